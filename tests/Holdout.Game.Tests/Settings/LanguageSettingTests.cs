/*
 * Writes a language choice to a preferences file under one headless host, then installs the
 * services from the same directory under a second host and checks which language results, with and
 * without one from the command line.
 */
using Holdout.Engine.Hosting;
using Holdout.Engine.Preferences;
using Holdout.Game.Bridges;
using Holdout.Game.Menu;
using Holdout.Game.Shell;

namespace Holdout.Game.Tests.Settings;

public class LanguageSettingTests
{
    [Theory]
    [InlineData(2, null, Language.Chinese)]      // chosen in the settings: the next start shows it
    [InlineData(1, null, Language.English)]
    [InlineData(2, "en", Language.English)]      // the command line still wins
    public void The_language_chosen_in_the_settings_is_the_one_of_the_next_start(int chosen, string? cli, Language expected)
    {
        var dir = Directory.CreateTempSubdirectory("holdout-language-");
        try
        {
            using (new HeadlessHost())
            {
                PlayerPrefs.Store = new FilePreferencesStore(Path.Combine(dir.FullName, DataPaths.PreferencesFileName));
                GameSettings.Language.Write(chosen);
                PlayerPrefs.Flush();
                // Lets go of the file store, so that the second start has to read the choice back
                // from the file.
                PlayerPrefs.Store = new PreferencesStore();
            }
            using var host = new HeadlessHost();
            GameBoot.InstallServices(dir.FullName, cli);
            Assert.Equal(expected, LanguageSelection.DeviceLanguage);
            // The sink, the store, the path override and the language choice are static, so they
            // are put back here and in the finally block for the tests that follow.
            YLAnalytics.Sink = NullAnalyticsSink.Instance;
            PlayerPrefs.Store = new PreferencesStore();
        }
        finally
        {
            DataPaths.ClearOverride();
            LanguageSelection.ClearChoice();
            dir.Delete(recursive: true);
        }
    }
}
