using Holdout.Engine;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Bridges;

namespace Holdout.Game.Mission;

/// <summary>
/// Touches from a web page, given to the UI in place of the device. The page sends text messages to the
/// object "EventSystem" ("OnWebGLTouchStart" and the rest, four comma-separated fields each); this keeps a
/// table of the fingers down and answers the UI's input module as its pointer source. Off a browser it stays
/// passive, unless the desktop's touch bridge is on (a <see cref="BridgeMessageQueue"/> is installed): then
/// it acts as in a browser, taking the bridge's messages at the start of every frame.
/// </summary>
public sealed partial class RvWebGLTouchInputOverride : Component
{
    public const string OBJECT_NAME = "EventSystem";

    static readonly StaticSlot<RvWebGLTouchInputOverride> slot = new(nameof(RvWebGLTouchInputOverride));

    public static RvWebGLTouchInputOverride? _instance => slot.Current is { IsAlive: true } t ? t : null;

    public readonly List<TouchData> _touches = new();
    public InputModule? _standaloneInputModule;
    public bool _isInitialized;
    public int _touchStartCount, _touchMoveCount, _touchEndCount, _touchCancelCount;
    public bool _isWebGLPlatform;

    /// <summary>Logs every touch read and every move message (off by default: lines every frame per finger).</summary>
    public bool verboseLog;

    /// <summary>Puts the bridge's object, with its input module, into the scene being built.</summary>
    public static GameObject Build()
    {
        var go = new GameObject(OBJECT_NAME);
        go.AddComponent<InputModule>();
        go.AddComponent<RvWebGLTouchInputOverride>();
        return go;
    }

    /// <summary>A browser, or the desktop with the touch bridge on.</summary>
    public static bool IsWebGLPlatform => OperatingSystem.IsBrowser() || BridgeMessageQueue.Current != null;

    protected override void Awake()
    {
        _isWebGLPlatform = IsWebGLPlatform;
        if (_instance is { } other && other != this)
        {
            GameObject.Destroy(this);
            return;
        }
        slot.Set(this);
        _standaloneInputModule = GetComponent<InputModule>();
        if (_standaloneInputModule == null)
        {
            Log.Error("RvWebGLTouchInputOverride: the UI input module was not found on " + GameObject.Name);
            return;
        }
        GameObject.Name = OBJECT_NAME;
        Log.Detail("WebGL touch input component initialized");
    }

    protected override void OnEnable()
    {
        if (_instance != this || _standaloneInputModule == null) return;
        if (!_isWebGLPlatform)
        {
            Log.Detail("Not in WebGL platform, using default input system");
            return;
        }
        _touchStartCount = _touchMoveCount = _touchEndCount = _touchCancelCount = 0;
        // Touches sent while no scene listened (a load in between) belong to a screen that is gone.
        if (BridgeMessageQueue.Current is { } inbox)
            while (inbox.TryTake(out _)) { }
        if (!_isInitialized)
        {
            _isInitialized = true;
            Log.Info("WebGL touch system initialized");
        }
        var module = _standaloneInputModule;
        if (!module.Enabled) module.Enabled = true;
        module.InputOverride = source;
        module.Enabled = false;
        module.Enabled = true;
        Log.Info("Input module configured for WebGL touch input");
    }

    protected override void OnDisable()
    {
        if (_instance != this || !_isWebGLPlatform) return;
        if (_standaloneInputModule is { IsAlive: true } m && ReferenceEquals(m.InputOverride, source)) m.InputOverride = null;
        Log.Info(Counters());
        _touches.Clear();
    }

    protected override void OnDestroy() => slot.Release(this);

    protected override void Update()
    {
        if (!_isWebGLPlatform) return;
        // The table was brought up to date when the frame began (see the source's latch); the module has
        // normally handled the frame by now, and a second call in a frame does nothing.
        if (_standaloneInputModule is { IsAlive: true } m && ReferenceEquals(m.InputOverride, source)) m.Process();
    }

    string Counters() => $"Touch events: Start={_touchStartCount}, Move={_touchMoveCount}, End={_touchEndCount}, Cancel={_touchCancelCount}";

    /// <summary>The platform, the counters and every finger in the table, to the log.</summary>
    public void PrintTouchStats()
    {
        Log.Info("Platform: " + (_isWebGLPlatform ? "WebGL" : "Editor/Other"));
        Log.Info(Counters());
        Log.Info("Current touches: " + _touches.Count);
        for (int i = 0; i < _touches.Count; i++)
        {
            var t = _touches[i].touch;
            Log.Info($"Touch {i}: id={t.FingerId}, phase={t.Phase}, position={t.Position}");
        }
    }
}
