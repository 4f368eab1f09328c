using System.Numerics;
using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Art.Guns;

/// <summary>
/// The player's forearms with gloved hands, shared by every gun model. Each mesh has its pivot in the palm,
/// where the grip passes, and the forearm running back along −Z, so a gun places a hand on its grip and turns
/// the arm towards an elbow. A vertical grip (pistol grips) passes through the fist along Y; a horizontal one
/// (handguards, pumps) runs along Z above the cupped palm.
/// </summary>
public static class ArmMeshes
{
    static readonly Lazy<Mesh> rightVertical = new(() => Build(+1, vertical: true, "right arm"));
    static readonly Lazy<Mesh> leftVertical = new(() => Build(-1, vertical: true, "left arm, grip"));
    static readonly Lazy<Mesh> leftHorizontal = new(() => Build(-1, vertical: false, "left arm, handguard"));

    // The throwing arm comes much closer to the eye than a gun hand: a rounder sleeve.
    static readonly Lazy<Mesh> rightThrow = new(() => Build(+1, vertical: true, "right arm, throw", 14));

    public static Mesh RightGrip => rightVertical.Value;
    public static Mesh RightThrow => rightThrow.Value;
    public static Mesh LeftGrip => leftVertical.Value;
    public static Mesh LeftHandguard => leftHorizontal.Value;

    // Lathe profiles run along +Y; this lays them along +Z.
    static readonly Quaternion AlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    static Mesh Build(float side, bool vertical, string name, int segments = 7)
    {
        var b = new MeshBuilder();
        var p = GunPalette.Glove;
        if (vertical)
        {
            b.AddBox(new Vector3(0.004f * side, 0f, -0.004f), new Vector3(0.052f, 0.084f, 0.062f), p);
            // Knuckles forward and outside, thumb over the top on the inside.
            b.AddBox(new Vector3(0.026f * side, -0.004f, 0.014f), new Vector3(0.012f, 0.07f, 0.03f), GunPalette.GlovePad);
            b.AddBox(new Vector3(-0.026f * side, 0.034f, 0.008f), new Vector3(0.02f, 0.02f, 0.052f), p);
            b.AddBox(new Vector3(0f, -0.012f, -0.05f), new Vector3(0.05f, 0.056f, 0.046f), GunPalette.Cuff);
        }
        else
        {
            b.AddBox(new Vector3(0f, -0.03f, 0.004f), new Vector3(0.062f, 0.03f, 0.086f), p);
            // Fingers curl up the far side, the thumb up the near side.
            b.AddBox(new Vector3(-0.03f * side, -0.004f, 0.012f), new Vector3(0.016f, 0.042f, 0.07f), GunPalette.GlovePad);
            b.AddBox(new Vector3(0.03f * side, -0.01f, 0.018f), new Vector3(0.018f, 0.03f, 0.05f), p);
            b.AddBox(new Vector3(0f, -0.036f, -0.05f), new Vector3(0.052f, 0.044f, 0.04f), GunPalette.Cuff);
        }
        float wy = vertical ? -0.012f : -0.034f;
        b.AddCylinder(new Vector3(0f, wy, -0.082f), 0.024f, 0.024f, GunPalette.Skin, AlongZ, segments: segments);
        b.AddLathe(new Vector3(0f, wy, 0f), new[]
        {
            new Vector2(0.054f, -0.46f), new Vector2(0.05f, -0.3f), new Vector2(0.046f, -0.16f),
            new Vector2(0.042f, -0.1f), new Vector2(0f, -0.1f),
        }, GunPalette.Sleeve, segments, AlongZ);
        b.AddLathe(new Vector3(0f, wy, 0f), new[] { new Vector2(0.047f, -0.135f), new Vector2(0.045f, -0.094f) },
            GunPalette.Cuff, segments, AlongZ);
        b.AddLathe(new Vector3(0f, wy, 0f), new[] { new Vector2(0.053f, -0.33f), new Vector2(0.052f, -0.29f) },
            GunPalette.SleeveShade, segments, AlongZ);
        return b.Build(name);
    }
}
