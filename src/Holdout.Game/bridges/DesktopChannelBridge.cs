using Holdout.Engine;
using Holdout.Game.Menu;

namespace Holdout.Game.Bridges;

/// <summary>
/// The desktop build has no advertising channel: placements and requests are log lines, a rewarded video
/// counts as watched at once, alerts are logged in the display language, the channel offers no pages and no
/// pictures and shows every scene entrance.
/// </summary>
public sealed class DesktopChannelBridge : IChannelBridge
{
    public void InGameAd() { }

    public void InGamePause() { }

    public void ShowVideo(string label, bool flag, Action<bool> done)
    {
        Log.Detail($"ADShowVideo {label} {flag}");
        done(true);
    }

    public void Alert(string chinese, string english) =>
        Log.Info(LanguageManager.mLanguage == Language.Chinese ? chinese : english);

    public void Placement(string placement) => Log.Detail("Ad placement " + placement);

    public void ReqOperate(int operate) => Log.Detail("onReqOperate " + operate);

    public void ChannelInfo(Action<ChannelInfo> done)
    {
        Log.Detail("onChannelInfo");
        done(new ChannelInfo(false, false, AllEntrances));
    }

    static readonly bool[] AllEntrances = { true, true, true, true, true, true, true, true };

    public void CustomizeImg(int id, Action<Holdout.Engine.Rendering.Sprite?> done)
    {
        Log.Detail("CustomizeImg " + id);
        done(null);
    }

    public void OpenPage(string page) => Log.Detail("Channel page " + page);
}
