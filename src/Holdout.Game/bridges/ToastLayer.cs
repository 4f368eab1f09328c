using Holdout.Engine;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;
using Holdout.Engine.UI;

namespace Holdout.Game.Bridges;

/// <summary>
/// Short messages at the top of the screen, one at a time in the order they came, each faded in, held and
/// faded out on real time (they read the same over a stopped game). Lives on its own persistent canvas
/// above the dialogs.
/// </summary>
public sealed class ToastLayer : Component
{
    public const string CANVAS_NAME = "ToastCanvas";
    public const string TOAST_NAME = "Toast";
    public const int SORTING_ORDER = 120;
    public const float FADE_SECONDS = 0.25f;
    public const float HOLD_SECONDS = 2.4f;
    public const int MAX_QUEUED = 8;

    static readonly StaticSlot<ToastLayer> slot = new(nameof(ToastLayer));

    public static ToastLayer? ins => slot.Current is { IsAlive: true } t ? t : null;

    public static ToastLayer Ins => ins ?? Install();

    public GameObject? toast;
    public Text? text;
    public RectTransform? pill;
    public CanvasGroup? group;

    readonly Queue<string> queue = new();
    float shownFor = -1f;

    /// <summary>What is on screen now, or none.</summary>
    public string? Showing => shownFor >= 0f ? text?.Value : null;

    public int Queued => queue.Count;

    static ToastLayer Install()
    {
        using (World.Current.BeginBatch())
        {
            var root = Content.UI.BridgeLayouts.Toasts();
            GameObject.DontDestroyOnLoad(root);
            return root.GetComponent<ToastLayer>()!;
        }
    }

    protected override void Awake() => slot.TryClaim(this);

    protected override void OnDestroy() => slot.Release(this);

    /// <summary>Queues a message; a flood keeps only the latest few.</summary>
    public void Enqueue(string message)
    {
        if (string.IsNullOrEmpty(message)) return;
        queue.Enqueue(message);
        while (queue.Count > MAX_QUEUED) queue.Dequeue();
        if (shownFor < 0f) Next();
    }

    void Next()
    {
        if (queue.Count == 0 || text == null || toast == null)
        {
            shownFor = -1f;
            toast?.SetActive(false);
            return;
        }
        text.Value = queue.Dequeue();
        if (pill != null)
        {
            // One line when it fits, else wrapped at 900 and the pill grows down.
            var (w, h) = text.PreferredSize(900f);
            pill.SizeDelta = new System.Numerics.Vector2(MathF.Min(960f, w + 64f), MathF.Max(56f, h + 24f));
        }
        shownFor = 0f;
        toast.SetActive(true);
        if (group != null) group.Alpha = 0f;
    }

    protected override void Update()
    {
        if (shownFor < 0f) return;
        shownFor += Time.UnscaledDeltaTime;
        float total = FADE_SECONDS * 2f + HOLD_SECONDS;
        if (group != null)
            group.Alpha = Math.Clamp(MathF.Min(shownFor, total - shownFor) / FADE_SECONDS, 0f, 1f);
        if (shownFor >= total) Next();
    }
}
