using System.Numerics;
using Holdout.Engine.Simulation;
using Holdout.Engine.Rendering;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Core;

namespace Holdout.Game.Content.Prefabs.Dummies;

/// <summary>
/// The four training boards, "Bia/bia1" to "Bia/bia4": plywood cut-outs on a post, three painted as the dead
/// (a walker, a bloated one, an armoured one) with red rings where to aim, and kind 2, a civilian with her hands
/// up and a yellow band, plainly someone not to shoot. One box collider on the shot ray's layer and one
/// kinematic rigid body each.
/// </summary>
public static class DummyPrefabs
{
    public const string PATH = "Bia/bia";
    public const int CIVILIAN = 2;
    public const int KINDS = 4;

    public static readonly Vector3 ColliderSize = new(0.95f, 1.9f, 0.12f);
    public static readonly Material Material = new("Training board", Color.White);

    public static string PathOf(int kind) => PATH + kind;

    public static void Register()
    {
        for (int kind = 1; kind <= KINDS; kind++)
        {
            int k = kind;
            Resources.RegisterPrefab(PathOf(k), () => Build(k));
        }
    }

    public static GameObject Build(int kind)
    {
        var go = new GameObject("bia" + kind) { Layer = GameLayers.DynamicObject };
        MeshRenderer.Add(go, DummyMeshes.Of(kind), Material);
        var box = go.AddComponent<BoxCollider>();
        box.Size = ColliderSize;
        box.Center = new Vector3(0f, ColliderSize.Y * 0.5f + 0.05f, 0f);
        var body = go.AddComponent<Rigidbody>();
        body.Mass = 0.35f;   // plywood: one unit of impulse knocks it well back
        body.IsKinematic = true;
        body.UseGravity = false;
        go.AddComponent<Bia>();
        return go;
    }
}
