namespace Holdout.Engine.Timing;

/// <summary>Where in the frame a system runs. The frame goes input, update, navigation, tweens, animation, physics, late update, render, end of frame.</summary>
public enum FramePhase
{
    Input = 0,
    Navigation = 15,
    Tween = 20,
    Animation = 30,
    Physics = 40,
    PostLate = 50,
    Render = 60,
    EndOfFrame = 70,
}
