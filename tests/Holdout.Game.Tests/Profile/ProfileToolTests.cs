/*
 * Runs the profile printing tool twice on one data directory: the first run must return the new
 * player's document and store it with version 10, the second must return the same text.
 */
using Holdout.Engine.Preferences;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.Profile;

public class ProfileToolTests
{
    [Fact]
    public void Printing_a_new_profile_writes_and_returns_the_new_players_document()
    {
        var dir = Directory.CreateTempSubdirectory("holdout-profile-");
        try
        {
            var text = ProfileTool.PrintNewProfile(Path.Combine(dir.FullName, "data"));

            Assert.Equal(ProfileFixture.NewPlayerDocument, text);
            // Declared inside the try block, so it is disposed before the finally block deletes
            // the directory under it.
            using var reopened = new FilePreferencesStore(Path.Combine(dir.FullName, "data", DataPaths.PreferencesFileName));
            Assert.Equal(text, reopened.GetString(PlayerSave.KEY_PLAYER_DATA));
            Assert.Equal(10, reopened.GetInt(PlayerSave.KEY_VERSION));

            // A second run finds the profile and prints it unchanged.
            Assert.Equal(text, ProfileTool.PrintNewProfile(Path.Combine(dir.FullName, "data")));
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
