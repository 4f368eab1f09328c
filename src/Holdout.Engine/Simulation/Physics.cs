/*
 * Forwards static calls for gravity, raycasts, sphere overlaps and layer-pair collision rules to
 * the PhysicsWorld of whichever World is current. It keeps no state of its own, so settings such
 * as gravity belong to that world and do not follow the game into another. By default rays skip
 * the "Ignore Raycast" layer while overlaps accept every layer, and queryTriggers starts out
 * false.
 */
using System.Numerics;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Simulation;

/// <summary>Static front over the current world's <see cref="PhysicsWorld"/>, in the shape game code expects.</summary>
public static class Physics
{
    /// <summary>
    /// All 32 bits are set, so a test like mask &amp; (1 &lt;&lt; layer) passes for every layer
    /// from 0 to 31.
    /// </summary>
    public const int AllLayers = ~0;
    /// <summary>Every layer but "Ignore Raycast".</summary>
    public const int DefaultRaycastLayers = ~(1 << LayerMask.IgnoreRaycast);

    /// <summary>
    /// Looked up again on each use rather than cached, so a call made after the current world
    /// changes reaches the new world's system.
    /// </summary>
    static PhysicsWorld W => World.Current.GetSystem<PhysicsWorld>();

    public static Vector3 Gravity
    {
        get => W.Gravity;
        set => W.Gravity = value;
    }

    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers) =>
        W.Raycast(origin, direction, out _, maxDistance, layerMask);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool queryTriggers = false) =>
        W.Raycast(origin, direction, out hit, maxDistance, layerMask, queryTriggers);

    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool queryTriggers = false) =>
        W.RaycastAll(origin, direction, maxDistance, layerMask, queryTriggers);

    public static int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, bool queryTriggers = false) =>
        W.RaycastAll(origin, direction, results, maxDistance, layerMask, queryTriggers);

    /// <summary>
    /// Allocates a list and an array on each call; code that queries often can pass its own list to
    /// the other overload.
    /// </summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers, bool queryTriggers = false)
    {
        var list = new List<Collider>();
        W.OverlapSphere(center, radius, list, layerMask, queryTriggers);
        return list.ToArray();
    }

    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers, bool queryTriggers = false) =>
        W.OverlapSphere(center, radius, results, layerMask, queryTriggers);

    public static void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true) => W.IgnoreLayerCollision(layerA, layerB, ignore);

    public static bool GetIgnoreLayerCollision(int layerA, int layerB) => W.GetIgnoreLayerCollision(layerA, layerB);
}
