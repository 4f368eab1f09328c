using System.Globalization;

namespace Holdout.Game.Menu;

/// <summary>
/// Picks the display language once at start: the command line's <c>--lang en|zh</c> when given, else the
/// device's language (Chinese in every script and region, English for every other language).
/// </summary>
public static class LanguageSelection
{
    static Language? chosen;

    /// <summary>The language the language manager takes at start: the host's choice, else the device's.</summary>
    public static Language DeviceLanguage =>
        chosen ?? Resolve(null, CultureInfo.CurrentUICulture, Environment.GetEnvironmentVariable);

    /// <summary>Fixes the language for this process (the host calls it with <see cref="Resolve"/>'s answer).</summary>
    public static void Choose(Language language) => chosen = language;

    /// <summary>Back to the device's language (tests).</summary>
    public static void ClearChoice() => chosen = null;

    /// <summary>
    /// The display language. <paramref name="cliLang"/> ("en" or "zh", any case) wins; otherwise the UI
    /// culture, and when that is the invariant culture the POSIX locale variables LC_ALL, LC_MESSAGES, LANG.
    /// </summary>
    /// <exception cref="ArgumentException">The command line named a language the game does not have.</exception>
    public static Language Resolve(string? cliLang, CultureInfo culture, Func<string, string?> env)
    {
        if (cliLang != null)
        {
            return cliLang.Trim().ToLowerInvariant() switch
            {
                "en" => Language.English,
                "zh" => Language.Chinese,
                _ => throw new ArgumentException($"--lang takes en or zh, not '{cliLang}'.", nameof(cliLang)),
            };
        }
        if (!string.IsNullOrEmpty(culture.Name)) return IsChinese(culture.Name) ? Language.Chinese : Language.English;
        foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
        {
            var value = env(name);
            if (string.IsNullOrEmpty(value)) continue;
            // The first one set decides, as for the C library.
            return IsChinese(value) ? Language.Chinese : Language.English;
        }
        return Language.English;
    }

    /// <summary>A culture or locale name whose language is Chinese: zh, zh-CN, zh_TW.UTF-8, zh-Hant-HK …</summary>
    public static bool IsChinese(string localeName)
    {
        var s = localeName.AsSpan().Trim();
        int end = s.IndexOfAny("-_.@");
        var language = end < 0 ? s : s[..end];
        return language.Equals("zh", StringComparison.OrdinalIgnoreCase);
    }
}
