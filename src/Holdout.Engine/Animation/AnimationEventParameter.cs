/*
 * Tells which value an AnimationEvent carries; None, being zero, is the default.
 */
namespace Holdout.Engine.Animation;

public enum AnimationEventParameter
{
    None,
    String,
    Int,
    Float,
}
