using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Animation;
using Holdout.Engine.Simulation;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.SceneLoading;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Content.Prefabs.Zombies;
using Holdout.Game.Data;

namespace Holdout.Game.Content.Scenes;

/// <summary>
/// Two looks at the dead, for judging them by eye: "ZombieLineup.Corpses" lays every kind down in each of its
/// deaths (the falls of the standard kinds, bodies thrown by a blast; "….CorpsesFromSide" from the ground),
/// "ZombieLineup.Blast" bursts a boomer.
/// </summary>
public static class ZombieShowScenes
{
    public const string Corpses = ZombieLineupScene.Name + ".Corpses";
    public const string CorpsesFromSide = ZombieLineupScene.Name + ".CorpsesFromSide";
    public const string Blast = ZombieLineupScene.Name + ".Blast";
    public const string Wounded = ZombieLineupScene.Name + ".Wounded";

    static readonly Material Ground = new("ShowGround", Color.White);

    static readonly string[] falls =
    {
        ZombieAnim.DeadFront, ZombieAnim.DeadFrontSprawl, ZombieAnim.DeadBack, ZombieAnim.DeadBackSprawl, ZombieAnim.CrawlDeadSprawl,
    };

    public static void Register()
    {
        SceneManager.Register(Corpses, w => BuildCorpses(w, new Vector3(0, 6.2f, -4.2f), new Vector3(0, 0, 3.4f)));
        // At ground level, where a raised leg or a limb through the floor shows at once.
        SceneManager.Register(CorpsesFromSide, w => BuildCorpses(w, new Vector3(-9f, 0.9f, 2.2f), new Vector3(0, 0.2f, 2.2f)));
        SceneManager.Register(Blast, BuildBlast);
        SceneManager.Register(Wounded, BuildWounded);
        ZombieCloseupScenes.Register();
    }

    // Every kind standing, shot a few times where the camera sees it: the wounds and how they open up.
    static void BuildWounded(World world)
    {
        var eye = new Vector3(0, 1.6f, -2.6f);
        Stage(world, eye, new Vector3(0, 1.2f, 3f), 60f);
        var kinds = new[] { YLZombie.Walker, YLZombie.Skinner, YLZombie.Swat, YLZombie.Boomer, YLZombie.Creeper };
        var shown = new List<GameObject>();
        for (int i = 0; i < kinds.Length; i++)
        {
            var go = Show(kinds[i], new Vector3((i - 2) * 1.35f, 0, 3.2f));
            go.GetComponent<Animator>()!.Play(ZombieAnim.Idle);
            shown.Add(go);
        }
        world.AtEndOfFrame(() => Holdout.Game.Core.Invoker.invoke(() =>
        {
            var rnd = new Random(5);
            foreach (var go in shown)
            {
                var wounds = go.GetComponent<ZombieWounds>();
                if (wounds == null) continue;
                // Chest twice in one place, the head, an arm: rays from the camera onto the parts it sees.
                foreach (var aim in new[] { 1.35f, 1.36f, 1.62f, 1.05f, 0.7f })
                {
                    var target = go.Transform.Position + new Vector3((float)rnd.NextDouble() * 0.16f - 0.08f, aim, 0f);
                    if (Physics.Raycast(eye, Vector3.Normalize(target - eye), out var hit, 20f) && hit.Collider.Transform.IsChildOf(go.Transform))
                        wounds.Add(hit.Collider.Transform, hit.Point, hit.Normal);
                }
            }
        }, 0.3f));
    }

    static void BuildCorpses(World world, Vector3 eye, Vector3 lookAt)
    {
        Stage(world, eye, lookAt, 62f);
        var kinds = new[] { YLZombie.Walker, YLZombie.Skinner, YLZombie.Swat };
        for (int k = 0; k < kinds.Length; k++)
            for (int f = 0; f < falls.Length; f++)
            {
                var go = Show(kinds[k], new Vector3((f - 2) * 2.1f, 0, k * 2.2f));
                go.GetComponent<Animator>()!.Play(falls[f], 0, 1f);
            }
        // The creeper and the boomer always fall as bodies: thrown by blasts from either side.
        for (int i = 0; i < 4; i++)
        {
            var kind = i % 2 == 0 ? YLZombie.Creeper : YLZombie.Boomer;
            var go = Show(kind, new Vector3((i - 1.5f) * 2.6f, 0, 6.8f));
            var zombie = go.GetComponent<BaseZombie>()!;
            zombie.BaseStart();
            zombie.ApplyExplosion(go.Transform.Position + new Vector3(i < 2 ? -1.2f : 1.2f, 0.3f, i % 2 == 0 ? 0.8f : -0.8f), 9f);
        }
    }

    static void BuildBlast(World world)
    {
        Stage(world, new Vector3(0, 2.4f, -4.5f), new Vector3(0, 1.2f, 2f), 60f);
        Show(YLZombie.Walker, new Vector3(-1.6f, 0, 3.2f)).GetComponent<Animator>()!.Play(ZombieAnim.Idle);
        Show(YLZombie.Skinner, new Vector3(1.7f, 0, 3.6f)).GetComponent<Animator>()!.Play(ZombieAnim.Idle);
        var boomer = Show(YLZombie.Boomer, new Vector3(0, 0, 2.2f)).GetComponent<Boomer>()!;
        boomer.Enabled = true;   // its blast is the show
        boomer.BaseStart();
        // Bursts a moment in, so the window shows the blast at its height.
        world.AtEndOfFrame(() => Holdout.Game.Core.Invoker.invoke(() => { if (boomer.IsAlive) boomer.BoomerDead(); }, 1f));
    }

    internal static void Stage(World world, Vector3 eye, Vector3 lookAt, float fov)
    {
        var rs = world.RenderSettings;
        rs.AmbientLight = new Color(0.3f, 0.3f, 0.36f);
        rs.ClearColor = new Color(0.07f, 0.075f, 0.1f);
        rs.Fog = true;
        rs.FogColor = rs.ClearColor;
        rs.FogStart = 14f;
        rs.FogEnd = 40f;
        var cam = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        cam.Transform.Position = eye;
        cam.Transform.LookAt(lookAt);
        cam.AddComponent<Camera>().FieldOfView = fov;
        var sun = new GameObject("Moon");
        sun.Transform.LocalEulerAngles = new Vector3(48f, 25f, 0);
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = new Color(0.75f, 0.78f, 0.9f);
        light.Intensity = 0.9f;
        MeshRenderer.Add(new GameObject("Ground"), new MeshBuilder().AddBox(new Vector3(0, -0.05f, 6), new Vector3(40, 0.1f, 40), new Color(0.16f, 0.17f, 0.19f)).Build("ShowGround"), Ground);
        world.GetSystem<PhysicsWorld>().CreateGroundPlane();
    }

    internal static GameObject Show(YLZombie kind, Vector3 at)
    {
        var go = ZombiePrefabs.Build(kind)!;
        go.GetComponent<BaseZombie>()!.Enabled = false;   // on show only
        go.Transform.Position = at;
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);   // facing the camera
        go.GetComponent<Animator>()!.ApplyRootMotion = false;
        return go;
    }
}
