/*
 * Issues draw calls to raylib and, while a recording is attached, logs each one first. The public
 * methods share two steps: hand the arguments to the recording, then make the call;
 * DrawRecording.Replay later reads the arguments from the same fields. Without a recording the
 * null-conditional call skips its arguments too, so no op is built and no array is copied. Begin
 * and End calls must come in pairs, as in raylib itself. A call made on raylib directly is not
 * recorded, so a replay would lack it.
 */
using System.Numerics;
using Holdout.Raylib.Rendering.Capture;
using R = Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Holdout.Raylib.Rendering;

/// <summary>
/// The raylib calls the renderer draws with, passed straight through; while a <see cref="DrawRecording"/> is
/// attached each call is also copied into it, so a frame's drawing can be replayed without the engine.
/// </summary>
static unsafe class Gfx
{
    /// <summary>Where calls are copied to, or none (the usual case: one null check per call).</summary>
    internal static DrawRecording? Recording;

    public static void ClearBackground(R.Color c)
    {
        Recording?.Add(new DrawOp { Kind = DrawOpKind.Clear, Color = c });
        RL.ClearBackground(c);
    }

    public static void FlushBatch()
    {
        // Quads, text and lines wait in raylib's batch while DrawMesh draws at once. Flush when
        // the two must be drawn in call order, or before a state change that must not touch what
        // is queued.
        Recording?.Add(new DrawOp { Kind = DrawOpKind.FlushBatch });
        R.Rlgl.DrawRenderBatchActive();
    }

    /// <summary>Enters 3D with transposed projection and view matrices (raylib's BeginMode3D with our own matrices).</summary>
    public static void Begin3D(in Matrix4x4 projection, in Matrix4x4 view)
    {
        Recording?.Add(new DrawOp { Kind = DrawOpKind.Begin3D, M0 = projection, M1 = view });
        Begin3DNow(projection, view);
    }

    /// <summary>
    /// Does the work without recording, so that Replay can use it too. It must be closed by
    /// EndMode3D, which pops the projection matrix pushed here.
    /// </summary>
    internal static void Begin3DNow(in Matrix4x4 projection, in Matrix4x4 view)
    {
        // Queued vertices are drawn with the projection in force at the flush, so they must go out
        // before it changes.
        R.Rlgl.DrawRenderBatchActive();
        R.Rlgl.MatrixMode(R.MatrixMode.Projection);
        R.Rlgl.PushMatrix();
        // MultMatrixf multiplies into the current matrix, so each one is reset to identity first.
        // Only the projection is pushed, as EndMode3D resets the model-view matrix itself.
        R.Rlgl.LoadIdentity();
        R.Rlgl.MultMatrixf(projection);
        R.Rlgl.MatrixMode(R.MatrixMode.ModelView);
        R.Rlgl.LoadIdentity();
        R.Rlgl.MultMatrixf(view);
        R.Rlgl.EnableDepthTest();
    }

    public static void End3D()
    {
        Recording?.Add(new DrawOp { Kind = DrawOpKind.End3D });
        RL.EndMode3D();
    }

    /// <summary>
    /// Changes the GL state at once, so anything still queued in the batch is drawn with the new
    /// state unless FlushBatch is called first. The same holds for the three switches below.
    /// </summary>
    public static void DepthTest(bool on)
    {
        Recording?.Add(new DrawOp { Kind = DrawOpKind.DepthTest, On = on });
        if (on) R.Rlgl.EnableDepthTest();
        else R.Rlgl.DisableDepthTest();
    }

    public static void DepthMask(bool on)
    {
        Recording?.Add(new DrawOp { Kind = DrawOpKind.DepthMask, On = on });
        if (on) R.Rlgl.EnableDepthMask();
        else R.Rlgl.DisableDepthMask();
    }

    public static void BackfaceCulling(bool on)
    {
        Recording?.Add(new DrawOp { Kind = DrawOpKind.BackfaceCulling, On = on });
        if (on) R.Rlgl.EnableBackfaceCulling();
        else R.Rlgl.DisableBackfaceCulling();
    }

    public static void ColorBlend(bool on)
    {
        Recording?.Add(new DrawOp { Kind = DrawOpKind.ColorBlend, On = on });
        if (on) R.Rlgl.EnableColorBlend();
        else R.Rlgl.DisableColorBlend();
    }

    public static void BeginBlendMode(R.BlendMode mode)
    {
        Recording?.Add(new DrawOp { Kind = DrawOpKind.BeginBlend, I0 = (int)mode });
        RL.BeginBlendMode(mode);
    }

