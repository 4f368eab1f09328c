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
    // The gun hand: its forefinger is a part of its own (TriggerFingerMeshes), on the trigger.
    static readonly Lazy<Mesh> rightTrigger = new(() => Build(+1, vertical: true, "right arm, trigger hand", forefinger: false));
    static readonly Lazy<Mesh> leftVertical = new(() => Build(-1, vertical: true, "left arm, grip"));
    static readonly Lazy<Mesh> leftHorizontal = new(() => Build(-1, vertical: false, "left arm, handguard"));

    // The throwing arm comes much closer to the eye than a gun hand: a rounder sleeve.
    static readonly Lazy<Mesh> rightThrow = new(() => Build(+1, vertical: true, "right arm, throw", 14));

    /// <summary>The right fist round a pistol grip without its forefinger, which the gun models add on the trigger.</summary>
    public static Mesh RightTriggerHand => rightTrigger.Value;
    public static Mesh RightThrow => rightThrow.Value;
    public static Mesh LeftGrip => leftVertical.Value;
    public static Mesh LeftHandguard => leftHorizontal.Value;

    // Lathe profiles run along +Y; this lays them along +Z.
    static readonly Quaternion AlongZ = Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2);

    static Mesh Build(float side, bool vertical, string name, int segments = 7, bool forefinger = true)
    {
        var b = new MeshBuilder();
        var p = GunPalette.Glove;
        if (vertical) Fist(b, side, forefinger);
        else CuppedHand(b, side);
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

    // Four fingers a gloved hand's width, each a row of three segments with a hair of gap between them.
    static readonly float[] FingerRows = { 0.027f, 0.009f, -0.009f, -0.027f };

    /// <summary>A fist round a pistol grip: back of the hand outside, fingers round the front, thumb over the top inside.</summary>
    static void Fist(MeshBuilder b, float side, bool forefinger)
    {
        var glove = GunPalette.Glove;
        var pad = GunPalette.GlovePad;
        b.AddBox(new Vector3(0.022f * side, 0f, -0.006f), new Vector3(0.014f, 0.074f, 0.05f), glove);
        b.AddBox(new Vector3(0f, -0.004f, -0.027f), new Vector3(0.042f, 0.066f, 0.014f), glove);
        b.AddBox(new Vector3(0.028f * side, 0f, 0.012f), new Vector3(0.008f, 0.072f, 0.016f), pad);   // knuckles
        for (int i = forefinger ? 0 : 1; i < FingerRows.Length; i++)
        {
            float y = FingerRows[i];
            float reach = i == 3 ? 0.8f : 1f;   // the little finger is shorter
            b.AddBox(new Vector3(0.019f * side, y, 0.023f), new Vector3(0.014f, 0.016f, 0.022f), glove);
            b.AddBox(new Vector3(0.003f * side, y, 0.033f), new Vector3(0.026f * reach, 0.016f, 0.013f), glove);
            b.AddBox(new Vector3(-0.016f * side, y, 0.024f), new Vector3(0.011f, 0.015f, 0.018f * reach), pad);
        }
        b.AddBox(new Vector3(-0.021f * side, 0.03f, 0.002f), new Vector3(0.016f, 0.017f, 0.042f), glove);
        b.AddBox(new Vector3(-0.019f * side, 0.028f, 0.03f), new Vector3(0.014f, 0.014f, 0.018f), pad);
        b.AddBox(new Vector3(0f, -0.012f, -0.05f), new Vector3(0.05f, 0.056f, 0.046f), GunPalette.Cuff);
    }

    /// <summary>A hand under a handguard: the palm below, fingers curled up the far side, the thumb up the near side.</summary>
    static void CuppedHand(MeshBuilder b, float side)
    {
        var glove = GunPalette.Glove;
        var pad = GunPalette.GlovePad;
        b.AddBox(new Vector3(0f, -0.031f, 0.004f), new Vector3(0.056f, 0.022f, 0.074f), glove);
        for (int i = 0; i < FingerRows.Length; i++)
        {
            float z = FingerRows[i] * 0.9f + 0.01f;
            b.AddBox(new Vector3(-0.03f * side, -0.016f, z), new Vector3(0.013f, 0.024f, 0.015f), glove);
            b.AddBox(new Vector3(-0.032f * side, 0.006f, z), new Vector3(0.011f, 0.02f, 0.014f), pad,
                Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 0.25f * side));
        }
        b.AddBox(new Vector3(0.031f * side, -0.014f, 0.014f), new Vector3(0.014f, 0.026f, 0.042f), glove);
        b.AddBox(new Vector3(0.028f * side, 0.007f, 0.026f), new Vector3(0.012f, 0.016f, 0.02f), pad);
        b.AddBox(new Vector3(0f, -0.036f, -0.05f), new Vector3(0.052f, 0.044f, 0.04f), GunPalette.Cuff);
    }
}
