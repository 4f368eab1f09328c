/*
 * Assembles the whole demo in the current world: render settings, camera with glow, moonlight,
 * drone sound, street, figures, effects and UI. Build runs the other builders in turn, and the
 * order matters at the end, because the click handler and the UI hooks both need the tracer that
 * BuildEffects returns. The hooks let the UI change the glow and fog through callbacks.
 */
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Rendering;
using Holdout.Engine.Scene;

namespace Holdout.Demo;

/// <summary>
/// A night street to show the renderer off until the game's own scenes take over: sodium lamps in fog,
/// a burnt-out car still smoking, shambling figures, tracers down the road.
/// </summary>
static partial class DemoScene
{
    public const string Name = "Demo";

    public static void Build(bool chinese = false)
    {
        // Set before DemoUi.Build runs, because labels pick their language as they are created.
        DemoUi.Chinese = chinese;
        var world = World.Current;
        var rs = world.RenderSettings;
        rs.AmbientLight = DemoPalette.Ambient;
        rs.Fog = true;
        rs.FogColor = DemoPalette.Night;
        rs.FogStart = 6f;
        // Fog is complete at 48, well inside the far plane at 120, so clipping stays hidden unless
        // the reach is raised past it.
        rs.FogEnd = 48f;
        rs.ClearColor = DemoPalette.Night;

        // ClickToShoot finds this camera through Camera.Main, hence the tag.
        var camGo = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camGo.Transform.LocalPosition = new Vector3(0.4f, 1.7f, -1f);
        camGo.Transform.LocalEulerAngles = new Vector3(7f, -4f, 0f);
        var cam = camGo.AddComponent<Camera>();
        cam.FieldOfView = 60f;
        cam.FarClipPlane = 120f;
        var glow = new PostProcessEffect(PostProcessShaders.Glow);
        glow.SetInt(PostProcessShaders.GlowDownsampleSize, 256);
        glow.SetInt(PostProcessShaders.GlowBlurIterations, 4);
        glow.SetFloat(PostProcessShaders.GlowBlurSpread, 1.5f);
        glow.SetFloat(PostProcessShaders.GlowStrength, 1.2f);
        glow.SetFloat(PostProcessShaders.GlowThreshold, 0.6f);
        cam.PostEffects.Add(glow);

        var moon = new GameObject("Moon");
        moon.Transform.LocalEulerAngles = new Vector3(50f, 30f, 0f);
        var ml = moon.AddComponent<Light>();
        ml.Type = LightType.Directional;
        ml.Color = DemoPalette.Moon;
        ml.Intensity = 0.8f;

        var drone = new GameObject("Night drone");
        using (world.BeginBatch())
        {
            var src = drone.AddComponent<Holdout.Engine.Audio.AudioSource>();
            src.Clip = DemoSounds.Drone();
            src.Channel = Holdout.Engine.Audio.AudioChannel.Music;
            src.Loop = true;
            src.Volume = 0.4f;
        }

        BuildStreet();
        BuildFigures();
        // The muzzle sits 0.25 right of the camera, 0.45 below it and 1.2 ahead.
        var tracer = BuildEffects(new Vector3(0.65f, 1.25f, 0.2f));
        camGo.AddComponent<ClickToShoot>().Tracer = tracer;
        DemoUi.Build(new DemoUi.Hooks(
            Fire: tracer.FireNow,
            Glow: on => glow.Enabled = on,
            Fog: end => rs.FogEnd = end,
            FogValue: rs.FogEnd));
    }
}
