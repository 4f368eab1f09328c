using System.Reflection;
using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Art;

public static partial class HudArt
{
    static int warming, painted;

    /// <summary>True while the warm-up thread is still painting (false before it starts and once it is done).</summary>
    public static bool Painting => Volatile.Read(ref warming) == 1 && Volatile.Read(ref painted) == 0;

    /// <summary>
    /// Paints every fixed HUD picture (each property of this class, and the two discs) on a low-priority thread of its
    /// own, once per process, so the first mission's HUD finds them painted (cold, they cost its load a few hundred
    /// milliseconds). Pictures of a given size are left to their first use.
    /// </summary>
    public static void WarmUp()
    {
        if (Interlocked.Exchange(ref warming, 1) != 0) return;
        new Thread(PaintAll) { IsBackground = true, Priority = ThreadPriority.BelowNormal, Name = "HUD pictures" }.Start();
    }

    static void PaintAll()
    {
        // The slowest first: the blood splat alone is about a third of the whole.
        try { _ = BloodSplat; } catch (Exception) { }
        foreach (var p in typeof(HudArt).GetProperties(BindingFlags.Public | BindingFlags.Static))
        {
            if (p.PropertyType != typeof(Sprite)) continue;
            try { _ = p.GetValue(null); }
            catch (Exception) { }   // its first real use reports it
        }
        try { _ = Disc(false); _ = Disc(true); } catch (Exception) { }
        Volatile.Write(ref painted, 1);
    }
}
