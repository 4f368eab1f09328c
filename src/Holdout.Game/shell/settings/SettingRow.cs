namespace Holdout.Game.Shell;

/// <summary>
/// One line of the settings screen: what it shows, what a step left or right does, and for a setting on a
/// scale, where its bar stands (0–1) and what a drag to a point of the bar does.
/// </summary>
public sealed record SettingRow(string Name, string En, string Zh, Func<string> Show, Action<int> Step)
{
    public Func<float>? Fraction { get; init; }
    public Action<float>? SetFraction { get; init; }
    /// <summary>A line under the section while it applies (a restart needed, what a choice means), else null.</summary>
    public Func<string?>? Note { get; init; }
    /// <summary>Greyed out and unmoved while this says so (a resolution in borderless mode).</summary>
    public Func<bool>? Locked { get; init; }
    public bool HasBar => Fraction != null;
}

/// <summary>A titled group of rows, one tab of the screen.</summary>
public sealed record SettingSection(string Name, string En, string Zh, IReadOnlyList<SettingRow> Rows);
