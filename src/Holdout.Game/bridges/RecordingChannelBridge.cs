/*
 * Stands in for a channel by writing requests as text entries in one list, in call order, and
 * answering callbacks at once from settable properties. Alerts go to a list of their own. With
 * VideoResult null, a video's callback waits in a single field until FinishVideo runs it.
 */
namespace Holdout.Game.Bridges;

/// <summary>Records every call; videos are answered with <see cref="VideoResult"/>, or held back until <see cref="FinishVideo"/>.</summary>
public sealed class RecordingChannelBridge : IChannelBridge
{
    readonly List<string> calls = new();
    Action<bool>? pendingVideo;

    public IReadOnlyList<string> Calls => calls;
    public int AdCount => calls.Count(c => c == "InGameAd");
    /// <summary>The answer of the next videos; none keeps each video open until <see cref="FinishVideo"/>.</summary>
    public bool? VideoResult { get; set; } = true;
    public List<string> Alerts { get; } = new();

    public void InGameAd() => calls.Add("InGameAd");

    public void InGamePause() => calls.Add("InGamePause");

    public void ShowVideo(string label, bool flag, Action<bool> done)
    {
        // Recorded before the callback runs, so calls made inside it come later in the list. The
        // flag prints as True or False, as in "ADShowVideo buy True".
        calls.Add($"ADShowVideo {label} {flag}");
        if (VideoResult is bool r) done(r);
        else pendingVideo = done;
    }

    public void FinishVideo(bool watched)
    {
        // Emptied before the invoke, so a callback that opens another held video keeps its new
        // entry, and a repeated finish does nothing.
        var d = pendingVideo;
        pendingVideo = null;
        d?.Invoke(watched);
    }

    public void Alert(string chinese, string english) => Alerts.Add(english);

    /// <summary>What <see cref="ChannelInfo"/> answers.</summary>
    public ChannelInfo Info { get; set; } = new(true, true, new[] { true, true, true });
    /// <summary>What <see cref="CustomizeImg"/> answers.</summary>
    public Holdout.Engine.Rendering.Sprite? Picture { get; set; }

    public void Placement(string placement) => calls.Add("Placement " + placement);

    public void ReqOperate(int operate) => calls.Add("onReqOperate " + operate);

    public void ChannelInfo(Action<ChannelInfo> done)
    {
        calls.Add("onChannelInfo");
        done(Info);
    }

    public void CustomizeImg(int id, Action<Holdout.Engine.Rendering.Sprite?> done)
    {
        calls.Add("CustomizeImg " + id);
        done(Picture);
    }

    public void OpenPage(string page) => calls.Add("OpenPage " + page);

    public void SendCommand(string command, string parameter) => calls.Add(command + " " + parameter);

    /// <summary>
    /// Matches the whole entry, arguments included: "OpenPage" does not count "OpenPage help".
    /// </summary>
    public int Count(string call) => calls.Count(c => c == call);
}
