/*
 * Runs a timed catching game on unscaled time. Begin starts the countdown, then Update spawns
 * bags, moves them down and calls End when the time is up. Each bag's click listener leads to
 * Catch, which pays the coins straight away, so End only adds up the total for the summary. The
 * raining and IsOver flags allow one round for each panel instance.
 */
using System.Numerics;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;
using Holdout.Engine.UI;
using Holdout.Game.Core;
using Holdout.Game.Menu;

namespace Holdout.Game.Shell;

/// <summary>
/// The kit's lucky-bag rain: for <see cref="RAIN_SECONDS"/> bags fall across the screen and every bag tapped
/// pays <see cref="ShellPrizes.RAIN_BAG_COINS"/> shell coins at once; then the catch is shown.
/// </summary>
public class LuckyBagRainPanel : BasePanel
{
    public const float RAIN_SECONDS = 12f;
    public const float SPAWN_EVERY = 0.45f;
    public const float FALL_SPEED = 240f;
    public const float AREA_WIDTH = 1100f;
    public const float AREA_HEIGHT = 720f;

    /// <summary>Where the bags fall (a stretched area); the layout sets it with the maker of one bag.</summary>
    public RectTransform? area;
    public Func<Transform, Button>? makeBag;
    public Text? timer, caught;
    public GameObject? summary;
    public Text? summaryText;
    public Button? startBtn, closeBtn;

    /// <summary>
    /// Bags still tracked for falling. A caught bag is destroyed in Catch but keeps its entry here
    /// until Update finds it no longer alive.
    /// </summary>
    readonly List<(RectTransform rect, Button button)> bags = new();
    float left, nextBag;
    bool raining;

    public int Caught { get; private set; }
    public bool IsRaining => raining;
    public bool IsOver { get; private set; }

    public override void Init()
    {
        startBtn?.OnClick.AddListener(() => { PlayButtonSound(); Begin(); });
        closeBtn?.OnClick.AddListener(() =>
        {
            PlayButtonSound();
            PanelRegistry.Ins.HidePanel<LuckyBagRainPanel>();
            ShellPanels.LeaveBagScene();
        });
        summary?.SetActive(false);
        ShowCount();
    }

    public void Begin()
    {
        // IsOver stays true after the round, so a second call cannot restart the clock or earn
        // more coins.
        if (raining || IsOver) return;
        raining = true;
        left = RAIN_SECONDS;
        // Zero makes the first bag appear on the first Update of the round.
        nextBag = 0f;
        startBtn?.GameObject.SetActive(false);
    }

    protected override void Update()
    {
        if (!raining) return;
        float dt = Time.UnscaledDeltaTime;
        left -= dt;
        nextBag -= dt;
        // No bag spawns in the last half second, when it would barely enter the screen.
        if (nextBag <= 0f && left > 0.5f)
        {
            // Adding the interval instead of resetting to it carries the overshoot forward: at
            // -0.01 the next wait is 0.44 s, so the average spacing stays 0.45 s.
            nextBag += SPAWN_EVERY;
            Spawn();
        }
        // Walks backwards so that RemoveAt does not make the loop skip an entry.
        for (int i = bags.Count - 1; i >= 0; i--)
        {
            var (rect, button) = bags[i];
            if (!rect.IsAlive) { bags.RemoveAt(i); continue; }
            var at = rect.AnchoredPosition;
            at.Y -= FALL_SPEED * dt;
            rect.AnchoredPosition = at;
            // A bag starts at Y 60 and goes once below -780, a fall of 840 units, or about 3.5 s
            // at 240 units per second.
            if (at.Y < -AREA_HEIGHT - 60f)
            {
                GameObject.Destroy(rect.GameObject);
                bags.RemoveAt(i);
            }
        }
        // Rounded up, so 0.2 s left still reads 1; the last step can take left below zero, hence
        // the floor at 0.
        if (timer != null) timer.Value = Math.Max(0, (int)MathF.Ceiling(left)).ToString();
        if (left <= 0f) End();
    }

    void Spawn()
    {
        if (area == null || makeBag == null) return;
        var button = makeBag(area.Transform);
        var rect = button.GetComponent<RectTransform>()!;
        rect.AnchoredPosition = new Vector2(GameRandom.Range(60f, AREA_WIDTH - 60f), 60f);
        button.OnClick.AddListener(() => Catch(rect));
        bags.Add((rect, button));
    }

    void Catch(RectTransform rect)
    {
        // Refuses a tap that arrives after the round or on a bag already destroyed, so no bag pays
        // twice.
        if (!raining || !rect.IsAlive) return;
        PlayButtonSound();
        Caught++;
        BrawnManager.Ins.AddCoins(ShellPrizes.RAIN_BAG_COINS);
        ShellPanels.ShowCoins();
        GameObject.Destroy(rect.GameObject);
        ShowCount();
    }

    void End()
    {
        raining = false;
        IsOver = true;
        foreach (var (rect, _) in bags)
            if (rect.IsAlive) GameObject.Destroy(rect.GameObject);
        bags.Clear();
        bool cn = LanguageManager.mLanguage == Language.Chinese;
        int coins = Caught * ShellPrizes.RAIN_BAG_COINS;
        if (summaryText != null)
            summaryText.Value = cn ? $"接住{Caught}个福袋，获得{coins}金币！" : $"You caught {Caught} bags: {coins} coins!";
        summary?.SetActive(true);
    }

    void ShowCount()
    {
        if (caught != null) caught.Value = "× " + Caught;
    }
}
