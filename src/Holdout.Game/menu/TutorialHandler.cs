using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Preferences;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Tweening;
using Holdout.Engine.UI;
using Holdout.Game.Core;

namespace Holdout.Game.Menu;

/// <summary>
/// The first-play guide of the world map: a ring over the button to press, quick play first, then the
/// briefing's accept and the inventory's fight. Finishing it writes "firstTimePlay", so it shows once.
/// Quick play starts a mission at once; the guide instead chooses level 1, so a new player meets the
/// briefing and the inventory on the way to the first fight.
/// </summary>
public class TutorialHandler : Component
{
    public const string FIRST_TIME_PLAY = Profile.PlayerSave.KEY_FIRST_TIME_PLAY;
    public const string MAGNIFY = "TutorialMagnify";
    public const string BUTTON = "btnTutorial";
    public const int FIRST_LEVEL = 1;
    public static readonly Vector2 FightRingSize = new(200f, 200f);

    static readonly StaticSlot<TutorialHandler> slot = new(nameof(TutorialHandler));

    public static TutorialHandler? Ins => slot.Current is { IsAlive: true } t ? t : null;

    public RectTransform? magnify;
    public Button? btnQuickPlay, btnAccept, btnFight, btn;

    /// <summary>Which press the guide waits for: 0 not started, 1 quick play, 2 accept, 3 fight, 4 done.</summary>
    public int step;

    public static bool IsTutorialAvailable() => !PlayerPrefs.HasKey(FIRST_TIME_PLAY);

    protected override void Awake() => slot.Set(this);

    protected override void Start()
    {
        magnify?.GameObject.SetActive(false);
        EventManager.registerIfNotRegister(YLEvent.FirstTimePlay, Begin);
    }

    protected override void OnDestroy()
    {
        EventManager.removeListener(YLEvent.FirstTimePlay, Begin);
        slot.Release(this);
    }

    void Begin(object? _)
    {
        if (!IsTutorialAvailable() || step != 0) return;
        PointAt(btnQuickPlay, null, ToBriefing);
        step = 1;
    }

    void ToBriefing()
    {
        PointAt(btnAccept, null, ToInventory);
        step = 2;
        EventManager.fire(YLEvent.OnChooseLevel, FIRST_LEVEL);
    }

    void ToInventory()
    {
        PointAt(btnFight, FightRingSize, Fight);
        step = 3;
        // What the accept button itself does: the briefing hands on its map.
        btnAccept?.OnClick.Invoke();
    }

    void Fight()
    {
        step = 4;
        magnify?.GameObject.SetActive(false);
        PlayerPrefs.SetInt(FIRST_TIME_PLAY, 1);
        PlayerPrefs.Save();
        EventManager.fire(YLEvent.UI_Click_Fight);
    }

    /// <summary>Hangs the ring on <paramref name="target"/>, over it, and makes its tap run <paramref name="next"/>.</summary>
    void PointAt(Button? target, Vector2? size, Action next)
    {
        if (magnify == null || btn == null) return;
        if (target == null) { Log.Error("The guide has no button to point at."); return; }
        var targetRect = target.GetComponent<RectTransform>();
        magnify.Transform.SetParent(target.Transform, false);
        magnify.Transform.SetAsLastSibling();
        magnify.AnchorMin = magnify.AnchorMax = magnify.Pivot = new Vector2(0.5f, 0.5f);
        magnify.AnchoredPosition = Vector2.Zero;
        var along = targetRect?.SizeDelta ?? new Vector2(120, 120);
        magnify.SizeDelta = size ?? new Vector2(along.X + 40f, along.Y + 40f);
        magnify.GameObject.SetActive(true);
        Tweens.Cancel(magnify.Transform);
        magnify.Transform.LocalScale = Vector3.One;
        Tweens.Scale(magnify.Transform, 1.08f, 0.5f).SetLoops(-1, LoopType.PingPong).SetIgnoreTimeScale().SetTarget(magnify.Transform);
        btn.OnClick.RemoveAllListeners();
        btn.OnClick.AddListener(() =>
        {
            SoundPlayer.PlayInterface(Shell.BasePanel.BUTTON_SOUND);
            next();
        });
    }
}
