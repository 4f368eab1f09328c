using System.Reflection;
using System.Runtime.InteropServices;

namespace Holdout.Raylib.Rendering;

/// <summary>
/// Binds raylib calls the GPU caches first make mid-mission (a release after an eviction, a picture updated in
/// place): the runtime binds a native call on its first use and that makes a few managed bytes on the frame
/// then, 40 for each, which showed as the mission's only steady garbage.
/// </summary>
static class NativeBinding
{
    static readonly string[] Later =
    [
        nameof(Raylib_cs.Raylib.UnloadMesh), nameof(Raylib_cs.Raylib.UnloadTexture),
        nameof(Raylib_cs.Raylib.UnloadRenderTexture), nameof(Raylib_cs.Raylib.UpdateTexture),
        nameof(Raylib_cs.Raylib.UpdateMeshBuffer),
    ];

    static int bound;

    /// <summary>Binds them once per process, without calling them, on a pool thread (a few milliseconds of work).</summary>
    public static void BindAhead()
    {
        if (Interlocked.Exchange(ref bound, 1) != 0) return;
        ThreadPool.UnsafeQueueUserWorkItem(static _ => Bind(), null);
    }

    static void Bind()
    {
        foreach (var name in Later)
            foreach (var m in typeof(Raylib_cs.Raylib).GetMember(name, MemberTypes.Method, BindingFlags.Public | BindingFlags.Static))
                if (m is MethodInfo mi && (mi.Attributes & MethodAttributes.PinvokeImpl) != 0) Marshal.Prelink(mi);
    }
}