    /// <summary>
    /// Goes back to raylib's alpha blending, not to a mode set earlier, so blend modes cannot be
    /// nested.
    /// </summary>
    public static void EndBlendMode()
    {
        Recording?.Add(new DrawOp { Kind = DrawOpKind.EndBlend });
        RL.EndBlendMode();
    }

    // ---- shader values ---------------------------------------------------------------

    public static void Uniform(R.Shader s, int loc, float v)
    {
        // The value is set on the shader at once: draws still queued with this shader use it too,
        // unless they are flushed first. In these overloads I0 holds the location, and the value
        // goes into V, I1 or Data.
        Recording?.Add(new DrawOp { Kind = DrawOpKind.UniformFloat, Shader = s, I0 = loc, V = new Vector4(v, 0, 0, 0) });
        RL.SetShaderValue(s, loc, v, R.ShaderUniformDataType.Float);
    }

    public static void Uniform(R.Shader s, int loc, int v)
    {
        Recording?.Add(new DrawOp { Kind = DrawOpKind.UniformInt, Shader = s, I0 = loc, I1 = v });
        RL.SetShaderValue(s, loc, v, R.ShaderUniformDataType.Int);
    }

    public static void Uniform(R.Shader s, int loc, Vector2 v)
    {
        Recording?.Add(new DrawOp { Kind = DrawOpKind.UniformVec2, Shader = s, I0 = loc, V = new Vector4(v, 0, 0) });
        RL.SetShaderValue(s, loc, v, R.ShaderUniformDataType.Vec2);
    }

    public static void Uniform(R.Shader s, int loc, Vector3 v)
    {
        Recording?.Add(new DrawOp { Kind = DrawOpKind.UniformVec3, Shader = s, I0 = loc, V = new Vector4(v, 0) });
        RL.SetShaderValue(s, loc, v, R.ShaderUniformDataType.Vec3);
    }

    public static void Uniform(R.Shader s, int loc, Vector3[] v, int count)
    {
        // The slice is a new array of the first count elements, so the caller may refill v without
        // changing the recording. While recording, a count above the array's length makes the
        // slice throw.
        Recording?.Add(new DrawOp { Kind = DrawOpKind.UniformVec3Array, Shader = s, I0 = loc, I1 = count, Data = v[..count] });
        RL.SetShaderValueV(s, loc, v, R.ShaderUniformDataType.Vec3, count);
    }

    public static void Uniform(R.Shader s, int loc, float[] v, int count)
    {
        Recording?.Add(new DrawOp { Kind = DrawOpKind.UniformFloatArray, Shader = s, I0 = loc, I1 = count, Data = v[..count] });
        RL.SetShaderValueV(s, loc, v, R.ShaderUniformDataType.Float, count);
    }

    /// <summary>A second texture for the shader in use (call after BeginShaderMode: raylib binds it for the next batch).</summary>
    public static void UniformTexture(R.Shader s, int loc, R.Texture2D tex)
    {
        Recording?.Add(new DrawOp { Kind = DrawOpKind.UniformTexture, Shader = s, I0 = loc, Texture = tex });
        RL.SetShaderValueTexture(s, loc, tex);
    }

    // ---- meshes ------------------------------------------------------------------------

    public static void DrawMesh(R.Mesh mesh, R.Material material, in Matrix4x4 transform)
    {
        // Colour and texture are stored apart from the material because its Maps field is a
        // pointer, and a later change for another draw would show through. Only the diffuse map is
        // kept this way; other maps replay with what they hold by then.
        Recording?.Add(new DrawOp
        {
            Kind = DrawOpKind.Mesh, Mesh = mesh, Material = material, M0 = transform,
            Color = material.Maps[(int)R.MaterialMapIndex.Diffuse].Color, Texture = material.Maps[(int)R.MaterialMapIndex.Diffuse].Texture,
        });
        RL.DrawMesh(mesh, material, transform);
    }

    public static void DrawMeshInstanced(R.Mesh mesh, R.Material material, Matrix4x4[] transforms, int count)
    {
        // The transforms are copied and cut to count: from a buffer of 1024 with a count of 30,
        // the op keeps 30 matrices and a later refill leaves them alone.
        Recording?.Add(new DrawOp
        {
            Kind = DrawOpKind.MeshInstanced, Mesh = mesh, Material = material, I0 = count, Data = transforms[..count],
            Color = material.Maps[(int)R.MaterialMapIndex.Diffuse].Color, Texture = material.Maps[(int)R.MaterialMapIndex.Diffuse].Texture,
        });
        RL.DrawMeshInstanced(mesh, material, transforms, count);
    }

    // ---- raylib's immediate batch --------------------------------------------------------

