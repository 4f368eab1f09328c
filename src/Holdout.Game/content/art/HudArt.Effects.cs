using System.Numerics;
using Holdout.Engine.Rendering;
using static Holdout.Game.Content.Art.Painter;

namespace Holdout.Game.Content.Art;

public static partial class HudArt
{
    /// <summary>A blood splatter on the lens: a blot with droplets and runs, the same on every run.</summary>
    public static Sprite BloodSplat => Cached("blood_splat", () =>
    {
        const int n = 256;
        var rng = new Random(1931);
        var c = new Vector2(n / 2f);
        var blobs = new List<Func<Vector2, float>> { Circle(c, 46) };
        for (int i = 0; i < 14; i++)
        {
            float ang = (float)rng.NextDouble() * 360f, dist = 30f + (float)rng.NextDouble() * 70f;
            var at = c + Dir(ang) * dist;
            float r = 5f + (float)rng.NextDouble() * (i < 6 ? 22f : 9f);
            blobs.Add(Circle(at, r));
            if (i < 6) blobs.Add(Segment(c, at, r * 1.1f));
        }
        for (int i = 0; i < 3; i++)
        {
            float x = c.X - 30 + i * 28;
            blobs.Add(Segment(new Vector2(x, c.Y), new Vector2(x + 3, c.Y + 80 + i * 18), 7 - i));
        }
        var blot = Union(blobs.ToArray());
        return new Painter(n, n)
            .Shape(blot, HudPalette.Blood with { A = 0.88f })
            .Shape(q => blot(q) + 9f, new Color(0.3f, 0f, 0.01f, 0.6f))
            .ToImage("blood");
    });

    /// <summary>The red flash of a blow: the screen's edges run red, the centre stays clear.</summary>
    public static Sprite HitVignette => Cached("hit_vignette", () =>
        new Painter(256, 144).Field(p =>
        {
            var q = new Vector2((p.X - 128f) / 128f, (p.Y - 72f) / 72f);
            float d = q.Length();
            return MathF.Pow(Math.Clamp((d - 0.45f) / 0.75f, 0f, 1f), 1.6f) * 0.85f;
        }, HudPalette.Danger).ToImage("vignette"));

    /// <summary>The screen after a lost training run: heavy blood from the corners.</summary>
    public static Sprite BloodyScreen => Cached("bloody_screen", () =>
    {
        var p = new Painter(320, 180).Field(q =>
        {
            var v = new Vector2((q.X - 160f) / 160f, (q.Y - 90f) / 90f);
            return Math.Clamp((v.Length() - 0.3f) / 0.8f, 0f, 1f);
        }, HudPalette.Blood with { A = 0.9f });
        var rng = new Random(77);
        for (int i = 0; i < 18; i++)
        {
            var at = new Vector2((float)rng.NextDouble() * 320f, (float)rng.NextDouble() < 0.5 ? 6f : 174f);
            p.Shape(Circle(at, 8f + (float)rng.NextDouble() * 22f), HudPalette.Blood with { A = 0.85f });
        }
        return p.ToImage("bloody");
    });

    /// <summary>The muzzle glow: a warm radial burst with a few rays.</summary>
    public static Sprite Flare => Cached("flare", () =>
        new Painter(128, 128).Field(p =>
        {
            var v = (p - new Vector2(64f)) / 64f;
            float d = v.Length();
            float ang = MathF.Atan2(v.Y, v.X);
            float rays = MathF.Pow(MathF.Abs(MathF.Cos(ang * 3f)), 24f) * 0.5f;
            return MathF.Pow(Math.Clamp(1f - d, 0f, 1f), 2.2f) + rays * Math.Clamp(1f - d, 0f, 1f);
        }, HudPalette.Flare).ToImage("flare"));

    /// <summary>A red glow along one edge of the screen (0 front = top, 1 right, 2 behind = bottom, 3 left): the side a blow came from.</summary>
    public static Sprite EdgeFlash(int side) => Cached("edge_flash_" + side, () =>
    {
        bool across = side is 0 or 2;
        int w = across ? 128 : 64, h = across ? 64 : 128;
        return new Painter(w, h).Field(p =>
        {
            // How far in from the lit edge (0 at it, 1 across), and where along it (-1 to 1).
            float inward = side switch { 0 => p.Y / h, 1 => 1f - p.X / w, 2 => 1f - p.Y / h, _ => p.X / w };
            float along = across ? p.X / w * 2f - 1f : p.Y / h * 2f - 1f;
            float fall = 1f - inward;
            return fall * fall * fall * (1f - 0.6f * along * along);
        }, HudPalette.Danger).ToImage("edge_flash");
    });

    /// <summary>The low-health glow: dark blood red deep at the edges, a wide clear centre.</summary>
    public static Sprite LowHealthGlow => Cached("low_health_glow", () =>
        new Painter(256, 144).Field(p =>
        {
            var q = new Vector2((p.X - 128f) / 128f, (p.Y - 72f) / 72f);
            return MathF.Pow(Math.Clamp((q.Length() - 0.62f) / 0.7f, 0f, 1f), 1.5f);
        }, new Color(0.5f, 0.01f, 0.03f, 0.85f)).ToImage("low_health"));

    /// <summary>A light darkening of the corners over the mission, where the renderer does not lay it in its present pass.</summary>
    public static Sprite EdgeShade => Cached("edge_shade", () =>
        new Painter(256, 144).Field(p => SceneVignette.Amount(new Vector2((p.X - 128f) / 128f, (p.Y - 72f) / 72f)),
            SceneVignette.Shade with { A = SceneVignette.Strength }).ToImage("edge_shade"));
}
