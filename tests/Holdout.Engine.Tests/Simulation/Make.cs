/*
 * Builds game objects with box colliders, with or without a rigid body, so that the tests can set
 * up a scene in a line or two. The builders take no host, so the tests create one before calling
 * them.
 */
using System.Numerics;
using Holdout.Engine.Simulation;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Tests.Simulation;

/// <summary>Small scene builders for the physics tests.</summary>
static class Make
{
    public static BoxCollider Box(string name, Vector3 position, Vector3 size, int layer = 0)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        var box = go.AddComponent<BoxCollider>();
        box.Size = size;
        return box;
    }

    public static Rigidbody DynamicBox(string name, Vector3 position, Vector3 size, float mass = 1f, int layer = 0, bool kinematic = false)
    {
        var go = new GameObject(name) { Layer = layer };
        go.Transform.Position = position;
        // Body and collider are added in one batch, so mass, kinematic flag and size are all set
        // by the time it closes.
        using (go.World.BeginBatch())
        {
            var rb = go.AddComponent<Rigidbody>();
            rb.Mass = mass;
            rb.IsKinematic = kinematic;
            go.AddComponent<BoxCollider>().Size = size;
        }
        // Looked up again because the local variable ends with the batch, and the body is returned
        // only after the batch has closed.
        return go.GetComponent<Rigidbody>()!;
    }

    public static PhysicsWorld Physics(this Hosting.HeadlessHost host) => host.World.GetSystem<PhysicsWorld>();
}
