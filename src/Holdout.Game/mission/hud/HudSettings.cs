using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Content.Art;
using Holdout.Game.Shell;

namespace Holdout.Game.Mission;

/// <summary>
/// The player's HUD settings on the mission's HUD: its scale, the touch or compact layout, the cross-hair's
/// colour and size, the colour-blind-safe health and hit colours and the strength of the flashes. Looks again
/// whenever a setting changes, so the settings over the pause show at once.
/// </summary>
public sealed class HudSettings : Component
{
    public IngameHUD? hud;

    /// <summary>Where a button sits in the compact layout (from its corner) and how large it is against the touch one.</summary>
    public static readonly (string name, Vector2 at, float scale)[] Compact =
    [
        ("btnFire", new(-74, 74), 0.62f),
        ("btnReload", new(-172, 46), 0.6f),
        ("btnChangeWeapon", new(-238, 46), 0.6f),
        ("btnAim", new(-304, 46), 0.6f),
        ("btnGrenadeLaunch", new(-370, 46), 0.6f),
        ("btnMedkit", new(48, -150), 0.7f),
        ("btnGrenade", new(116, -150), 0.7f),
        ("btnBuyAmmo", new(150, 40), 0.8f),
        ("btnPause", new(-34, -34), 0.62f),
    ];

    /// <summary>Key badges stay this large on screen however small their button is drawn.</summary>
    const float BadgeScale = 0.85f;

    readonly Dictionary<RectTransform, (Vector2 at, Vector3 scale)> touchPlaces = new();
    int seen = -1;
    HudStyle? applied;

    protected override void Start() => ApplyAll();

    protected override void Update()
    {
        if (seen != GameSettings.Version) ApplyAll();
    }

    public void ApplyAll()
    {
        seen = GameSettings.Version;
        if (GetComponentInParent<Canvas>() is { } canvas) canvas.ScaleMultiplier = GameSettings.UiScale.Read();
        ApplyStyle(GameSettings.HudStyleNow);
        ApplyCrossHair();
        ApplyColours();
    }

    public HudStyle? Style => applied;

    void ApplyStyle(HudStyle style)
    {
        if (applied == style) return;
        applied = style;
        bool compact = style == HudStyle.Compact;
        foreach (var (name, at, scale) in Compact)
        {
            if (Transform.FindDeep(name)?.GameObject.GetComponent<RectTransform>() is not { } rt) continue;
            if (!touchPlaces.TryGetValue(rt, out var touch)) touchPlaces[rt] = touch = (rt.AnchoredPosition, rt.Transform.LocalScale);
            rt.AnchoredPosition = compact ? at : touch.at;
            rt.Transform.LocalScale = compact ? new Vector3(scale, scale, 1f) : touch.scale;
            if (rt.Transform.Find(Content.UI.IngameHudLayout.KEY_HINT) is { } badge)
            {
                // Touch screens have no keys to show.
                badge.GameObject.SetActive(compact);
                float s = BadgeScale / scale;
                badge.LocalScale = new Vector3(s, s, 1f);
            }
        }
        // The touch layout keeps a thumb's corner free of aiming; the compact one only its row of buttons.
        if (hud?.rightCornerBlock?.GetComponent<RectTransform>() is { } block)
            block.SizeDelta = compact ? new Vector2(430, 150) : new Vector2(560, 430);
    }

    void ApplyCrossHair()
    {
        var color = SettingTables.CrossHairColors[Math.Clamp(GameSettings.CrossHairColor.ReadInt(), 0, SettingTables.CrossHairColors.Length - 1)].color;
        float size = GameSettings.CrossHairSize.Read();
        foreach (var (name, w, h) in new[] { ("Left", 16f, 3f), ("Right", 16f, 3f), ("Top", 3f, 16f), ("Bottom", 3f, 16f) })
        {
            if (Transform.Find(HudNames.CrossHair + "/" + name) is not { } bar) continue;
            if (bar.GameObject.GetComponent<RectTransform>() is { } rt) rt.SizeDelta = new Vector2(MathF.Max(2f, w * size), MathF.Max(2f, h * size));
            if (bar.GameObject.GetComponent<Image>() is { } img) img.Color = color with { A = 0.92f };
        }
        if (Transform.Find(HudNames.CrossHair + "/Dot")?.GameObject.GetComponent<RectTransform>() is { } dot)
            dot.SizeDelta = new Vector2(MathF.Max(2f, 3f * size));
    }

    void ApplyColours()
    {
        bool safe = GameSettings.ColorBlind.IsOn;
        var health = safe ? SettingTables.SafeHealth : HudPalette.Health;
        if (hud?.hpSlider is { } hp)
        {
            if (hp.FillRect?.GameObject.GetComponent<Image>() is { } fill) fill.Color = health;
            if (hp.Transform.Parent?.Find(hp.GameObject.Name + "Icon")?.GameObject.GetComponent<Image>() is { } icon) icon.Color = health;
        }
        float flash = GameSettings.FlashScale;
        if (Transform.Find(HudNames.Blood)?.GameObject.GetComponent<Image>() is { } blood)
        {
            blood.Sprite = safe ? HudArt.HitVignetteSafe : HudArt.HitVignette;
            blood.Color = Color.White with { A = flash };
        }
        if (Transform.Find(HudNames.Flare)?.GameObject.GetComponent<Image>() is { } flare)
            flare.Color = HudPalette.Flare with { A = 0.95f * flash };
    }
}
