using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Art;

/// <summary>The HUD's colours: dark glass panels with a pale edge, red for danger, orange for action.</summary>
public static class HudPalette
{
    public static readonly Color Panel = new(0.05f, 0.05f, 0.07f, 0.62f);
    public static readonly Color PanelStrong = new(0.04f, 0.04f, 0.05f, 0.82f);
    public static readonly Color Edge = new(0.9f, 0.88f, 0.8f, 0.42f);
    public static readonly Color Text = new(0.96f, 0.95f, 0.9f);
    public static readonly Color TextDim = new(0.78f, 0.77f, 0.72f);
    public static readonly Color Danger = new(0.86f, 0.16f, 0.1f);
    /// <summary>A warning that must read over the night street and the blood: bright red on a dark plate.</summary>
    public static readonly Color Alert = new(1f, 0.36f, 0.28f);
    public static readonly Color Action = new(1f, 0.55f, 0.12f);
    public static readonly Color Health = new(0.8f, 0.12f, 0.1f);
    public static readonly Color Armor = new(0.45f, 0.66f, 0.86f);
    public static readonly Color Track = new(0.12f, 0.12f, 0.14f, 0.85f);
    public static readonly Color Blood = new(0.42f, 0.02f, 0.03f);
    public static readonly Color Flare = new(1f, 0.78f, 0.38f);
    public static readonly Color Dollar = new(0.45f, 0.85f, 0.35f);
    public static readonly Color Shade = new(0f, 0f, 0f, 0.55f);
}
