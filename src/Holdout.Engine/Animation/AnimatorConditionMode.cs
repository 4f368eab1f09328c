namespace Holdout.Engine.Animation;

public enum AnimatorConditionMode
{
    /// <summary>Trigger set or bool true.</summary>
    If,
    IfNot,
    Greater,
    Less,
    Equals,
    NotEqual,
}
