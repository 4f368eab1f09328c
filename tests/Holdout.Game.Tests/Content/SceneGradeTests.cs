/*
 * Judges colour grades by feeding sample colours through Apply and comparing what comes out, so no
 * picture has to be rendered. LayoutOf gives the grade a scene declares; one test loads the scene
 * and checks that the main camera's effect carries that same grade, the others check its look and
 * that the scenes differ.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Game.Content.Scenes;
using Holdout.Game.Mission;

namespace Holdout.Game.Tests.Content;

/// <summary>Each mission scene's grade: on its camera, its own cast in the shadows, the colours drained, blood still red.</summary>
public class SceneGradeTests
{
    /// <summary>
    /// Any name other than City or Hospital falls through to Subway's layout, so another mission
    /// scene needs an arm of its own or it would be tested against the wrong grade.
    /// </summary>
    static MissionLayout LayoutOf(string scene) => scene switch
    {
        MissionScenes.City => CityScene.Layout,
        MissionScenes.Hospital => HospitalScene.Layout,
        _ => SubwayScene.Layout,
    };

    /// <summary>
    /// The spread between the strongest and weakest channel: 0 for a grey, 0.23 for the brick
    /// colour used below.
    /// </summary>
    static float Chroma(Vector3 c) => MathF.Max(c.X, MathF.Max(c.Y, c.Z)) - MathF.Min(c.X, MathF.Min(c.Y, c.Z));

    [Theory]
    [InlineData(MissionScenes.City)]
    [InlineData(MissionScenes.Hospital)]
    [InlineData(MissionScenes.Subway)]
    public void The_mission_camera_carries_its_scenes_grade(string scene)
    {
        using var w = new MissionWorld().Load(scene);
        var fx = Assert.Single(Camera.Main!.PostEffects, e => e.Shader == PostProcessShaders.Grade);
        var expected = LayoutOf(scene).Grade!;
        // The grade is rebuilt from the effect and compared by its results on a dark, a middling
        // and a strongly red colour, which allows for small rounding differences.
        var read = ColorGrade.FromEffect(fx);
        foreach (var c in new[] { new Vector3(0.05f), new Vector3(0.4f, 0.3f, 0.2f), new Vector3(0.9f, 0.1f, 0.1f) })
            Assert.True(Vector3.Distance(expected.Apply(c), read.Apply(c)) < 1e-4f, $"{scene}: {c}");
    }

    // The cast each grade lays in the shadows: which channel leads, which trails.
    [Theory]
    [InlineData(MissionScenes.City, 2, 0)]      // teal: blue and green over red
    [InlineData(MissionScenes.Hospital, 1, 2)]  // sickly green over blue
    [InlineData(MissionScenes.Subway, 2, 1)]    // bruised purple: blue and red over green
    public void A_grade_tints_the_shadows_drains_the_mid_tones_and_keeps_blood_red(string scene, int leads, int trails)
    {
        var g = LayoutOf(scene).Grade!;
        // The input is a neutral grey, so any gap between channels comes from the grade. The
        // indices follow the vector, 0 red, 1 green, 2 blue: for City, blue must beat red by more
        // than 0.005.
        var shadow = g.Apply(new Vector3(0.03f));
        Assert.True(shadow[leads] > shadow[trails] + 0.005f, $"{scene} shadow {shadow}");

        var brick = new Vector3(0.45f, 0.3f, 0.22f);
        Assert.True(Chroma(g.Apply(brick)) < Chroma(brick), $"{scene} keeps its colours at full strength");

        var blood = g.Apply(new Vector3(0.6f, 0.05f, 0.05f));
        Assert.True(blood.X > 2f * MathF.Max(blood.Y, blood.Z), $"{scene} blood {blood}");
    }

    [Fact]
    public void The_neutral_grade_changes_nothing_and_the_three_scenes_differ()
    {
        var c = new Vector3(0.2f, 0.5f, 0.7f);
        Assert.True(Vector3.Distance(c, ColorGrade.Neutral.Apply(c)) < 1e-5f);
        // One mid grey goes through each grade, and each pair of results is compared once because
        // k starts after i.
        var grades = MissionScenes.All.Select(s => LayoutOf(s).Grade!.Apply(new Vector3(0.3f))).ToList();
        for (int i = 0; i < grades.Count; i++)
            for (int k = i + 1; k < grades.Count; k++)
                Assert.True(Vector3.Distance(grades[i], grades[k]) > 0.01f, $"{MissionScenes.All[i]} and {MissionScenes.All[k]} look alike");
    }
}
