using Holdout.Engine.Devices;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.UI;

/// <summary>
/// The UI's input module as a scene object: switching it off stops pointer events, and its
/// <see cref="InputOverride"/> replaces the source the pointers are read from (a touch bridge sets itself).
/// </summary>
public sealed class InputModule : Component
{
    EventSystem System => GameObject.World.GetSystem<EventSystem>();

    public IInputSource? InputOverride
    {
        get => System.InputOverride;
        set => System.InputOverride = value;
    }

    /// <summary>Handles this frame's pointers now if not done yet (at most once a frame).</summary>
    public void Process() => System.Process();

    protected override void OnEnable() => System.Suspended = false;
    protected override void OnDisable() => System.Suspended = true;
    protected override void OnDestroy() => System.Suspended = false;
}
