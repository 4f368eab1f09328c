namespace Holdout.Engine.Tweening;

public enum LoopType
{
    /// <summary>Each loop starts again from the start value.</summary>
    Restart,
    /// <summary>Loops go forth and back (a loop is one way).</summary>
    PingPong,
    /// <summary>Each loop continues from where the last ended, adding the change again.</summary>
    Incremental,
}
