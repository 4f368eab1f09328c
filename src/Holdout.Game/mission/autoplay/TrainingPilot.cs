using System.Numerics;
using Holdout.Engine.Simulation;
using Holdout.Engine.Timing;
using Holdout.Game.Combat.Zombies;

namespace Holdout.Game.Mission.Autoplay;

/// <summary>
/// The automatic player on the training range: notices a board a moment after it stands, turns to the nearest
/// one at a human pace and fires once the cross-hair sits on it; it never shoots the civilian, and waits with
/// the trigger up while she stands in the line of fire.
/// </summary>
public sealed class TrainingPilot : MissionPilot
{
    /// <summary>Degrees per second the view turns.</summary>
    public float turnDegreesPerSecond = 45f;
    /// <summary>Game seconds between a board standing up and the pilot seeing it.</summary>
    public float reactionSeconds = 0.8f;
    /// <summary>Game seconds the cross-hair must rest on a board before the trigger goes.</summary>
    public float settleSeconds = 0.35f;

    float onTargetFor;

    readonly Dictionary<Bia, float> seenAt = new();
    readonly List<Bia> scratch = new();

    protected override void Think()
    {
        if (Locked)
        {
            HoldFire(false);
            return;
        }
        var target = Choose();
        if (target == null)
        {
            HoldFire(false);
            return;
        }
        var box = target.GetComponent<Collider>()!;
        var point = AimMath.CenterOf(box) + new Vector3(0f, 0.25f, 0f);
        TurnTowards(point, turnDegreesPerSecond * Time.DeltaTime);
        float off = PixelsOffCentre(point);
        float size = cam == null ? 0f : AimMath.PixelsAt(cam, point, 0.3f);
        bool civilianInLine = CentreRayHit()?.GameObject.GetComponent<Bia>() is { } b && b.IsCivilian();
        onTargetFor = off <= size ? onTargetFor + Time.DeltaTime : 0f;
        HoldFire(onTargetFor >= settleSeconds && !civilianInLine);
    }

    Bia? Choose()
    {
        scratch.Clear();
        scratch.AddRange(GameObject.World.FindObjectsOfType<Bia>());
        float now = Time.GameTime;
        Bia? best = null;
        float bestAngle = float.PositiveInfinity;
        foreach (var bia in scratch)
        {
            if (bia.IsCivilian() || bia.IsHitted() || bia.IsDestroyed || bia.Transform.Position.Y < -0.2f) continue;
            if (!seenAt.TryGetValue(bia, out float seen)) seenAt[bia] = seen = now;
            if (now - seen < reactionSeconds) continue;
            float angle = PixelsOffCentre(bia.Transform.Position + Vector3.UnitY);
            if (angle < bestAngle)
            {
                bestAngle = angle;
                best = bia;
            }
        }
        return best;
    }
}