    public static void SetTexture(uint id)
    {
        Recording?.Add(new DrawOp { Kind = DrawOpKind.SetTexture, I0 = (int)id });
        R.Rlgl.SetTexture(id);
    }

    public static void Begin(R.DrawMode mode)
    {
        // This op marks where the block's vertices begin, and End closes the range from there.
        // Attach or detach a recording only outside a Begin/End pair, or the range would be wrong
        // or left open.
        Recording?.Add(new DrawOp { Kind = DrawOpKind.BeginPrimitives, I0 = (int)mode });
        R.Rlgl.Begin((int)mode);
    }

    public static void End()
    {
        Recording?.EndPrimitives();
        R.Rlgl.End();
    }

    public static void Color4ub(byte r, byte g, byte b, byte a)
    {
        // Packs four bytes into the bits of one float, red lowest: 255, 128, 0, 255 becomes
        // 0xFF0080FF. The float is only a container: opaque white, 0xFFFFFFFF, is a NaN pattern,
        // so never compare or calculate with it.
        Recording?.AddVertex(DrawOpKind.Color4, BitConverter.Int32BitsToSingle(r | g << 8 | b << 16 | a << 24), 0, 0);
        R.Rlgl.Color4ub(r, g, b, a);
    }

    public static void TexCoord2f(float u, float v)
    {
        Recording?.AddVertex(DrawOpKind.TexCoord, u, v, 0);
        R.Rlgl.TexCoord2f(u, v);
    }

    public static void Vertex3f(float x, float y, float z)
    {
        Recording?.AddVertex(DrawOpKind.Vertex3, x, y, z);
        R.Rlgl.Vertex3f(x, y, z);
    }

    public static void Vertex2f(float x, float y)
    {
        Recording?.AddVertex(DrawOpKind.Vertex2, x, y, 0);
        R.Rlgl.Vertex2f(x, y);
    }

    // ---- targets, shaders, 2D ----------------------------------------------------------------

    public static void BeginTextureMode(R.RenderTexture2D target)
    {
        Recording?.Add(new DrawOp { Kind = DrawOpKind.BeginTarget, Target = target });
        RL.BeginTextureMode(target);
    }

    public static void EndTextureMode()
    {
        // Returns to the window's framebuffer, not to a target begun earlier, so targets cannot be
        // nested.
        Recording?.Add(new DrawOp { Kind = DrawOpKind.EndTarget });
        RL.EndTextureMode();
    }

    public static void BeginShaderMode(R.Shader shader)
    {
        Recording?.Add(new DrawOp { Kind = DrawOpKind.BeginShader, Shader = shader });
        RL.BeginShaderMode(shader);
    }

    public static void EndShaderMode()
    {
        Recording?.Add(new DrawOp { Kind = DrawOpKind.EndShader });
        RL.EndShaderMode();
    }

    public static void DrawTexturePro(R.Texture2D tex, R.Rectangle src, R.Rectangle dst, Vector2 origin, float rotation, R.Color tint)
    {
        Recording?.Add(new DrawOp
        {
            Kind = DrawOpKind.TexturePro, Texture = tex, Src = src, Dst = dst, V = new Vector4(origin, rotation, 0), Color = tint,
        });
        RL.DrawTexturePro(tex, src, dst, origin, rotation, tint);
    }

    public static void DrawRectanglePro(R.Rectangle rect, Vector2 origin, float rotation, R.Color color)
    {
        Recording?.Add(new DrawOp { Kind = DrawOpKind.RectanglePro, Dst = rect, V = new Vector4(origin, rotation, 0), Color = color });
        RL.DrawRectanglePro(rect, origin, rotation, color);
    }

    public static void DrawTextEx(R.Font font, string text, Vector2 position, float size, float spacing, R.Color tint)
    {
        // The string is kept by reference, which is enough because strings cannot change.
        Recording?.Add(new DrawOp
        {
            Kind = DrawOpKind.Text, Font = font, Data = text, V = new Vector4(position, size, spacing), Color = tint,
        });
        RL.DrawTextEx(font, text, position, size, spacing, tint);
    }

    public static void BeginScissorMode(int x, int y, int w, int h)
    {
        // raylib flushes its batch at both scissor calls, so the clip affects just what is drawn
        // between them.
        Recording?.Add(new DrawOp { Kind = DrawOpKind.BeginScissor, I0 = x, I1 = y, I2 = w, I3 = h });
        RL.BeginScissorMode(x, y, w, h);
    }

    public static void EndScissorMode()
    {
        Recording?.Add(new DrawOp { Kind = DrawOpKind.EndScissor });
        RL.EndScissorMode();
    }
}
