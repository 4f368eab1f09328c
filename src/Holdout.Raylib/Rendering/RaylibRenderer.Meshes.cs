/*
 * Sorts a camera's meshes into lists and draws them through the lit shaders. CollectMeshes must
 * run first for each camera: it fills activeBatches for DrawOpaque, blended for DrawBlended and,
 * for glowCamera alone, glowSources. DrawGlowSources reads that last list later, when the glow
 * pass calls back, so CollectMeshes leaves clearing it to the start of the frame. DrawOpaque asks
 * Variant for a shader per batch, while the other two draw with lit, which has to be set
 * beforehand.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Raylib.Shaders;
using R = Raylib_cs;

namespace Holdout.Raylib.Rendering;

public sealed partial class RaylibRenderer
{
    void CollectMeshes(RenderRegistry reg, Camera cam, ref RenderStats stats)
    {
        // Batches stay in the dictionary for reuse, so the counts left by the previous camera are
        // reset before the list that names them is cleared.
        for (int i = 0; i < activeBatches.Count; i++) activeBatches[i].Count = 0;
        activeBatches.Clear();
        blended.Clear();
        var toCam = cam.WorldToCameraMatrix;
        // Dividing by 360 halves the angle as it converts degrees to radians: a field of view of
        // 60 gives tan 30°, about 0.577.
        float tanHalf = MathF.Tan(cam.FieldOfView * MathF.PI / 360f), aspect = cam.Aspect;
        var camPos = cam.Transform.Position;
        var list = reg.MeshRenderers;
        for (int i = 0; i < list.Count; i++)
        {
            var r = list[i];
            var mesh = r.Mesh;
            var mat = r.Material;
            if (mesh == null || mat == null) continue;
            if (!LayerMask.Contains(cam.CullingMask, r.GameObject.Layer)) continue;
            // Comes before the Scene test so that a renderer with only the Glow pass is still
            // listed.
            if ((r.Passes & RenderPasses.Glow) != 0 && cam == glowCamera) glowSources.Add(r);
            if ((r.Passes & RenderPasses.Scene) == 0) continue;
            var world = r.Transform.LocalToWorldMatrix;
            var b = mesh.Bounds;
            var center = Vector3.Transform(b.Center, world);
            // The matrix rows are the object's scaled axes. The longest one keeps the bounding
            // sphere large enough under uneven scale: scale (1, 2, 3) gives 3, so extents of
            // length 2 are tested with radius 6.
            float scale = MathF.Sqrt(MathF.Max(MathF.Max(
                new Vector3(world.M11, world.M12, world.M13).LengthSquared(),
                new Vector3(world.M21, world.M22, world.M23).LengthSquared()),
                new Vector3(world.M31, world.M32, world.M33).LengthSquared()));
            if (!Camera.IsInView(Vector3.Transform(center, toCam), b.Extents.Length() * scale, tanHalf, aspect,
                    cam.NearClipPlane, cam.FarClipPlane))
            {
                stats.Culled++;
                continue;
            }
            stats.Objects++;
            float distSq = Vector3.DistanceSquared(center, camPos);
            if (mat.IsBlended)
            {
                // Blended meshes are kept singly, because drawing by distance can interleave
                // materials that a batch would hold together.
                blended.Add((distSq, r));
                continue;
            }
            var key = (mesh, mat);
            if (!batches.TryGetValue(key, out var batch)) batches[key] = batch = new MeshBatch(mesh, mat);
            // A count of zero marks the batch's first instance for this camera, so it enters the
            // active list once.
            if (batch.Count == 0) activeBatches.Add(batch);
            batch.Add(world, mat.Color * r.Color, distSq, r.Paint);
        }
        // Near to far: the software rasteriser skips shading what the depth test already hides.
        activeBatches.Sort(static (a, b) => a.Nearest.CompareTo(b.Nearest));
    }

    void DrawOpaque(Vector3 eye, ref RenderStats stats)
    {
        for (int i = 0; i < activeBatches.Count; i++)
        {
            var b = activeBatches[i];
            if (!meshes.TryGet(b.Mesh, out var gpu)) continue;
            var m = b.Material;
            stats.Triangles += b.Mesh.TriangleCount * b.Count;
            // The software rasteriser runs a shader's branches for every pixel, so a group with no paint on
            // any instance draws with the plain variant rather than skipping the layer inside the painted one.
            var surface = m.Texture != null && b.Mesh.Uvs != null ? LitSurface.Textured
                : m.PaintLayer != null && b.Painted ? LitSurface.Painted : LitSurface.Plain;
            // A batch of one takes the single-draw path below, which can also order the mesh for
            // the eye.
            if (Instancing && b.Count > 1 && litInstanced.Valid)
            {
                var shader = Variant(instanced: true, surface, m);
                shader.SetSurface(Rgb(m.Emission), m.Unlit, m.IgnoreFog, lighting.FogOn);
                shader.SetColor(R.Color.White);
                Gfx.DrawMeshInstanced(gpu, shader.Material, b.Instances, b.Count);
                stats.DrawCalls++;
                stats.InstancedDraws++;
                continue;
            }
            var one = Variant(instanced: false, surface, m);
            one.SetSurface(Rgb(m.Emission), m.Unlit, m.IgnoreFog, lighting.FogOn);
            for (int k = 0; k < b.Count; k++)
            {
                // The stored matrices are in raylib's transposed layout, and their fourth row
                // carries per-instance data. A plain draw needs that row back at 0, 0, 0, 1.
                var transform = b.Instances[k] with { M41 = 0, M42 = 0, M43 = 0, M44 = 1 };
                if (b.Count == 1) meshes.OrderFrom(b.Mesh, Matrix4x4.Transpose(transform), eye);
                one.SetColor(ToRaylib(b.Tints[k]));
                // M44 holds the paint amount plus one, so 1.3 means 0.3.
                if (surface == LitSurface.Painted) one.SetPaint(b.Instances[k].M44 - 1f);
                Gfx.DrawMesh(gpu, one.Material, transform);
                stats.DrawCalls++;
            }
        }
    }

    /// <summary>
    /// The camera's variant for <paramref name="surface"/> with <paramref name="m"/>'s picture bound, given the
    /// camera's lights the first time it is asked for; the plain variant for plain surfaces or where the other did not compile.
    /// </summary>
    LitShader Variant(bool instanced, LitSurface surface, Material m)
    {
        if (surface == LitSurface.Plain) return instanced ? litInstanced : lit;
        bool textured = surface == LitSurface.Textured;
        // A reference to the field itself, so the assignment below fills the slot for the camera's
        // later batches. DrawCamera sets the slots to null for each camera, which makes the next
        // request load the new lights.
        ref var slot = ref textured
            ? ref instanced ? ref litTexturedInstanced : ref litTextured
            : ref instanced ? ref litPaintedInstanced : ref litPainted;
        if (slot == null)
        {
            slot = (textured ? instanced ? litTexturedInstancedSet : litTexturedSet : instanced ? litPaintedInstancedSet : litPaintedSet).For(maxLights);
            slot.SetScene(lighting);
        }
        // A variant that failed stays in its slot, so later requests fall back here without
        // another lookup or SetScene.
        if (!slot.Valid) return instanced ? litInstanced : lit;
        // Set on every call, since materials share the variant. The caller picks Textured or
        // Painted only when the matching picture is not null.
        if (textured) slot.SetTexture(textures.Get(m.Texture!), m.TextureScale, m.EdgeWear);
        else slot.SetPaintLayer(textures.Get(m.PaintLayer!), m.PaintScale, Rgb(m.PaintColor));
        return slot;
    }

    void DrawBlended(ref RenderStats stats)
    {
        if (blended.Count == 0) return;
        // Far to near, so nearer surfaces blend over those behind them; squared distances sort the
        // same as true ones.
        blended.Sort(static (a, b) => b.dist.CompareTo(a.dist));
        Gfx.FlushBatch();
        // Blended meshes are still tested against opaque depth but write none, so they cannot hide
        // what is drawn after them.
        Gfx.DepthMask(false);
        for (int i = 0; i < blended.Count; i++)
        {
            var r = blended[i].r;
            if (!meshes.TryGet(r.Mesh!, out var gpu)) continue;
            var m = r.Material!;
            // Switched per object because the distance order mixes additive and ordinary
            // materials.
            if (m.Additive) Gfx.BeginBlendMode(R.BlendMode.Additive);
            lit.SetSurface(Rgb(m.Emission), m.Unlit, m.IgnoreFog, lighting.FogOn);
            lit.SetColor(ToRaylib(m.Color * r.Color));
            Gfx.DrawMesh(gpu, lit.Material, Matrix4x4.Transpose(r.Transform.LocalToWorldMatrix));
            if (m.Additive) Gfx.EndBlendMode();
            stats.DrawCalls++;
            stats.Triangles += r.Mesh!.TriangleCount;
        }
        Gfx.DepthMask(true);
    }

    static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);

    // Into the glow target at full strength: colour plus emission, unlit, unfogged, seen by the first camera.
    void DrawGlowSources()
    {
        // Null when every camera draws into a texture, or there are no cameras.
        if (glowCamera == null) return;
        Begin3D(glowCamera, overlay: false);
        for (int i = 0; i < glowSources.Count; i++)
        {
            var r = glowSources[i];
            // CollectMeshes lists only renderers with a mesh and a material; one whose mesh has no
            // GPU copy is passed over.
            if (!meshes.TryGet(r.Mesh!, out var gpu)) continue;
            var m = r.Material!;
            lit.SetSurface(Rgb(m.Emission), isUnlit: true, ignoreFog: true, sceneFog: 0f);
            lit.SetColor(ToRaylib(m.Color * r.Color));
            Gfx.DrawMesh(gpu, lit.Material, Matrix4x4.Transpose(r.Transform.LocalToWorldMatrix));
        }
        Gfx.End3D();
    }
}
