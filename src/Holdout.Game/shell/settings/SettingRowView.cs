using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;

namespace Holdout.Game.Shell;

/// <summary>The widgets of one settings row, made by the layout and driven by <see cref="SettingPanel"/>.</summary>
public sealed class SettingRowView
{
    public required SettingRow Row { get; init; }
    public required GameObject Root { get; init; }
    public required Button Down { get; init; }
    public required Button Up { get; init; }
    public required Text Value { get; init; }
    public Slider? Bar { get; init; }
}
