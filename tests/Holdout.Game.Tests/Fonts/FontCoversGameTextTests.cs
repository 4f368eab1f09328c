/*
 * Guards the shipped font against text it cannot draw. The first test collects non-ASCII literals
 * from the C# sources and strings from the JSON assets, then looks up their characters in the
 * font's character map. The second compares the repository font with the copy in the output folder
 * byte for byte.
 */
using System.Globalization;
using System.Text;
using Holdout.TestSupport.Text;

namespace Holdout.Game.Tests.Fonts;

public class FontCoversGameTextTests
{
    private const string FontPath = "assets/fonts/holdout-ui.ttf";

    [Fact]
    public void Shipped_font_draws_every_non_ascii_text_in_code_and_data()
    {
        string root = GameTextSources.RepoRoot();
        var font = TrueTypeCmap.Load(Path.Combine(root, FontPath));

        var csFiles = GameTextSources.Files(root, "src", "*.cs").ToList();
        var jsonFiles = GameTextSources.Files(root, "assets", "*.json").ToList();
        Assert.NotEmpty(csFiles); // a wrong root would otherwise pass vacuously

        var snippets = csFiles.SelectMany(f => GameTextSources.NonAsciiLiterals(root, f))
            .Concat(jsonFiles.SelectMany(f => GameTextSources.JsonStrings(root, f)));

        // First place each missing character shows up, for the failure message.
        var firstSeen = new SortedDictionary<int, string>();
        // Files are scanned in turn and TryAdd keeps the first entry, so a character missing in
        // many places is reported once. The sorted dictionary lists them by code point.
        foreach (var s in snippets)
        {
            foreach (int cp in FontCoverage.MissingCharacters(s.Text, font))
                firstSeen.TryAdd(cp, $"{s.Where} \"{Shorten(s.Text)}\"");
        }

        // The report is built even when nothing is missing, so Report must accept an empty
        // dictionary.
        Assert.True(firstSeen.Count == 0, Report(firstSeen, csFiles.Count, jsonFiles.Count));
    }

    [Fact]
    public void Shipped_font_in_the_output_folder_is_the_repository_one()
    {
        // The game loads the copy next to the binaries; a stale copy would hide new glyphs.
        string root = GameTextSources.RepoRoot();
        byte[] repo = File.ReadAllBytes(Path.Combine(root, FontPath));
        byte[] output = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, FontPath));
        Assert.Equal(repo, output);
    }

    private static string Report(SortedDictionary<int, string> missing, int csFiles, int jsonFiles)
    {
        var sb = new StringBuilder();
        sb.Append(CultureInfo.InvariantCulture,
            $"{missing.Count} character(s) in game text have no glyph in {FontPath} (scanned {csFiles} .cs, {jsonFiles} .json). ");
        sb.AppendLine("Run tools/font/make_font_subset.sh to add them:");
        sb.AppendLine(FontCoverage.Describe(missing.Keys.ToList()));
        foreach (var (cp, where) in missing)
            sb.Append(CultureInfo.InvariantCulture, $"  U+{cp:X4} first in {where}").AppendLine();
        return sb.ToString();
    }

    private static string Shorten(string text)
    {
        // Line breaks become spaces so that each missing character takes one line of the report.
        // Text over 40 characters is cut there and gains an ellipsis.
        string one = text.ReplaceLineEndings(" ");
        return one.Length <= 40 ? one : one[..40] + "…";
    }
}
