using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Animation;
using Holdout.Engine.Simulation;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Content.Art;
using Holdout.Game.Content.Prefabs.Zombies;
using Holdout.Game.Data;

namespace Holdout.Game.Content.Scenes;

/// <summary>
/// Every zombie model in a row of each pose, for looking at them side by side: standing at the back, then
/// walking, attacking, crawling (a leg gone) and dead in front. Nothing in it plays a mission.
/// </summary>
public static class ZombieLineupScene
{
    public const string Name = "ZombieLineup";

    const float Spacing = 2.3f, RowDepth = 2.4f;

    static readonly Material Ground = new("LineupGround", Color.White);

    /// <summary>Poses front to back: the low ones first, so the standing rows do not hide them.</summary>
    static readonly (string state, float at, bool legless)[] rows =
    {
        (ZombieStates.DeadFront, 1f, false),
        (ZombieStates.Crawl, -1f, true),
        (ZombieStates.AttackRightHand, 0.42f, false),
        (ZombieStates.Move, -1f, false),
        (ZombieStates.Idle, -1f, false),
    };

    public static void Build(World world)
    {
        var rs = world.RenderSettings;
        rs.AmbientLight = new Color(0.3f, 0.3f, 0.36f);
        rs.ClearColor = new Color(0.07f, 0.075f, 0.1f);
        rs.Fog = true;
        rs.FogColor = rs.ClearColor;
        rs.FogStart = 14f;
        rs.FogEnd = 40f;

        var kinds = ZombiePrefabs.Kinds;
        float width = (kinds.Count - 1) * Spacing;
        var camGo = new GameObject("Main Camera") { Tag = Camera.MainCameraTag };
        camGo.Transform.Position = new Vector3(0, 5.4f, -5.6f);
        camGo.Transform.LookAt(new Vector3(0, 0.4f, RowDepth * 1.45f));
        camGo.AddComponent<Camera>().FieldOfView = 40f + width * 1.6f;

        var sun = new GameObject("Moon");
        sun.Transform.LocalEulerAngles = new Vector3(48f, 25f, 0);
        var light = sun.AddComponent<Light>();
        light.Type = LightType.Directional;
        light.Color = new Color(0.75f, 0.78f, 0.9f);
        light.Intensity = 0.9f;

        var ground = new GameObject("Ground");
        MeshRenderer.Add(ground, new MeshBuilder().AddBox(new Vector3(0, -0.05f, 6), new Vector3(40, 0.1f, 40), new Color(0.16f, 0.17f, 0.19f)).Build("LineupGround"), Ground);
        world.GetSystem<PhysicsWorld>().CreateGroundPlane();

        for (int c = 0; c < kinds.Count; c++)
            for (int r = 0; r < rows.Length; r++)
                Place(kinds[c].kind, rows[r], new Vector3(c * Spacing - width * 0.5f, 0, r * RowDepth));
    }

    static void Place(YLZombie kind, (string state, float at, bool legless) row, Vector3 at)
    {
        bool ownCrawl = kind is not (YLZombie.Creeper or YLZombie.Boomer);
        if (row.legless && !ownCrawl) return;   // the creeper and the boomer never crawl
        var go = ZombiePrefabs.Build(kind);
        if (go == null) return;
        var zombie = go.GetComponent<BaseZombie>();
        if (zombie != null) zombie.Enabled = false;   // on show only: no walking off, no attacking
        go.Transform.Position = at;
        go.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);   // facing the camera
        var animator = go.GetComponent<Animator>()!;
        animator.ApplyRootMotion = false;   // walk on the spot
        string state = StateFor(kind, row.state);
        if (row.state == ZombieStates.DeadFront && !ownCrawl)
        {
            // These two have no death clip: they drop as ragdolls, shoved over backwards.
            animator.Enabled = false;
            var bodies = go.GetComponentsInChildren<Rigidbody>();
            RagdollBuilder.SetRagdoll(bodies, true);
            bodies[0].AddForce(go.Transform.Forward * -2.5f + Vector3.UnitY * 0.5f, ForceMode.VelocityChange);
            return;
        }
        if (row.at >= 0f)
        {
            animator.Play(state, 0, row.at);
            animator.Speed = 0f;   // held: the blow landing, the body at rest
        }
        else animator.Play(state);
        if (row.legless)
            foreach (var part in new[] { FigureBones.LeftLegPart, FigureBones.LeftShinPart })
                go.Transform.FindDeep(part)?.GameObject.SetActive(false);
    }

    // The creeper and the boomer name their walk and attack their own way and have no crawl or death clip.
    static string StateFor(YLZombie kind, string state) => (kind, state) switch
    {
        (YLZombie.Creeper, ZombieStates.Move) => ZombieStates.Walk,
        (YLZombie.Creeper or YLZombie.Boomer, ZombieStates.AttackRightHand) => ZombieStates.Attack,
        _ => state,
    };
}
