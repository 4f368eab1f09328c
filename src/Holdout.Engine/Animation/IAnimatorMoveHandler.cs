namespace Holdout.Engine.Animation;

/// <summary>
/// A component on an animated object that takes over root motion: with root motion applied, the animator calls
/// it each frame instead of moving the object, and it reads <see cref="Animator.DeltaPosition"/> itself.
/// </summary>
public interface IAnimatorMoveHandler
{
    void OnAnimatorMove();
}
