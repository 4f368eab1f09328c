/*
 * Maps the shell's panel names to the ShellLayouts methods that build them, and registers them as
 * prefabs under the paths PanelRegistry uses. Register has to run before a panel is loaded by
 * path.
 */
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Shell;

namespace Holdout.Game.Content.UI;

/// <summary>The shell's panels, each at "UI/" and its type name, and the root layer they sit on.</summary>
public static class ShellContent
{
    /// <summary>
    /// The values are method references, so filling the table builds no panel. Keys come from
    /// nameof, which means that renaming a panel class also changes its resource path.
    /// </summary>
    public static IReadOnlyDictionary<string, Func<GameObject>> Panels { get; } = new Dictionary<string, Func<GameObject>>(StringComparer.Ordinal)
    {
        [nameof(StartPanel)] = ShellLayouts.Start,
        [nameof(LoadingPanel)] = ShellLayouts.Loading,
        [nameof(StaminaPanel)] = ShellLayouts.StaminaRefill,
        [nameof(MainPanel)] = ShellLayouts.Main,
        [nameof(LevelPanel)] = ShellLayouts.Levels,
        [nameof(WinPanel)] = ShellLayouts.Win,
        [nameof(LostPanel)] = ShellLayouts.Lost,
        [nameof(SaveNoticePanel)] = ShellLayouts.SaveNotice,
        [nameof(SettingPanel)] = ShellLayouts.Settings,
        [nameof(SignPanel)] = ShellLayouts.Sign,
        [nameof(TurnPanel)] = ShellLayouts.Wheel,
        [nameof(MessagePanel)] = ShellLayouts.Messages,
        [nameof(LuckyBagPanel)] = ShellLayouts.LuckyBag,
        [nameof(LuckyBagRainPanel)] = ShellLayouts.LuckyBagRain,
        [nameof(GunShopPanel)] = ShellLayouts.GunShop,
        [nameof(ShopPanel)] = ShellLayouts.Shop,
        [nameof(WeaponPanel)] = ShellLayouts.Weapon,
        [nameof(SkinShopPanel)] = ShellLayouts.SkinShop,
        [nameof(SummaGiftPanel)] = ShellLayouts.SummaGift,
        [nameof(GetCoinsPanel)] = ShellLayouts.GetCoins,
        [nameof(PPNPanel)] = ShellLayouts.RewardOdds,
    };

    public static void Register()
    {
        // A path that is already registered is left alone, here and in the loop, so calling
        // Register again changes nothing and a prefab registered earlier keeps its place.
        if (!Resources.Contains(PanelRegistry.ROOT_LAYER)) Resources.RegisterPrefab(PanelRegistry.ROOT_LAYER, PanelRegistry.BuildRootLayer);
        foreach (var (name, build) in Panels)
        {
            var path = PanelRegistry.PANEL_FOLDER + name;
            if (!Resources.Contains(path)) Resources.RegisterPrefab(path, build);
        }
    }
}
