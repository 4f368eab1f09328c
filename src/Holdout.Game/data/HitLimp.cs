namespace Holdout.Game.Data;

/// <summary>The part of a zombie a bullet hit.</summary>
public enum HitLimp
{
    LeftHand = 0,
    RightHand = 1,
    LeftLeg = 2,
    RightLeg = 3,
    Head = 4,
    Body = 5,
    None = 6,
}
