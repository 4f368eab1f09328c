using System.Runtime.InteropServices;
using Holdout.Engine;
using R = Raylib_cs;

namespace Holdout.Raylib.Rendering;

/// <summary>
/// A multisampled off-screen target for the 3D picture, resolved into the plain one before the glow and the
/// present read it. rlgl makes and checks framebuffers but has no multisampled storage, and Raylib-cs binds
/// its blit without arguments; the GL entry points raylib itself loaded are read from its library instead.
/// Where that library does not expose them the target says so once and the picture stays single-sampled.
/// </summary>
sealed unsafe class MultisampleTarget : IDisposable
{
    const uint GL_RENDERBUFFER = 0x8D41, GL_RGBA8 = 0x8058, GL_DEPTH_COMPONENT24 = 0x81A6, GL_MAX_SAMPLES = 0x8D57;
    const uint GL_FRAMEBUFFER = 0x8D40, GL_READ_FRAMEBUFFER = 0x8CA8, GL_DRAW_FRAMEBUFFER = 0x8CA9;
    const uint GL_COLOR_ATTACHMENT0 = 0x8CE0, GL_DEPTH_ATTACHMENT = 0x8D00, GL_COLOR_BUFFER_BIT = 0x4000, GL_NEAREST = 0x2600;

    delegate* unmanaged<int, uint*, void> genRenderbuffers;
    delegate* unmanaged<int, uint*, void> deleteRenderbuffers;
    delegate* unmanaged<uint, uint, void> bindRenderbuffer;
    delegate* unmanaged<uint, int, uint, int, int, void> renderbufferStorageMultisample;
    delegate* unmanaged<uint, uint, uint, uint, void> framebufferRenderbuffer;
    delegate* unmanaged<uint, uint, void> bindFramebuffer;
    delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void> blitFramebuffer;
    delegate* unmanaged<uint, int*, void> getIntegerv;

    bool looked, usable;
    uint fbo, color, depth;
    int maxSamples;

    public int Width { get; private set; }
    public int Height { get; private set; }
    public int Samples { get; private set; }

    /// <summary>The target as raylib's texture mode takes it (only its framebuffer and size are read).</summary>
    public R.RenderTexture2D Target => new()
    {
        Id = fbo,
        Texture = new R.Texture2D { Id = 0, Width = Width, Height = Height, Mipmaps = 1, Format = R.PixelFormat.UncompressedR8G8B8A8 },
    };

    /// <summary>Makes sure a target of this size exists; false when multisampling cannot be had here.</summary>
    public bool Ready(int w, int h, int samples)
    {
        if (!looked) Look();
        if (!usable) return false;
        samples = Math.Clamp(samples, 2, Math.Max(2, maxSamples));
        if (w == Width && h == Height && samples == Samples && fbo != 0) return true;
        Release();
        uint* ids = stackalloc uint[2];
        genRenderbuffers(2, ids);
        color = ids[0];
        depth = ids[1];
        bindRenderbuffer(GL_RENDERBUFFER, color);
        renderbufferStorageMultisample(GL_RENDERBUFFER, samples, GL_RGBA8, w, h);
        bindRenderbuffer(GL_RENDERBUFFER, depth);
        renderbufferStorageMultisample(GL_RENDERBUFFER, samples, GL_DEPTH_COMPONENT24, w, h);
        bindRenderbuffer(GL_RENDERBUFFER, 0);
        fbo = R.Rlgl.LoadFramebuffer();
        bindFramebuffer(GL_FRAMEBUFFER, fbo);
        framebufferRenderbuffer(GL_FRAMEBUFFER, GL_COLOR_ATTACHMENT0, GL_RENDERBUFFER, color);
        framebufferRenderbuffer(GL_FRAMEBUFFER, GL_DEPTH_ATTACHMENT, GL_RENDERBUFFER, depth);
        bindFramebuffer(GL_FRAMEBUFFER, 0);
        if (fbo == 0 || !R.Rlgl.FramebufferComplete(fbo))
        {
            Log.Warning($"A {samples}x multisampled {w}x{h} target is not complete here; the 3D picture is smoothed by FXAA alone.");
            Release();
            usable = false;
            return false;
        }
        Width = w;
        Height = h;
        Samples = samples;
        return true;
    }

    /// <summary>Averages the samples into <paramref name="into"/> (of the same size).</summary>
    public void ResolveInto(R.RenderTexture2D into)
    {
        bindFramebuffer(GL_READ_FRAMEBUFFER, fbo);
        bindFramebuffer(GL_DRAW_FRAMEBUFFER, into.Id);
        blitFramebuffer(0, 0, Width, Height, 0, 0, Width, Height, GL_COLOR_BUFFER_BIT, GL_NEAREST);
        bindFramebuffer(GL_FRAMEBUFFER, 0);
    }

    void Look()
    {
        looked = true;
        if (!NativeLibrary.TryLoad("raylib", typeof(R.Raylib).Assembly, null, out var lib)) return;
        nint Entry(string name) =>
            NativeLibrary.TryGetExport(lib, "glad_" + name, out var slot) && slot != 0 ? *(nint*)slot : 0;
        nint gen = Entry("glGenRenderbuffers"), del = Entry("glDeleteRenderbuffers"), bind = Entry("glBindRenderbuffer"),
            storage = Entry("glRenderbufferStorageMultisample"), attach = Entry("glFramebufferRenderbuffer"),
            bindFb = Entry("glBindFramebuffer"), blit = Entry("glBlitFramebuffer"), get = Entry("glGetIntegerv");
        if (gen == 0 || del == 0 || bind == 0 || storage == 0 || attach == 0 || bindFb == 0 || blit == 0 || get == 0)
        {
            Log.Warning("This build of raylib does not expose multisampled targets; anti-aliasing of the 3D picture is FXAA alone.");
            return;
        }
        genRenderbuffers = (delegate* unmanaged<int, uint*, void>)gen;
        deleteRenderbuffers = (delegate* unmanaged<int, uint*, void>)del;
        bindRenderbuffer = (delegate* unmanaged<uint, uint, void>)bind;
        renderbufferStorageMultisample = (delegate* unmanaged<uint, int, uint, int, int, void>)storage;
        framebufferRenderbuffer = (delegate* unmanaged<uint, uint, uint, uint, void>)attach;
        bindFramebuffer = (delegate* unmanaged<uint, uint, void>)bindFb;
        blitFramebuffer = (delegate* unmanaged<int, int, int, int, int, int, int, int, uint, uint, void>)blit;
        getIntegerv = (delegate* unmanaged<uint, int*, void>)get;
        int max = 0;
        getIntegerv(GL_MAX_SAMPLES, &max);
        maxSamples = max;
        usable = max >= 2;
        if (!usable) Log.Warning("The graphics driver offers no multisampling; anti-aliasing of the 3D picture is FXAA alone.");
    }

    void Release()
    {
        // rlgl deletes the framebuffer and the depth renderbuffer it finds on it; the colour one is ours.
        if (fbo != 0) R.Rlgl.UnloadFramebuffer(fbo);
        else if (depth != 0) { uint d = depth; deleteRenderbuffers(1, &d); }
        if (color != 0) { uint c = color; deleteRenderbuffers(1, &c); }
        fbo = color = depth = 0;
        Width = Height = Samples = 0;
    }

    public void Dispose()
    {
        if (usable) Release();
    }
}
