namespace Holdout.Game.Content.Art;

/// <summary>
/// How one zombie's varying parts are drawn: the jaw torn off, the ribs open, raw stumps where limbs came off
/// (or, on a figure whose upper half bursts, where the waist was).
/// The default is the whole figure.
/// </summary>
public readonly record struct DressCut(bool Jawless = false, bool Ribs = false,
    bool NoLeftArm = false, bool NoRightArm = false, bool NoLeftLeg = false, bool NoRightLeg = false,
    bool NoUpper = false)
{
    public static readonly DressCut Whole = default;
}
