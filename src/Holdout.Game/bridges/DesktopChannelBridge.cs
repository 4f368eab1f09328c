using Holdout.Engine;
using Holdout.Game.Menu;

namespace Holdout.Game.Bridges;

/// <summary>
/// The desktop build's channel. A rewarded video is the in-game sponsor screen (or a fixed answer, for
/// tests and the automatic player); alerts are in-game toasts in the display language, and logged;
/// placements, operation requests, channel information, pictures and commands are answered here and
/// counted, and kept in the log as detail lines (printed only with --verbose). The privacy page is a page of the
/// game's own. Nothing leaves the machine.
/// </summary>
public sealed class DesktopChannelBridge : IChannelBridge
{
    /// <summary>Preference that fixes the video answer: "ask", "watch" or "skip".</summary>
    public const string PREF_VIDEOS = "desktopVideos";

    readonly Dictionary<string, int> counts = new(StringComparer.Ordinal);

    /// <summary>Set by the command line; none reads the preference.</summary>
    public VideoAnswer? videosOverride;

    public DesktopChannelBridge(VideoAnswer? videos = null) => videosOverride = videos;

    public VideoAnswer Videos => videosOverride ?? ParseVideos(Holdout.Engine.Preferences.PlayerPrefs.GetString(PREF_VIDEOS, "")) ?? VideoAnswer.Ask;

    public static VideoAnswer? ParseVideos(string? text) => text switch
    {
        "ask" => VideoAnswer.Ask,
        "watch" => VideoAnswer.Watch,
        "skip" => VideoAnswer.Skip,
        _ => null,
    };

    /// <summary>How many times a call was answered ("Placement home", "onReqOperate 1", "onChannelInfo" …).</summary>
    public int Count(string call) => counts.TryGetValue(call, out int n) ? n : 0;

    public IReadOnlyDictionary<string, int> Counts => counts;

    void Routine(string call)
    {
        counts[call] = Count(call) + 1;
        Log.Detail(call);
    }

    public void InGameAd() => Routine("InGameAd");

    public void InGamePause() => Routine("InGamePause");

    public void ShowVideo(string label, bool flag, Action<bool> done)
    {
        var answer = Videos;
        var reward = VideoReward.Take(label);
        Log.Detail($"ADShowVideo {label} {flag} ({answer.ToString().ToLowerInvariant()})");
        counts["ADShowVideo " + label] = Count("ADShowVideo " + label) + 1;
        switch (answer)
        {
            case VideoAnswer.Watch: done(true); break;
            case VideoAnswer.Skip: done(false); break;
            default:
                if (!SponsorScreen.Open(label, reward, done)) done(false);
                break;
        }
    }

    public void Alert(string chinese, string english)
    {
        string text = LanguageManager.mLanguage == Language.Chinese ? chinese : english;
        Log.Info(text);
        ToastLayer.Ins.Enqueue(text);
    }

    public void Placement(string placement) => Routine("Placement " + placement);

    public void ReqOperate(int operate) => Routine("onReqOperate " + operate);

    public void ChannelInfo(Action<ChannelInfo> done)
    {
        Routine("onChannelInfo");
        done(Info);
    }

    /// <summary>No more-games page; the privacy page is the game's own; every scene entrance shows.</summary>
    public static readonly ChannelInfo Info = new(false, true, new[] { true, true, true, true, true, true, true, true });

    public void CustomizeImg(int id, Action<Holdout.Engine.Rendering.Sprite?> done)
    {
        Routine("CustomizeImg " + id);
        done(null);
    }

    public void OpenPage(string page)
    {
        Routine("OpenPage " + page);
        if (page == AdPlacements.PrivacyPage) PrivacyPage.Open();
    }

    public void SendCommand(string command, string parameter) => Routine(command + " " + parameter);
}
