using System.Numerics;
using Holdout.Engine.Animation;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat;
using Holdout.Game.Combat.Effects;
using Holdout.Game.Content.Art.Guns;

namespace Holdout.Game.Content.Prefabs.Guns;

/// <summary>
/// The throwing hand under the player's grenade thrower: the right arm with the grenade (the thrower's
/// "Grenade" node) in its fist, winding back and swinging through as a throw, releasing at 1 s.
/// </summary>
public static class GrenadeHandModel
{
    public const string Arm = "ThrowArm";
    public const string Throw = "Throw";
    public const float ReleaseAt = GrenadeThrower.RELEASE_SECONDS;

    static readonly Lazy<AnimatorController> controller = new(BuildController);

    /// <summary>Adds the arm and the held grenade under <paramref name="thrower"/>.</summary>
    public static void Build(Transform thrower)
    {
        var arm = GunModelBuilder.Node(Arm, thrower);
        // Left at rest: the clip's keys add to this pose, and they are the arm's whole path.
        MeshRenderer.Add(arm, ArmMeshes.RightThrow, GunMaterials.Body);
        var grenade = GunModelBuilder.Node(GrenadeThrower.HELD_GRENADE, arm.Transform);
        grenade.Transform.LocalPosition = new Vector3(-0.01f, 0.05f, 0.02f);
        MeshRenderer.Add(grenade, EffectMeshes.Grenade, GunMaterials.Body);
        thrower.GameObject.AddComponent<Animator>().Controller = controller.Value;
        thrower.GameObject.AddComponent<ReplayOnEnable>();
    }

    // The hand's path in the thrower's space (it rides 0.25 right, 0.2 down, 0.5 ahead of the eye): up from
    // below at the right, back past the right edge to wind up, over and forward to let go right of the
    // cross-hair, then down out of sight. The forearm runs back from the fist towards an elbow below and
    // behind it, so the sleeve reaches to the lower right corner, never across the view.
    static readonly (float t, Vector3 at, Vector3 forward)[] Path =
    {
        (0f, new(0.06f, -0.26f, -0.2f), new(-0.1f, 0.9f, 0.45f)),
        (0.25f, new(0.06f, 0.1f, -0.16f), new(-0.15f, 0.9f, 0.3f)),
        (0.75f, new(0.08f, 0.2f, -0.26f), new(-0.05f, 0.85f, -0.45f)),
        (ReleaseAt, new(-0.12f, 0.2f, 0.06f), new(-0.35f, 0.5f, 0.8f)),
        (1.35f, new(-0.2f, -0.02f, 0.02f), new(-0.45f, 0.05f, 0.9f)),
        (1.7f, new(-0.24f, -0.34f, -0.12f), new(-0.35f, -0.3f, 0.9f)),
    };

    static AnimatorController BuildController()
    {
        var positions = new PositionKey[Path.Length];
        var rotations = new RotationKey[Path.Length];
        for (int i = 0; i < Path.Length; i++)
        {
            var (t, at, forward) = Path[i];
            positions[i] = new PositionKey(t, at);
            // The thumb (the fist's +Y) leans in towards the head.
            rotations[i] = new RotationKey(t, MathUtil.LookRotation(forward, new Vector3(-0.7f, 0.3f, -0.5f)));
        }
        var clip = new AnimationClip("Grenade.Throw", 1.7f).Move(Arm, positions).Rotate(Arm, rotations);
        var c = new AnimatorController("GrenadeHand");
        c.AddState(Throw, clip);
        return c;
    }
}
