using Holdout.Engine;
using Holdout.Engine.SceneGraph;

namespace Holdout.Game.Bridges;

/// <summary>Installs the persistent "VeltoPurchase" object once for the whole run; the first installation wins.</summary>
public sealed class VeltoHelper
{
    static readonly StaticSlot<VeltoHelper> slot = new(nameof(VeltoHelper));

    public static VeltoHelper instance
    {
        get
        {
            var h = slot.Current;
            if (h == null) { h = new VeltoHelper(); slot.Set(h); }
            return h;
        }
    }

    public bool isInited;
    public VeltoPurchase? velto;

    /// <summary>Pay method 1: the answers go to two text callbacks.</summary>
    public void InitSdk(Action<string> success, Action<string> failed)
    {
        var v = Install();
        if (v == null) return;
        v.successCallback = success;
        v.failedCallback = failed;
        v.payMethod = 1;
    }

    /// <summary>Pay method 2: the answers go to one callback with (1 success or 2 failure, the id as a number).</summary>
    public void InitSdk(Action<int, int> callback)
    {
        var v = Install();
        if (v == null) return;
        v.intCallback = callback;
        v.payMethod = 2;
    }

    VeltoPurchase? Install()
    {
        if (isInited) return null;
        isInited = true;
        if (World.Current.Find(VeltoPurchase.OBJECT_NAME) != null) return null;
        var go = new GameObject(VeltoPurchase.OBJECT_NAME);
        velto = go.AddComponent<VeltoPurchase>();
        GameObject.DontDestroyOnLoad(go);
        return velto;
    }
}
