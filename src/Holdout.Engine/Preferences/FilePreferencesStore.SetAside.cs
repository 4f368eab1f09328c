namespace Holdout.Engine.Preferences;

public sealed partial class FilePreferencesStore
{
    /// <summary>How many damaged files are kept beside the preferences file; older ones are dropped.</summary>
    public const int KeptDamagedCopies = 5;

    /// <summary>Moves a damaged file to <c>prefs.json.damaged-YYYYMMDD-HHMMSS</c> (+ <paramref name="suffix"/>); its new path, or null.</summary>
    string? SetAside(string path, string suffix, out string failure)
    {
        failure = "";
        var stamp = DateTime.Now.ToString("yyyyMMdd-HHmmss", System.Globalization.CultureInfo.InvariantCulture);
        var target = $"{FilePath}.damaged-{stamp}{suffix}";
        for (int n = 2; File.Exists(target) || Directory.Exists(target); n++) target = $"{FilePath}.damaged-{stamp}-{n}{suffix}";
        try
        {
            File.Move(path, target);
            return target;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            failure = e.Message;
            return null;
        }
    }

    void PruneDamagedCopies()
    {
        var dir = Path.GetDirectoryName(FilePath);
        if (string.IsNullOrEmpty(dir)) return;
        try
        {
            var copies = Directory.GetFiles(dir, Path.GetFileName(FilePath) + ".damaged-*");
            Array.Sort(copies, StringComparer.Ordinal);   // the dated names sort oldest first
            for (int i = 0; i < copies.Length - KeptDamagedCopies; i++) File.Delete(copies[i]);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }
}
