namespace Holdout.Engine.Preferences;

/// <summary>
/// What the preferences store found at start-up, for the player's notice: where the values came from, which
/// damaged files were set aside (and where), which entries could not be read, and why nothing will be saved.
/// </summary>
public sealed record PreferencesLoadReport(
    FilePreferencesStore.LoadSource Source,
    IReadOnlyList<string> SetAside,
    IReadOnlyList<string> UnreadableKeys,
    string? NotSaving)
{
    public static readonly PreferencesLoadReport Clean = new(FilePreferencesStore.LoadSource.Nothing, [], [], null);

    /// <summary>Something the player should be told about.</summary>
    public bool NeedsNotice => SetAside.Count > 0 || UnreadableKeys.Count > 0 || NotSaving != null;
}
