using System.Collections;
using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;
using Holdout.Engine.Tweening;
using Holdout.Engine.UI;
using Holdout.Game.Core;

namespace Holdout.Game.Menu;

/// <summary>
/// Opens the modal dialogs on a layer of its own above every screen, the shell's panels included, and
/// keeps it across scene loads, so a dialog looks the same over the menu and over a mission. A blocker
/// under the open dialogs takes the touches meant for the screens; a waiting overlay sits above them.
/// Everything here runs on real time: dialogs open over a stopped game too.
/// </summary>
public sealed partial class DialogMan : Component, IPromptPresenter
{
    public const string CANVAS_NAME = "DialogCanvas";
    public const string BLOCKER_NAME = "btnBlock";
    public const string WAITING_NAME = "Waiting";
    /// <summary>Above the shell's panel layer (10) and the menu's screens.</summary>
    public const int SORTING_ORDER = 100;
    public const float SHOW_SECONDS = 0.2f;
    public const float BLOCKER_FIRST_CHECK = 1f;
    public const float BLOCKER_CHECK_EVERY = 0.5f;

    static readonly StaticSlot<DialogMan> slot = new(nameof(DialogMan));

    public static DialogMan? ins => slot.Current is { IsAlive: true } d ? d : null;

    /// <summary>The live instance, made with its own persistent layer when there is none.</summary>
    public static DialogMan Ins => ins ?? Install();

    public Transform? dialogLayer;
    /// <summary>Kept for the layer's shape; nothing opens on it.</summary>
    public Transform? loadingLayer;
    public GameObject? btnBlock;
    public GameObject? waiting;

    Coroutine? waitingTimeOut;
    bool passive;

    /// <summary>Makes the persistent dialog canvas with its layers and the instance on it.</summary>
    public static DialogMan Install()
    {
        if (ins is { } live) return live;
        var world = World.Current;
        using (world.BeginBatch())
        {
            var root = Content.UI.DialogLayouts.Layer();
            GameObject.DontDestroyOnLoad(root);
            var man = root.GetComponent<DialogMan>() ?? throw new InvalidOperationException("The dialog layer has no DialogMan.");
            return man;
        }
    }

    protected override void Awake()
    {
        if (ins != null && ins != this)
        {
            passive = true;
            return;
        }
        slot.Set(this);
        EventManager.registerIfNotRegister(YLEvent.OnSceneLoaded, OnSceneLoaded);
        GameUtils.presenter = this;
    }

    protected override void Start()
    {
        if (!passive) StartCoroutine(WatchLayer());
    }

    protected override void OnDestroy()
    {
        if (passive) return;
        EventManager.removeListener(YLEvent.OnSceneLoaded, OnSceneLoaded);
        if (GameUtils.presenter == this) GameUtils.presenter = LogPromptPresenter.Instance;
        slot.Release(this);
    }

    void OnSceneLoaded(object? data) { }

    static readonly WaitForSecondsRealtime FirstCheck = new(BLOCKER_FIRST_CHECK);
    static readonly WaitForSecondsRealtime NextCheck = new(BLOCKER_CHECK_EVERY);

    IEnumerator WatchLayer()
    {
        yield return FirstCheck;
        while (true)
        {
            RefreshBlocker();
            yield return NextCheck;
        }
    }

    /// <summary>Shows the blocker exactly when some dialog on the layer is switched on.</summary>
    public void RefreshBlocker()
    {
        if (btnBlock == null || dialogLayer == null) return;
        btnBlock.SetActive(AnyDialogOpen);
    }

    /// <summary>The last dialog switched on, the one on top; none when no dialog is open.</summary>
    public GameObject? TopDialog
    {
        get
        {
            if (dialogLayer == null) return null;
            var kids = dialogLayer.Children;
            for (int i = kids.Count - 1; i >= 0; i--)
            {
                var go = kids[i].GameObject;
                if (go != btnBlock && go.ActiveSelf && !go.IsDestroyed) return go;
            }
            return null;
        }
    }

    /// <summary>Some dialog is switched on (the blocker itself does not count).</summary>
    public bool AnyDialogOpen
    {
        get
        {
            if (dialogLayer == null) return false;
            // Indexed: asked every frame of a mission by the mouse look.
            var kids = dialogLayer.Children;
            for (int i = 0; i < kids.Count; i++)
            {
                var go = kids[i].GameObject;
                if (go != btnBlock && go.ActiveSelf && !go.IsDestroyed) return true;
            }
            return false;
        }
    }

    /// <summary>
    /// A dialog or the waiting overlay holds the pointer and the keys (mouse look lets go), also for the rest
    /// of the frame a dialog closed in, so the key that closed it does nothing else.
    /// </summary>
    public static bool IsHoldingPointer =>
        ins is { } d && (d.AnyDialogOpen || (d.waiting?.ActiveSelf ?? false) || d.closedFrame == Time.FrameCount);

    int closedFrame = -1;

    /// <summary>Called as a dialog closes.</summary>
    public void OnDialogClosed()
    {
        closedFrame = Time.FrameCount;
        RefreshBlocker();
    }

    /// <summary>Puts a made dialog on the layer at the centre, full size, and plays its opening.</summary>
    public void InitDialog(GameObject dialog)
    {
        if (dialogLayer == null) return;
        dialog.Transform.SetParent(dialogLayer, false);
        dialog.Transform.LocalPosition = Vector3.Zero;
        dialog.Transform.LocalScale = Vector3.One;
        dialog.Transform.SetAsLastSibling();
        SetShowAnim(dialog);
        // Shown at once as well as by the check: a click must not reach the screen under a new dialog.
        RefreshBlocker();
    }

    /// <summary>Grows the dialog from 0.8 to full size in 0.2 real seconds with a bounce.</summary>
    public void SetShowAnim(GameObject go)
    {
        go.Transform.LocalScale = new Vector3(0.8f, 0.8f, 1f);
        Tweens.Scale(go.Transform, Vector3.One, SHOW_SECONDS).SetEase(Ease.OutBounce).SetIgnoreTimeScale().SetTarget(go.Transform);
    }

    /// <summary>Shows or hides the waiting overlay; shown with a time-out, it hides itself that many real seconds later.</summary>
    public void ShowWaiting(bool show, float timeOut)
    {
        if (waitingTimeOut != null)
        {
            StopCoroutine(waitingTimeOut);
            waitingTimeOut = null;
        }
        // In the language of the moment: the layer is made once, before the player may switch.
        if (show && waiting?.Transform.Find(Content.UI.DialogLayouts.WAITING_TEXT)?.GameObject.GetComponent<Text>() is { } t)
            t.Value = Content.UI.DialogLayouts.WaitingText();
        waiting?.SetActive(show);
        if (show && timeOut > 0f) waitingTimeOut = StartCoroutine(TimeOut(timeOut));
    }

    IEnumerator TimeOut(float seconds)
    {
        yield return new WaitForSecondsRealtime(seconds);
        WaitingTimeOut();
    }

    public void WaitingTimeOut()
    {
        waitingTimeOut = null;
        waiting?.SetActive(false);
    }

    // ---- the shared prompts ---------------------------------------------------------------------

    public void ShowYesNo(string text, Action onYes)
    {
        Log.Info("Prompt (yes/no): " + text);
        var d = CreateDialogYesNo();
        if (d == null) return;
        d.SetText(new LanString(text));
        d.SetYesAction(onYes);
    }

    public void ShowOK(string text)
    {
        Log.Info("Prompt: " + text);
        CreateOKDialog()?.SetText(text);
    }
}
