/*
 * Turns playback state into bone transforms and root movement. BindBones resolves the layout's
 * paths to transforms and records their local pose, which is the baseline for sampling and what
 * RestoreBindPose writes back. In Step, SamplePose samples the current state, blends in the
 * previous one during a fade and writes the bones; ApplyRoot then computes DeltaPosition and moves
 * the object or calls the move handlers. The bone arrays are parallel, indexed by position in the
 * layout's paths.
 */
using System.Numerics;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Animation;

public sealed partial class Animator
{
    Transform?[] bones = Array.Empty<Transform?>();
    BonePose[] bindPose = Array.Empty<BonePose>();
    BonePose[] poseFrom = Array.Empty<BonePose>();
    BonePose[] poseTo = Array.Empty<BonePose>();
    bool bonesBound;
    readonly List<IAnimatorMoveHandler> moveHandlers = new();
    int moveHandlersFor = -1;

    /// <summary>The bone a path of the controller resolved to on this object, or none.</summary>
    public Transform? GetBone(string path)
    {
        if (!bonesBound) BindBones();
        if (layout == null) return null;
        int i = Array.IndexOf(layout.Paths, path);
        return i >= 0 ? bones[i] : null;
    }

    // Finds every animated bone once; its pose at that moment is its bind pose.
    void BindBones()
    {
        bonesBound = true;
        var paths = layout?.Paths ?? Array.Empty<string>();
        int n = paths.Length;
        bones = new Transform?[n];
        bindPose = new BonePose[n];
        poseFrom = new BonePose[n];
        poseTo = new BonePose[n];
        for (int i = 0; i < n; i++)
        {
            var t = Transform.Find(paths[i]);
            // Only a path without a slash, a bare bone name, is searched for at any depth.
            if (t == null && paths[i].IndexOf('/') < 0) t = Transform.FindDeep(paths[i]);
            if (t == null)
            {
                Log.Warning($"{this}: no bone '{paths[i]}'.");
                continue;
            }
            bones[i] = t;
            bindPose[i] = new BonePose(t.LocalPosition, t.LocalRotation);
        }
        if (controller != null) receivers.Prime(GameObject, controller);
    }

    void RestoreBindPose()
    {
        // Before binding nothing is recorded to restore. Callers run this before they clear
        // bonesBound, or the next BindBones would record an animated pose as the bind pose.
        if (!bonesBound) return;
        for (int i = 0; i < bones.Length; i++)
        {
            var t = bones[i];
            if (t == null || t.GameObject.IsDestroyed) continue;
            t.LocalPosition = bindPose[i].Position;
            t.LocalRotation = bindPose[i].Rotation;
        }
    }

    void SamplePose(float weight)
    {
        if (bones.Length == 0) return;
        Sample(current, poseTo);
        bool blend = fading && weight < 1f;
        if (blend) Sample(previous, poseFrom);
        for (int i = 0; i < bones.Length; i++)
        {
            var t = bones[i];
            if (t == null) continue;
            // With 0.05 s of a 0.2 s fade elapsed the weight is 0.25, a quarter of the way from
            // the old state's pose to the new one's.
            var p = blend ? BonePose.Lerp(poseFrom[i], poseTo[i], weight) : poseTo[i];
            // Writing only changes keeps transform versions still for bones at rest.
            if (t.LocalPosition != p.Position) t.LocalPosition = p.Position;
            if (t.LocalRotation != p.Rotation) t.LocalRotation = p.Rotation;
        }
    }

    void Sample(in Playback p, BonePose[] into)
    {
        // Starting from the bind pose brings bones without a track in this clip back to rest,
        // instead of keeping what another state left there.
        Array.Copy(bindPose, into, bindPose.Length);
        var state = controller!.States[p.State];
        var clip = state.Clip;
        if (clip == null) return;
        float len = clip.Length;
        // At state time 5 s a looping 2 s clip is sampled at 1 s, while one that does not loop
        // holds its end at 2 s.
        float local = clip.Loop ? (float)(p.Time % len) : (float)Math.Min(p.Time, len);
        var map = layout!.TrackPaths[p.State];
        var tracks = clip.Tracks;
        for (int k = 0; k < map.Length; k++)
        {
            int b = map[k];
            if (bones[b] == null) continue;
            try { tracks[k].Sample(local, ref into[b]); }
            catch (Exception e) { Log.Error($"{this}: track '{tracks[k].Path}' of clip '{clip.Name}': {e.Message}"); }
        }
    }

    void ApplyRoot(float dt, float curSpeed, float prevSpeed, float weight)
    {
        // Root motion is a velocity in the object's own space: (0, 0, 2) at speed 1.5 over 0.1 s
        // gives (0, 0, 0.3), which is then turned by the object's rotation.
        var local = controller!.States[current.State].RootMotion * curSpeed;
        if (fading && weight < 1f) local = Vector3.Lerp(controller.States[previous.State].RootMotion * prevSpeed, local, weight);
        DeltaPosition = local == Vector3.Zero || dt <= 0f ? Vector3.Zero : Vector3.Transform(local * dt, Transform.Rotation);
        if (!ApplyRootMotion) return;
        RefreshMoveHandlers();
        if (moveHandlers.Count == 0)
        {
            if (DeltaPosition != Vector3.Zero) Transform.Position += DeltaPosition;
            return;
        }
        // With a handler present the animator does not move the object itself, and handlers are
        // called even when DeltaPosition is zero.
        for (int i = 0; i < moveHandlers.Count; i++)
        {
            try { moveHandlers[i].OnAnimatorMove(); }
            catch (Exception e) { Log.Error($"OnAnimatorMove of {moveHandlers[i]}: {e}"); }
        }
    }

    void RefreshMoveHandlers()
    {
        var comps = GameObject.Components;
        if (comps.Count == moveHandlersFor) return;
        moveHandlersFor = comps.Count;
        moveHandlers.Clear();
        for (int i = 0; i < comps.Count; i++)
            if (comps[i] is IAnimatorMoveHandler h && !comps[i].IsDestroyed) moveHandlers.Add(h);
    }
}
