using System.Numerics;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Animation;

/// <summary>
/// Plays an <see cref="AnimatorController"/> on this object's bones: parameters and triggers drive transitions
/// between states, clips pose the bones, events call named methods of this object's components, and root motion
/// moves the object (or is handed to an <see cref="IAnimatorMoveHandler"/>). Stepped by the <see cref="AnimationSystem"/>
/// on game time after Update. One layer (index 0).
/// </summary>
public sealed partial class Animator : Component
{
    AnimatorController? controller;
    AnimatorControllerLayout? layout;
    float[] floats = Array.Empty<float>();
    int[] ints = Array.Empty<int>();   // ints, bools and triggers (0/1)

    /// <summary>The state machine; assigning one restarts it in its default state with default parameters.</summary>
    public AnimatorController? Controller
    {
        get => controller;
        set
        {
            if (ReferenceEquals(controller, value)) return;
            RestoreBindPose();
            controller = value;
            layout = value?.Layout;
            ResetParameters();
            ResetPlayback();
            bonesBound = false;
        }
    }

    /// <summary>Multiplies the playback of every state (0 pauses).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Move the object by the states' root motion (or let an <see cref="IAnimatorMoveHandler"/> do it).</summary>
    public bool ApplyRootMotion { get; set; }

    /// <summary>World displacement the current root motion asked for in the last step.</summary>
    public Vector3 DeltaPosition { get; private set; }

    /// <summary>Game seconds of the last step (after <see cref="Speed"/>); 0 before the first.</summary>
    public float LastDeltaTime { get; private set; }

    /// <summary>The stable hash of a state or parameter name, as in <see cref="AnimatorStateInfo.ShortNameHash"/>.</summary>
    public static int StringToHash(string name) => unchecked((int)Crc32.Of(name ?? ""));

    protected override void OnEnable() => GameObject.World.GetSystem<AnimationSystem>().Register(this);

    protected override void OnDisable() => GameObject.World.FindSystem<AnimationSystem>()?.Unregister(this);

    /// <summary>Back to the default state at time 0 with default parameters, and the bones found afresh.</summary>
    public void Rebind()
    {
        RestoreBindPose();
        ResetParameters();
        ResetPlayback();
        bonesBound = false;
    }

    /// <summary>As <see cref="Rebind"/>, keeping the bones already found: an object used again starts over without new arrays.</summary>
    public void Restart()
    {
        RestoreBindPose();
        ResetParameters();
        ResetPlayback();
        DeltaPosition = default;
        LastDeltaTime = 0f;
    }

    public override string ToString() => $"{Name} (Animator {controller?.Name ?? "none"})";
}
