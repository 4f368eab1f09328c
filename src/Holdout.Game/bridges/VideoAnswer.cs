namespace Holdout.Game.Bridges;

/// <summary>How the desktop answers a rewarded video: the player decides on the sponsor screen, or the answer is fixed.</summary>
public enum VideoAnswer
{
    Ask,
    Watch,
    Skip,
}
