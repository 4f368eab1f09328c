namespace Holdout.Game.Bridges;

/// <summary>
/// The distribution channel's side of the game, as far as the mission needs it: the in-game advertisement
/// and pause hooks, rewarded videos and short alerts.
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
}
