using System.Numerics;

namespace Holdout.Engine.Rendering;

/// <summary>
/// A scene's colour grade, applied to the finished 3D picture: <see cref="Lift"/> raises the shadows towards a
/// colour, <see cref="Mids"/> bends the mid-tones (c + k·c·(1−c): above 0 brightens them, the ends stay put; cheaper
/// than a power curve in a software rasteriser and as good over the small bends a grade makes), <see cref="Gain"/> scales the highlights,
/// then <see cref="Saturation"/> pulls towards grey (below 1) or away from it.
/// </summary>
public sealed record ColorGrade(Vector3 Lift, Vector3 Mids, Vector3 Gain, float Saturation)
{
    public static ColorGrade Neutral { get; } = new(Vector3.Zero, Vector3.Zero, Vector3.One, 1f);

    /// <summary>Rec. 709 weights, as the shader uses them.</summary>
    public static readonly Vector3 LumaWeights = new(0.2126f, 0.7152f, 0.0722f);

    /// <summary>The graded colour, exactly as the present pass computes it.</summary>
    public Vector3 Apply(Vector3 c)
    {
        c = Vector3.Clamp(c * Gain, Vector3.Zero, Vector3.One);
        c += Lift * (Vector3.One - c);
        c += Mids * c * (Vector3.One - c);
        float luma = Vector3.Dot(c, LumaWeights);
        return Vector3.Clamp(new Vector3(luma) + (c - new Vector3(luma)) * Saturation, Vector3.Zero, Vector3.One);
    }

    /// <summary>The grade as a camera effect (<see cref="PostProcessShaders.Grade"/>).</summary>
    public PostProcessEffect ToEffect()
    {
        var fx = new PostProcessEffect(PostProcessShaders.Grade);
        fx.SetColor(PostProcessShaders.GradeLift, new Color(Lift.X, Lift.Y, Lift.Z));
        fx.SetColor(PostProcessShaders.GradeMids, new Color(Mids.X, Mids.Y, Mids.Z));
        fx.SetColor(PostProcessShaders.GradeGain, new Color(Gain.X, Gain.Y, Gain.Z));
        fx.SetFloat(PostProcessShaders.GradeSaturation, Saturation);
        return fx;
    }

    /// <summary>The grade a camera effect holds (missing parameters neutral).</summary>
    public static ColorGrade FromEffect(PostProcessEffect fx)
    {
        static Vector3 V(Color c) => new(c.R, c.G, c.B);
        return new ColorGrade(V(fx.GetColor(PostProcessShaders.GradeLift, Color.Black)),
            Vector3.Clamp(V(fx.GetColor(PostProcessShaders.GradeMids, Color.Black)), new Vector3(-1f), Vector3.One),
            V(fx.GetColor(PostProcessShaders.GradeGain, Color.White)), fx.GetFloat(PostProcessShaders.GradeSaturation, 1f));
    }
}
