/*
 * Stores a frame's draw calls in two ordered lists and can issue them to raylib again. Gfx feeds
 * it while it is attached there: calls become DrawOps, except that the colours, coordinates and
 * vertices of an immediate-mode block go to a list of their own. The two are joined when a block
 * ends, because its EndPrimitives op keeps the range of vertex entries belonging to it. Replay
 * walks the ops in order and issues a block's vertices when it reaches that op. Both lists grow
 * until Clear is called, so clear before recording a new frame.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using System.Text;
using R = Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Holdout.Raylib.Rendering.Capture;

/// <summary>
/// The raylib calls of one drawn frame, copied as plain data: meshes with their materials and instance
/// transforms, shader values, immediate-mode lines, billboards and particles, render targets, UI quads and text.
/// <see cref="Replay"/> issues the very same calls again, with no engine in between, to tell what drawing alone
/// costs. GPU handles are the renderer's own: replay while it (and the window size) is unchanged.
/// </summary>
public sealed class DrawRecording
{
    /// <summary>
    /// Which fields of an op mean something depends on its Kind. Gfx fills them and Replay reads
    /// the same ones back, so a kind's layout must be changed on both sides together.
    /// </summary>
    readonly List<DrawOp> ops = new();
    readonly List<VertexOp> vertices = new();
    /// <summary>
    /// Index in the vertex list where the open block starts. One value is enough because blocks do
    /// not nest.
    /// </summary>
    int blockStart;

    /// <summary>Calls recorded (each immediate-mode colour, coordinate and vertex counted apart).</summary>
    public int Calls => ops.Count + vertices.Count;

    public bool IsEmpty => ops.Count == 0;

    /// <summary>Calls that draw: meshes, instanced draws, immediate blocks, texture quads, rectangles and text runs.</summary>
    public int DrawCalls
    {
        get
        {
            // A block is counted at its EndPrimitives op only. A quad of one colour, four texture
            // coordinates and four vertices thus adds 1 here but 11 to Calls: nine vertex entries
            // and two ops.
            int n = 0;
            foreach (var op in ops)
                if (op.Kind is DrawOpKind.Mesh or DrawOpKind.MeshInstanced or DrawOpKind.EndPrimitives or DrawOpKind.TexturePro
                    or DrawOpKind.RectanglePro or DrawOpKind.Text) n++;
            return n;
        }
    }

    public void Clear()
    {
        ops.Clear();
        vertices.Clear();
    }

    internal void Add(in DrawOp op)
    {
        // The block's first vertex entry will land at the current count. With 12 entries stored, a
        // block of 9 gets I0 = 12 and I1 = 9 when it ends.
        if (op.Kind == DrawOpKind.BeginPrimitives) blockStart = vertices.Count;
        ops.Add(op);
    }

    /// <summary>
    /// An entry belongs to a block only by its position, so it must be added between
    /// BeginPrimitives and EndPrimitives.
    /// </summary>
    internal void AddVertex(DrawOpKind kind, float x, float y, float z) => vertices.Add(new VertexOp(kind, x, y, z));

    internal void EndPrimitives() =>
        ops.Add(new DrawOp { Kind = DrawOpKind.EndPrimitives, I0 = blockStart, I1 = vertices.Count - blockStart });

    /// <summary>Counts of the recorded calls by kind, for a report.</summary>
    public string Summary()
    {
        // The keys are enum member names and the look-ups below repeat them as text: after
        // renaming a kind its count would read 0 without any error.
        var counts = new SortedDictionary<string, int>(StringComparer.Ordinal);
        foreach (var op in ops) counts[op.Kind.ToString()] = counts.GetValueOrDefault(op.Kind.ToString()) + 1;
        int instances = 0;
        // I0 is the instance count of an instanced draw, so two draws of 100 and 50 report 150
        // instances.
        foreach (var op in ops)
            if (op.Kind == DrawOpKind.MeshInstanced) instances += op.I0;
        var sb = new StringBuilder();
        sb.Append($"{Calls} calls: meshes {counts.GetValueOrDefault("Mesh")}, instanced draws {counts.GetValueOrDefault("MeshInstanced")} " +
                  $"({instances} instances), immediate blocks {counts.GetValueOrDefault("EndPrimitives")} ({vertices.Count} vertex calls), " +
                  $"texture quads {counts.GetValueOrDefault("TexturePro")}, rectangles {counts.GetValueOrDefault("RectanglePro")}, " +
                  $"text runs {counts.GetValueOrDefault("Text")}, shader values ");
        int uniforms = 0;
        foreach (var (k, n) in counts)
            if (k.StartsWith("Uniform", StringComparison.Ordinal)) uniforms += n;
        sb.Append(uniforms);
        return sb.ToString();
    }

    /// <summary>Issues the recorded calls again (inside BeginDrawing/EndDrawing).</summary>
    public unsafe void Replay()
    {
        // The spans look straight into the lists' storage, so nothing may be added during the
        // loop. The cases therefore call raylib directly, and Begin3DNow instead of Begin3D, as
        // the recording Gfx methods could append to the list being walked.
        var list = CollectionsMarshal.AsSpan(ops);
        var vs = CollectionsMarshal.AsSpan(vertices);
        for (int i = 0; i < list.Length; i++)
        {
            ref var op = ref list[i];
            switch (op.Kind)
            {
                case DrawOpKind.Clear: RL.ClearBackground(op.Color); break;
                case DrawOpKind.FlushBatch: R.Rlgl.DrawRenderBatchActive(); break;
                case DrawOpKind.Begin3D: Gfx.Begin3DNow(op.M0, op.M1); break;
                case DrawOpKind.End3D: RL.EndMode3D(); break;
                case DrawOpKind.DepthTest:
                    if (op.On) R.Rlgl.EnableDepthTest(); else R.Rlgl.DisableDepthTest();
                    break;
                case DrawOpKind.DepthMask:
                    if (op.On) R.Rlgl.EnableDepthMask(); else R.Rlgl.DisableDepthMask();
                    break;
                case DrawOpKind.BackfaceCulling:
                    if (op.On) R.Rlgl.EnableBackfaceCulling(); else R.Rlgl.DisableBackfaceCulling();
                    break;
                case DrawOpKind.ColorBlend:
                    if (op.On) R.Rlgl.EnableColorBlend(); else R.Rlgl.DisableColorBlend();
                    break;
                case DrawOpKind.BeginBlend: RL.BeginBlendMode((R.BlendMode)op.I0); break;
                case DrawOpKind.EndBlend: RL.EndBlendMode(); break;
                case DrawOpKind.UniformFloat: RL.SetShaderValue(op.Shader, op.I0, op.V.X, R.ShaderUniformDataType.Float); break;
                case DrawOpKind.UniformInt: RL.SetShaderValue(op.Shader, op.I0, op.I1, R.ShaderUniformDataType.Int); break;
                case DrawOpKind.UniformVec2: RL.SetShaderValue(op.Shader, op.I0, new Vector2(op.V.X, op.V.Y), R.ShaderUniformDataType.Vec2); break;
                case DrawOpKind.UniformVec3: RL.SetShaderValue(op.Shader, op.I0, new Vector3(op.V.X, op.V.Y, op.V.Z), R.ShaderUniformDataType.Vec3); break;
                case DrawOpKind.UniformVec3Array: RL.SetShaderValueV(op.Shader, op.I0, (Vector3[])op.Data!, R.ShaderUniformDataType.Vec3, op.I1); break;
                case DrawOpKind.UniformFloatArray: RL.SetShaderValueV(op.Shader, op.I0, (float[])op.Data!, R.ShaderUniformDataType.Float, op.I1); break;
                case DrawOpKind.Mesh:
                    // Maps is a pointer, so the copied material still shares its maps with the
                    // renderer's. Without this write-back, two draws with one material, red then
                    // blue, would both replay in whatever colour was set last. The values of the
                    // last replayed draw stay in the material afterwards.
                    op.Material.Maps[(int)R.MaterialMapIndex.Diffuse].Color = op.Color;
                    op.Material.Maps[(int)R.MaterialMapIndex.Diffuse].Texture = op.Texture;
                    RL.DrawMesh(op.Mesh, op.Material, op.M0);
                    break;
                case DrawOpKind.MeshInstanced:
                    op.Material.Maps[(int)R.MaterialMapIndex.Diffuse].Color = op.Color;
                    op.Material.Maps[(int)R.MaterialMapIndex.Diffuse].Texture = op.Texture;
                    RL.DrawMeshInstanced(op.Mesh, op.Material, (Matrix4x4[])op.Data!, op.I0);
                    break;
                case DrawOpKind.SetTexture: R.Rlgl.SetTexture((uint)op.I0); break;
                case DrawOpKind.BeginPrimitives: R.Rlgl.Begin(op.I0); break;
                case DrawOpKind.EndPrimitives:
                    // The vertices are issued here and not at BeginPrimitives, so an op recorded
                    // between the two is replayed ahead of them.
                    for (int k = op.I0; k < op.I0 + op.I1; k++)
                    {
                        ref readonly var v = ref vs[k];
                        switch (v.Kind)
                        {
                            case DrawOpKind.Color4:
                                // Undoes the packing in Gfx.Color4ub, red in the lowest byte and
                                // alpha in the highest. The bits are copied, not converted, so
                                // 0xFF0080FF gives back 255, 128, 0, 255.
                                int c = BitConverter.SingleToInt32Bits(v.X);
                                R.Rlgl.Color4ub((byte)c, (byte)(c >> 8), (byte)(c >> 16), (byte)(c >> 24));
                                break;
                            case DrawOpKind.TexCoord: R.Rlgl.TexCoord2f(v.X, v.Y); break;
                            case DrawOpKind.Vertex3: R.Rlgl.Vertex3f(v.X, v.Y, v.Z); break;
                            case DrawOpKind.Vertex2: R.Rlgl.Vertex2f(v.X, v.Y); break;
                        }
                    }
                    R.Rlgl.End();
                    break;
                case DrawOpKind.BeginTarget: RL.BeginTextureMode(op.Target); break;
                case DrawOpKind.EndTarget: RL.EndTextureMode(); break;
                case DrawOpKind.BeginShader: RL.BeginShaderMode(op.Shader); break;
                case DrawOpKind.EndShader: RL.EndShaderMode(); break;
                case DrawOpKind.TexturePro:
                    RL.DrawTexturePro(op.Texture, op.Src, op.Dst, new Vector2(op.V.X, op.V.Y), op.V.Z, op.Color);
                    break;
                case DrawOpKind.RectanglePro: RL.DrawRectanglePro(op.Dst, new Vector2(op.V.X, op.V.Y), op.V.Z, op.Color); break;
                // V packs the position in X and Y, the size in Z and the spacing in W.
                case DrawOpKind.Text: RL.DrawTextEx(op.Font, (string)op.Data!, new Vector2(op.V.X, op.V.Y), op.V.Z, op.V.W, op.Color); break;
                case DrawOpKind.BeginScissor: RL.BeginScissorMode(op.I0, op.I1, op.I2, op.I3); break;
                case DrawOpKind.EndScissor: RL.EndScissorMode(); break;
                case DrawOpKind.UniformTexture: RL.SetShaderValueTexture(op.Shader, op.I0, op.Texture); break;
            }
        }
    }
}
