using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;
using Holdout.Engine.UI;

namespace Holdout.Game.Mission;

/// <summary>Which edge of the screen a blow lights: the one facing where it came from.</summary>
public enum ScreenSide { Front, Right, Behind, Left }

/// <summary>
/// The screen's edges in a mission: a light vignette always (drawn here only where the renderer does not lay it),
/// a red flash on the side a blow came from, and a slow red pulse below <see cref="LowHealth"/> of health that fades
/// as health comes back.
/// </summary>
public sealed class ScreenEdges : Component
{
    public const float LowHealth = 0.3f;
    public const float FlashSeconds = 0.6f;
    /// <summary>Pulses per second of the low-health glow.</summary>
    public const float PulseRate = 0.8f;

    /// <summary>Softer feedback for players who want it: side flashes at a third, the low-health glow steady.</summary>
    public static bool ReduceFlashes => Shell.GameSettings.FlashScale < 1f;

    /// <summary>The four side flashes in <see cref="ScreenSide"/> order, the low-health glow and the vignette; set by the layout.</summary>
    public Image?[] sides = new Image?[4];
    public Image? lowGlow;
    public Image? vignette;

    readonly float[] flash = new float[4];
    float health = 1f, glow, phase;

    /// <summary>How strongly the low-health glow shows now, 0 to 1.</summary>
    public float Glow => glow;

    public float FlashOf(ScreenSide side) => flash[(int)side];

    public void SetHealth(float ratio) => health = Math.Clamp(ratio, 0f, 1f);

    public void Flash(ScreenSide side)
    {
        flash[(int)side] = 1f;
        Show();
    }

    /// <summary>The side of the screen facing <paramref name="from"/> for a view at <paramref name="eye"/> along <paramref name="forward"/>, its right along <paramref name="right"/>.</summary>
    public static ScreenSide SideOf(Vector3 eye, Vector3 forward, Vector3 right, Vector3 from)
    {
        // On the ground plane: a blow from above or below still comes from a side.
        var to = Flat(from - eye);
        var ahead = Flat(forward);
        if (ahead == Vector3.Zero || to == Vector3.Zero) return ScreenSide.Front;
        float along = Vector3.Dot(ahead, to);
        if (along >= 0.7071f) return ScreenSide.Front;
        if (along <= -0.7071f) return ScreenSide.Behind;
        return Vector3.Dot(Flat(right), to) >= 0f ? ScreenSide.Right : ScreenSide.Left;
    }

    static Vector3 Flat(Vector3 v)
    {
        v.Y = 0f;
        return v.LengthSquared() < 1e-8f ? Vector3.Zero : Vector3.Normalize(v);
    }

    protected override void Start() => Show();

    protected override void Update()
    {
        float dt = Time.DeltaTime;
        for (int i = 0; i < flash.Length; i++) flash[i] = MathF.Max(0f, flash[i] - dt / FlashSeconds);
        float target = health < LowHealth ? 0.45f + 0.55f * (1f - health / LowHealth) : 0f;
        // Comes on fast when hurt, fades slowly as health returns.
        float rate = target > glow ? 2.5f : 0.6f;
        glow = target > glow ? MathF.Min(target, glow + rate * dt) : MathF.Max(target, glow - rate * dt);
        phase = (phase + dt * PulseRate) % 1f;
        Show();
    }

    void Show()
    {
        // The renderer's present pass lays the same shade for almost nothing; the image stands in where it does not.
        if (vignette != null)
        {
            bool own = !ScreenAdjust.Current.VignetteInPresent;
            if (vignette.GameObject.ActiveSelf != own) vignette.GameObject.SetActive(own);
        }
        bool reduce = ReduceFlashes;
        float sideScale = reduce ? 0.33f : 0.9f;
        for (int i = 0; i < sides.Length; i++)
        {
            var s = sides[i];
            if (s == null) continue;
            float k = flash[i];
            s.Alpha = k * k * sideScale;
            if (s.GameObject.ActiveSelf != k > 0f) s.GameObject.SetActive(k > 0f);
        }
        if (lowGlow != null)
        {
            float pulse = reduce ? 0.8f : 0.6f + 0.4f * MathF.Sin(phase * MathF.Tau);
            lowGlow.Alpha = glow * pulse;
            if (lowGlow.GameObject.ActiveSelf != glow > 0f) lowGlow.GameObject.SetActive(glow > 0f);
        }
    }
}
