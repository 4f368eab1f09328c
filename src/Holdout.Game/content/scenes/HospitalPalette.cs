using Holdout.Engine.Rendering;

namespace Holdout.Game.Content.Scenes;

/// <summary>A hospital after the end: cold tube light on green tiles, grimy paint, stained sheets.</summary>
static class HospitalPalette
{
    public static readonly Color FloorA = new(0.23f, 0.25f, 0.25f);
    public static readonly Color FloorB = new(0.18f, 0.2f, 0.2f);
    public static readonly Color TileA = new(0.3f, 0.38f, 0.34f);
    public static readonly Color TileB = new(0.26f, 0.33f, 0.3f);
    public static readonly Color TileDirty = new(0.2f, 0.22f, 0.18f);
    public static readonly Color Rail = new(0.2f, 0.27f, 0.3f);
    public static readonly Color Paint = new(0.37f, 0.38f, 0.34f);
    public static readonly Color PaintStain = new(0.25f, 0.24f, 0.19f);
    public static readonly Color Ceiling = new(0.28f, 0.29f, 0.28f);
    public static readonly Color CeilingGrid = new(0.26f, 0.27f, 0.27f);
    public static readonly Color Door = new(0.28f, 0.34f, 0.42f);
    public static readonly Color DoorFrame = new(0.2f, 0.22f, 0.24f);
    public static readonly Color DoorGlass = new(0.14f, 0.2f, 0.2f);
    public static readonly Color DarkRoom = new(0.02f, 0.025f, 0.03f);
    public static readonly Color BedFrame = new(0.55f, 0.56f, 0.58f);
    public static readonly Color Mattress = new(0.5f, 0.55f, 0.57f);
    public static readonly Color Sheet = new(0.62f, 0.63f, 0.6f);
    /// <summary>
    /// The sheet over the cover: a night on the floor has greyed it. It lies under the near tube, its baked pool and
    /// the view's fill light all at once, so a clean sheet there would burn out to white.
    /// </summary>
    public static readonly Color CoverSheet = new(0.34f, 0.35f, 0.32f);
    public static readonly Color Pillow = new(0.68f, 0.68f, 0.64f);
    public static readonly Color Curtain = new(0.36f, 0.48f, 0.44f);
    public static readonly Color CurtainDark = new(0.28f, 0.38f, 0.36f);
    public static readonly Color Metal = new(0.4f, 0.42f, 0.44f);
    public static readonly Color Blood = new(0.2f, 0.015f, 0.02f);
    public static readonly Color OldBlood = new(0.16f, 0.04f, 0.04f);
    public static readonly Color Exit = new(0.2f, 0.85f, 0.35f);
    public static readonly Color Warning = new(0.9f, 0.12f, 0.1f);
    public static readonly Color FarShape = new(0.016f, 0.024f, 0.024f);
    public static readonly Color FarShapeDeep = new(0.022f, 0.031f, 0.031f);
    /// <summary>What the corridor keeps of its colour away from the tubes.</summary>
    public static readonly Color Untubed = new(0.58f, 0.64f, 0.66f);
    public static readonly Color WetFloor = new(0.8f, 0.62f, 0.1f);
    public static readonly Color Puddle = new(0.12f, 0.15f, 0.16f);
    public static readonly Color WaterStain = new(0.22f, 0.2f, 0.15f);
    public static readonly Color Tube = new(0.85f, 0.95f, 1f);
    public static readonly Color TubeLight = new(0.72f, 0.86f, 0.95f);
    public static readonly Color TubeDead = new(0.3f, 0.32f, 0.33f);
    public static readonly Color Fixture = new(0.3f, 0.31f, 0.32f);
    public static readonly Color Fog = new(0.04f, 0.055f, 0.055f);
    public static readonly Color Ambient = new(0.06f, 0.08f, 0.08f);
    public static readonly Color Fill = new(0.3f, 0.38f, 0.4f);
}
