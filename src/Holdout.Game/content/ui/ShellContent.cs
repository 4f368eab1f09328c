using Holdout.Engine.Scene;
using Holdout.Game.Shell;
using EngineResources = Holdout.Engine.Resources.Resources;

namespace Holdout.Game.Content.UI;

/// <summary>The shell's panels, each at "UI/" and its type name, and the root layer they sit on.</summary>
public static class ShellContent
{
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
    };

    public static void Register()
    {
        if (!EngineResources.Contains(PanelRegistry.ROOT_LAYER)) EngineResources.RegisterPrefab(PanelRegistry.ROOT_LAYER, PanelRegistry.BuildRootLayer);
        foreach (var (name, build) in Panels)
        {
            var path = PanelRegistry.PANEL_FOLDER + name;
            if (!EngineResources.Contains(path)) EngineResources.RegisterPrefab(path, build);
        }
    }
}
