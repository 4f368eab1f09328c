using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;

namespace Holdout.Engine.Hosting;

/// <summary>
/// Compiles the game's code ahead of its first use on one low-priority thread behind the first frame, so the
/// first mission load does not stop to compile what it runs (the cold load paid about 250 ms for that).
/// Methods the thread has not reached are compiled where they are first called, as always; generic code is
/// left to the first call (its instantiations are not known here). Code compiled ahead of time (a
/// ReadyToRun build) makes each step a cheap look-up.
/// </summary>
public static class CodeWarmUp
{
    static int started;
    static long methods, milliseconds;

    /// <summary>Methods compiled so far and the thread's time, once it is done (0 while it runs).</summary>
    public static (long methods, long ms) Result => (Interlocked.Read(ref methods), Interlocked.Read(ref milliseconds));

    /// <summary>Starts the thread once per process, over the assemblies in the order given.</summary>
    public static void Start(params Assembly[] assemblies)
    {
        if (Interlocked.Exchange(ref started, 1) != 0) return;
        new Thread(() => Run(assemblies)) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "Code warm-up" }.Start();
    }

    /// <summary>Compiles every plain method of <paramref name="assemblies"/> on this thread; returns how many.</summary>
    public static long Run(IEnumerable<Assembly> assemblies)
    {
        var sw = Stopwatch.StartNew();
        long n = 0;
        const BindingFlags all = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
        foreach (var asm in assemblies)
        {
            Type[] types;
            try { types = asm.GetTypes(); }
            catch (ReflectionTypeLoadException e) { types = e.Types.Where(t => t != null).ToArray()!; }
            foreach (var t in types)
            {
                if (t.ContainsGenericParameters) continue;
                foreach (var m in t.GetMethods(all)) n += Prepare(m);
                foreach (var c in t.GetConstructors(all)) n += Prepare(c);
            }
        }
        Interlocked.Exchange(ref methods, n);
        Interlocked.Exchange(ref milliseconds, Math.Max(1, sw.ElapsedMilliseconds));
        return n;
    }

    static int Prepare(MethodBase m)
    {
        if (m.IsAbstract || m.ContainsGenericParameters) return 0;
        var impl = m.MethodImplementationFlags;
        if ((impl & (MethodImplAttributes.InternalCall | MethodImplAttributes.Runtime)) != 0) return 0;
        if ((m.Attributes & MethodAttributes.PinvokeImpl) != 0) return 0;
        try
        {
            RuntimeHelpers.PrepareMethod(m.MethodHandle);
            return 1;
        }
        catch (Exception) { return 0; }   // a method the runtime will not compile ahead; its first call does
    }
}
