using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;

namespace Holdout.Game.Content.Art.Guns;

/// <summary>
/// The right forefinger, made apart from the fist so it can rest on a gun's trigger, squeeze it and lie along the
/// frame while the gun is reloaded or put away. Built in gun space from the knuckle (its pivot) to the trigger:
/// a first joint running forward down the side of the grip, a second curling in so the pad sits on the trigger's front.
/// </summary>
public static class TriggerFingerMeshes
{
    /// <summary>Where the forefinger's knuckle sits in the fist, in the arm mesh's space.</summary>
    public static readonly Vector3 KnuckleInArm = new(0.019f, 0.027f, 0.012f);

    const float Thick = 0.012f;
    static readonly Dictionary<(Vector3, Vector3), Mesh> made = new();

    /// <summary>The knuckle in gun space, for an arm turned by <paramref name="arm"/> with its palm on the grip.</summary>
    public static Vector3 Knuckle(Quaternion arm) => Vector3.Transform(KnuckleInArm, arm);

    /// <summary>The finger from <paramref name="knuckle"/> to its pad on <paramref name="trigger"/> (both in gun space), its pivot at the knuckle. Made once per pair.</summary>
    public static Mesh Build(Vector3 knuckle, Vector3 trigger)
    {
        lock (made)
        {
            if (made.TryGetValue((knuckle, trigger), out var mesh)) return mesh;
            // Forward along the right of the trigger guard, then in so the pad lies on the trigger's front.
            var joint = new Vector3(0.012f, trigger.Y + 0.002f, trigger.Z - 0.018f) - knuckle;
            var tip = new Vector3(0.002f, trigger.Y, trigger.Z + 0.002f) - knuckle;
            var b = new MeshBuilder();
            Segment(b, Vector3.Zero, joint, Thick, GunPalette.Glove);
            Segment(b, joint, tip, Thick * 0.9f, GunPalette.Glove);
            b.AddBox(tip + Vector3.Normalize(tip - joint) * 0.002f, new Vector3(Thick * 0.8f, Thick * 0.7f, 0.006f), GunPalette.GlovePad,
                MathUtil.LookRotation(tip - joint, Vector3.UnitY));
            made[(knuckle, trigger)] = mesh = b.Build("right forefinger");
            return mesh;
        }
    }

    // A box from a to b, a little longer so joints overlap without a gap.
    static void Segment(MeshBuilder b, Vector3 a, Vector3 c, float thick, Color color)
    {
        var d = c - a;
        float len = d.Length() + thick * 0.5f;
        b.AddBox((a + c) * 0.5f, new Vector3(thick, thick, len), color, MathUtil.LookRotation(d, Vector3.UnitY));
    }
}
