/*
 * Checks the streaks that lamps throw on wet ground, from the formula up to a loaded scene. The
 * first test probes LightSpill.Streak at chosen floor points, the second bakes one puddle into a
 * mesh and reads its vertex colours, and the last looks for lit water vertices in the mesh under
 * the City scene's street light bulb. The first two share one eye and one lamp, so the mirror
 * point worked out in the first also explains the puddle positions in the second.
 */
using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.SceneLoading;
using Holdout.Game.Content;
using Holdout.Game.Content.Scenes;

namespace Holdout.Game.Tests.Content;

public class PuddleReflectionTests
{
    static readonly Vector3 Eye = new(0f, 1.6f, 0f);
    static readonly Vector3 Lamp = new(-4f, 5.2f, 20f);

    [Fact]
    public void A_lamp_shows_where_its_mirror_image_falls_and_smears_further_towards_the_eye_than_away()
    {
        // The mirror image lies on the line to the lamp, eye height over eye height plus lamp height of the way.
        float t = 1.6f / (1.6f + 5.2f);
        // The eye stands over the origin, so scaling the lamp's X and Z is enough: t is about
        // 0.235 and the mirror point about (-0.94, 0, 4.71).
        var mirror = new Vector3(Lamp.X * t, 0f, Lamp.Z * t);
        var towards = Vector3.Normalize(new Vector3(mirror.X, 0f, mirror.Z));

        Assert.Equal(1f, LightSpill.Streak(mirror, Lamp, Eye), 3);
        Assert.True(LightSpill.Streak(mirror - towards * 1.5f, Lamp, Eye) > LightSpill.Streak(mirror + towards * 1.5f, Lamp, Eye));
        // The direction turned by 90 degrees in the floor plane, so the next check steps sideways
        // out of the streak.
        var across = new Vector3(towards.Z, 0f, -towards.X);
        Assert.True(LightSpill.Streak(mirror + across * 1.2f, Lamp, Eye) < 0.01f);
    }

    [Theory]
    [InlineData(-1f, 5f, true)]
    [InlineData(3f, 5f, false)]
    public void A_puddle_carries_the_reflection_only_where_the_streak_crosses_it(float x, float z, bool lit)
    {
        var spill = new LightSpill();
        // The mirror point is near (-0.94, 4.71), so the puddle at (-1, 5) lies over it while the
        // one at (3, 5) is about 4 m to the side.
        var puddle = new Puddle(new Vector3(x, 0.01f, z), 1f, 1.4f, 0f, 1);
        spill.Reflection(puddle, Lamp, new Color(1f, 0.6f, 0.25f));
        var mesh = spill.Build("puddles", 0.3f, Eye, 8f, 50f)!;

        int brightest = 0;
        for (int v = 0; v < mesh.VertexCount; v++) brightest = Math.Max(brightest, mesh.Colors[v].R);
        if (lit) Assert.True(brightest > 150, $"brightest {brightest}");
        else Assert.True(brightest < 5, $"brightest {brightest}");
    }

    [Fact]
    public void The_blinking_street_light_is_mirrored_by_a_mesh_on_its_bulb_so_its_reflection_goes_dark_with_it()
    {
        using var host = new HeadlessHost();
        GameContent.RegisterScenes();
        SceneManager.LoadScene("City");
        host.RunFrames(2);

        var glow = GameObject.Find("streetLightBulb")!.Transform.Find("Glow")!.GameObject.GetComponent<MeshRenderer>()!;
        var mesh = glow.Mesh!;
        var toWorld = glow.Transform.LocalToWorldMatrix;
        int litOnWater = 0;
        for (int v = 0; v < mesh.VertexCount; v++)
        {
            var p = Vector3.Transform(mesh.Positions[v], toWorld);
            // Positions are local to the glow and are moved to world space first. The height band
            // then picks the vertices lying at water level, around the 0.01 used for the puddle in
            // the test above.
            if (p.Y is > 0.009f and < 0.013f && mesh.Colors[v].R > 60) litOnWater++;
        }
        Assert.True(litOnWater > 0);
    }
}
