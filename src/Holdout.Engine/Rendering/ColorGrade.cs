using System.Numerics;

namespace Holdout.Engine.Rendering;

/// <summary>
/// A scene's colour grade, applied to the finished 3D picture: <see cref="Lift"/> raises the shadows towards a
/// colour, <see cref="Gamma"/> bends the mid-tones (above 1 brightens), <see cref="Gain"/> scales the highlights,
/// then <see cref="Saturation"/> pulls towards grey (below 1) or away from it.
/// </summary>
public sealed record ColorGrade(Vector3 Lift, Vector3 Gamma, Vector3 Gain, float Saturation)
{
    public static ColorGrade Neutral { get; } = new(Vector3.Zero, Vector3.One, Vector3.One, 1f);

    /// <summary>Rec. 709 weights, as the shader uses them.</summary>
    public static readonly Vector3 LumaWeights = new(0.2126f, 0.7152f, 0.0722f);

    /// <summary>The graded colour, exactly as the present pass computes it.</summary>
    public Vector3 Apply(Vector3 c)
    {
        c = Vector3.Clamp(c * Gain, Vector3.Zero, Vector3.One);
        c += Lift * (Vector3.One - c);
        c = new Vector3(MathF.Pow(c.X, 1f / Gamma.X), MathF.Pow(c.Y, 1f / Gamma.Y), MathF.Pow(c.Z, 1f / Gamma.Z));
        float luma = Vector3.Dot(c, LumaWeights);
        return Vector3.Clamp(new Vector3(luma) + (c - new Vector3(luma)) * Saturation, Vector3.Zero, Vector3.One);
    }

    /// <summary>The grade as a camera effect (<see cref="PostProcessShaders.Grade"/>).</summary>
    public PostProcessEffect ToEffect()
    {
        var fx = new PostProcessEffect(PostProcessShaders.Grade);
        fx.SetColor(PostProcessShaders.GradeLift, new Color(Lift.X, Lift.Y, Lift.Z));
        fx.SetColor(PostProcessShaders.GradeGamma, new Color(Gamma.X, Gamma.Y, Gamma.Z));
        fx.SetColor(PostProcessShaders.GradeGain, new Color(Gain.X, Gain.Y, Gain.Z));
        fx.SetFloat(PostProcessShaders.GradeSaturation, Saturation);
        return fx;
    }

    /// <summary>The grade a camera effect holds (missing parameters neutral).</summary>
    public static ColorGrade FromEffect(PostProcessEffect fx)
    {
        static Vector3 V(Color c) => new(c.R, c.G, c.B);
        return new ColorGrade(V(fx.GetColor(PostProcessShaders.GradeLift, Color.Black)),
            Vector3.Max(V(fx.GetColor(PostProcessShaders.GradeGamma, Color.White)), new Vector3(0.05f)),
            V(fx.GetColor(PostProcessShaders.GradeGain, Color.White)), fx.GetFloat(PostProcessShaders.GradeSaturation, 1f));
    }
}
