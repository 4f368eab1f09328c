namespace Holdout.Game.Content.Prefabs.Zombies;

/// <summary>
/// Two-bone reach in the figure's side plane: the shoulder and elbow pitches that put the hand on a point
/// (forward <c>z</c>, up <c>y</c> from the shoulder), elbow bent back towards the feet as in a crawl.
/// </summary>
public static class ArmReach
{
    const float Rad = 180f / MathF.PI;

    /// <param name="upper">Shoulder to elbow.</param>
    /// <param name="lower">Elbow to the point of the hand that touches.</param>
    /// <param name="parentPitch">World pitch of the bone the shoulder hangs from (the spine), in degrees.</param>
    /// <returns>Pitch of the upper arm relative to its parent, and of the forearm relative to the upper arm, in degrees.</returns>
    public static (float shoulder, float elbow) Solve(float upper, float lower, float z, float y, float parentPitch)
    {
        float d = MathF.Sqrt(z * z + y * y);
        d = Math.Clamp(d, MathF.Abs(upper - lower) + 1e-3f, upper + lower - 1e-3f);
        // A bone at world pitch g points along (forward −sin g, up −cos g): 0 hangs straight down.
        float toTarget = MathF.Atan2(-z, -y);
        float atShoulder = MathF.Acos(Math.Clamp((upper * upper + d * d - lower * lower) / (2f * upper * d), -1f, 1f));
        float g1 = toTarget + atShoulder;
        float ez = -MathF.Sin(g1) * upper, ey = -MathF.Cos(g1) * upper;
        float g2 = MathF.Atan2(-(z - ez), -(y - ey));
        return (g1 * Rad - parentPitch, (g2 - g1) * Rad);
    }
}
