using System.Numerics;
using Holdout.Engine.Animation;
using Holdout.Engine.Rendering;
using Holdout.Engine.Scene;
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
        arm.Transform.LocalRotation = MathUtil.LookRotation(new Vector3(-0.2f, 0.35f, 1f), Vector3.UnitY);
        MeshRenderer.Add(arm, ArmMeshes.RightGrip, GunMaterials.Body);
        var grenade = GunModelBuilder.Node(GrenadeThrower.HELD_GRENADE, arm.Transform);
        grenade.Transform.LocalPosition = new Vector3(-0.01f, 0.05f, 0.02f);
        MeshRenderer.Add(grenade, EffectMeshes.Grenade, GunMaterials.Body);
        thrower.GameObject.AddComponent<Animator>().Controller = controller.Value;
        thrower.GameObject.AddComponent<ReplayOnEnable>();
    }

    static AnimatorController BuildController()
    {
        var clip = new AnimationClip("Grenade.Throw", 1.7f)
            .Move(Arm, new PositionKey(0f, new Vector3(0.02f, -0.22f, -0.05f)), new PositionKey(0.25f, new Vector3(0f, -0.05f, 0f)),
                new PositionKey(0.75f, new Vector3(0.05f, 0.12f, -0.18f)), new PositionKey(ReleaseAt, new Vector3(-0.12f, 0.16f, 0.22f)),
                new PositionKey(1.35f, new Vector3(-0.18f, -0.12f, 0.25f)), new PositionKey(1.7f, new Vector3(-0.15f, -0.4f, 0.1f)))
            .Rotate(Arm, RotationKey.Euler(0f, 20f, 0f, 0f), RotationKey.Euler(0.25f, 0f, 0f, 0f), RotationKey.Euler(0.75f, -45f, 10f, -10f),
                RotationKey.Euler(ReleaseAt, 25f, -8f, 5f), RotationKey.Euler(1.35f, 45f, -10f, 10f), RotationKey.Euler(1.7f, 55f, 0f, 0f));
        var c = new AnimatorController("GrenadeHand");
        c.AddState(Throw, clip);
        return c;
    }
}
