/*
 * Finds the repository's files and pulls out the text in them, each piece paired with where it was
 * found. A caller gets the root from RepoRoot, lists files under one of its folders with Files,
 * then passes each file to NonAsciiLiterals for C# or JsonStrings for JSON. Both report paths
 * relative to the root they are given.
 */
using System.Text.Json;

namespace Holdout.TestSupport.Text;

/// <summary>The text the game can put on screen, gathered from the repository's code and data.</summary>
public static class GameTextSources
{
    /// <summary>
    /// Where is "path:line" for a C# literal, but only the path for a JSON string.
    /// </summary>
    public readonly record struct Snippet(string Text, string Where);

    private static readonly string[] SkippedDirectories = ["bin", "obj", ".git", ".vs"];

    public static string RepoRoot()
    {
        // Climbs from the test's output folder until a folder holds the solution file; Parent is
        // null above the drive's root, which ends the loop.
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "Holdout.sln")))
                return dir.FullName;
        }
        throw new InvalidOperationException($"No Holdout.sln above {AppContext.BaseDirectory}.");
    }

    public static IEnumerable<string> Files(string root, string folder, string pattern)
    {
        string top = Path.Combine(root, folder);
        if (!Directory.Exists(top))
            return [];
        // Only the path below the chosen folder is tested, so a checkout that itself lies under a
        // folder named "bin" still yields its files. Ordinal sorting keeps the order the same on
        // each machine.
        return Directory.EnumerateFiles(top, pattern, SearchOption.AllDirectories)
            .Where(f => !Path.GetRelativePath(top, f).Split(Path.DirectorySeparatorChar).Any(SkippedDirectories.Contains))
            .Order(StringComparer.Ordinal);
    }

    /// <summary>String and char literals of a C# file that hold anything beyond ASCII.</summary>
    public static IEnumerable<Snippet> NonAsciiLiterals(string root, string file)
    {
        string rel = Path.GetRelativePath(root, file);
        foreach (var lit in CSharpStringLiterals.Extract(File.ReadAllText(file)))
        {
            // '~' is the last printable ASCII character, so one character above it is enough to
            // keep the whole literal.
            if (lit.Text.Any(c => c > '~'))
                yield return new Snippet(lit.Text, $"{rel}:{lit.Line}");
        }
    }

    /// <summary>Every string (keys too) of a JSON file; the whole text if it does not parse.</summary>
    public static IEnumerable<Snippet> JsonStrings(string root, string file)
    {
        string rel = Path.GetRelativePath(root, file);
        string text = File.ReadAllText(file);
        var strings = new List<string>();
        try
        {
            using var doc = JsonDocument.Parse(text, new JsonDocumentOptions
            {
                CommentHandling = JsonCommentHandling.Skip,
                AllowTrailingCommas = true,
            });
            Collect(doc.RootElement, strings);
        }
        catch (JsonException)
        {
            // Parsing fails before Collect runs, so the raw text replaces an empty list and no
            // string is reported twice.
            strings = [text];
        }
        return strings.Select(s => new Snippet(s, rel));
    }

    /// <summary>
    /// Walks the tree depth first and keeps duplicates; numbers, booleans and nulls match no case
    /// and add nothing.
    /// </summary>
    private static void Collect(JsonElement e, List<string> into)
    {
        switch (e.ValueKind)
        {
            case JsonValueKind.String:
                into.Add(e.GetString()!);
                break;
            case JsonValueKind.Array:
                foreach (var item in e.EnumerateArray())
                    Collect(item, into);
                break;
            case JsonValueKind.Object:
                foreach (var prop in e.EnumerateObject())
                {
                    into.Add(prop.Name);
                    Collect(prop.Value, into);
                }
                break;
        }
    }
}
