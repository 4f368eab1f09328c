namespace Holdout.Game.Bridges;

/// <summary>
/// The distribution channel's side of the game: advertisement placements and pause hooks, rewarded videos,
/// short alerts, operation requests, channel information, the channel's pictures and its web pages.
/// </summary>
public interface IChannelBridge
{
    /// <summary>The in-game advertisement hook, called on the HUD's actions.</summary>
    void InGameAd();

    /// <summary>The in-game pause hook, called when a prompt opens over the mission.</summary>
    void InGamePause();

    /// <summary>"ADShowVideo" with a label and a flag; <paramref name="done"/> gets true when the video was watched to the end.</summary>
    void ShowVideo(string label, bool flag, Action<bool> done);

    /// <summary>A short alert in both languages; the channel picks the one it shows.</summary>
    void Alert(string chinese, string english);

    /// <summary>An advertisement placement at a fixed moment of the shell (<see cref="AdPlacements"/>).</summary>
    void Placement(string placement);

    /// <summary>"onReqOperate" with the moment's number.</summary>
    void ReqOperate(int operate);

    /// <summary>"onChannelInfo": what the channel offers; answered once per call.</summary>
    void ChannelInfo(Action<ChannelInfo> done);

    /// <summary>"CustomizeImg": a picture of the channel's for a screen, or none.</summary>
    void CustomizeImg(int id, Action<Holdout.Engine.Rendering.Sprite?> done);

    /// <summary>Opens one of the channel's pages (privacy policy, more games).</summary>
    void OpenPage(string page);

    /// <summary>A command of the channel's with one parameter and no answer ("showIconNavtive").</summary>
    void SendCommand(string command, string parameter);
}
