/*
 * Keeps one static table of names for layers 0 to 31 and turns names into bit masks. The static
 * constructor fills the table through Reset and registers Reset with EngineStatics; a later Reset
 * clears names added by Define. GetMask resolves names through NameToLayer, and Contains tests one
 * bit.
 */
namespace Holdout.Engine.SceneGraph;

/// <summary>Layer names and masks. The first layers are the engine's; content defines more by number.</summary>
public static class LayerMask
{
    public const int Default = 0;
    public const int TransparentFX = 1;
    public const int IgnoreRaycast = 2;
    public const int Water = 4;
    public const int UI = 5;
    public const int Everything = ~0;

    static readonly string?[] names = new string?[32];

    static LayerMask()
    {
        Reset();
        EngineStatics.Register(Reset);
    }

    static void Reset()
    {
        Array.Clear(names);
        names[Default] = "Default";
        names[TransparentFX] = "TransparentFX";
        names[IgnoreRaycast] = "Ignore Raycast";
        names[Water] = "Water";
        names[UI] = "UI";
    }

    public static void Define(int layer, string name) => names[layer] = name;

    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? names[layer] ?? "" : "";

    /// <summary>The layer's number, or -1 for an unknown name.</summary>
    public static int NameToLayer(string name)
    {
        // Undefined slots hold null and match no real name; when two layers share a name, the
        // lower number wins.
        for (int i = 0; i < 32; i++)
            if (names[i] == name) return i;
        return -1;
    }

    public static int GetMask(params string[] layerNames)
    {
        int m = 0;
        foreach (var n in layerNames)
        {
            int l = NameToLayer(n);
            // Unknown names return -1 and add no bit; "Water" and "UI" give 16 | 32 = 48.
            if (l >= 0) m |= 1 << l;
        }
        return m;
    }

    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
