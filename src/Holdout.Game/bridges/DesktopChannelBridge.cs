using Holdout.Engine;
using Holdout.Game.Menu;

namespace Holdout.Game.Bridges;

/// <summary>
/// The desktop build has no advertising channel: hooks are log lines, a rewarded video counts as watched at
/// once, and alerts are logged in the display language.
/// </summary>
public sealed class DesktopChannelBridge : IChannelBridge
{
    public void InGameAd() { }

    public void InGamePause() { }

    public void ShowVideo(string label, bool flag, Action<bool> done)
    {
        Log.Info($"ADShowVideo {label} {flag}");
        done(true);
    }

    public void Alert(string chinese, string english) =>
        Log.Info(LanguageManager.mLanguage == Language.Chinese ? chinese : english);
}
