using Holdout.Engine.SceneGraph;
using Holdout.Game.Menu;

namespace Holdout.Game.Bridges;

/// <summary>
/// Asks the channel for an advertisement placement as a screen, a dialog or the waiting overlay comes and
/// goes; which one depends only on the object's own name.
/// </summary>
public sealed class ScreenPlacement : Component
{
    public const string WAITING = "Waiting";

    static readonly HashSet<string> CommonNames = new(StringComparer.Ordinal)
    {
        "DialogYesNo" + DialogMan.CLONE_SUFFIX, "DialogConfimBuy" + DialogMan.CLONE_SUFFIX,
        "MissionInfoScene", "InventoryScene", "WeaponShopScene", "StoreScene", "ArchievementScene", "QuestScene",
    };

    /// <summary>The placement for an object of this name being switched on, or none.</summary>
    public static string? OnShown(string name) =>
        name == WAITING ? AdPlacements.Loading : CommonNames.Contains(name) ? AdPlacements.Common : null;

    /// <summary>The placement for an object of this name being switched off, or none.</summary>
    public static string? OnHidden(string name) => name == WAITING ? AdPlacements.LoadingEnd : null;

    protected override void OnEnable()
    {
        if (OnShown(GameObject.Name) is { } p) ChannelBridge.Current.Placement(p);
    }

    protected override void OnDisable()
    {
        if (OnHidden(GameObject.Name) is { } p) ChannelBridge.Current.Placement(p);
    }
}
