using Holdout.Engine;
using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Menu;

/// <summary>
/// The translation step of the game's texts. The catalogue has no dictionary for any language, so a text is
/// its own translation; bilingual texts come from the callers picking their English or Chinese literal.
/// </summary>
public class Language1
{
    static readonly StaticSlot<Language1> slot = new(nameof(Language1));

    public LanguageName curLanName = LanguageName.TiengViet;

    public static Language1? ins => slot.Current;

    /// <summary>The instance; the first use makes it and has it follow <see cref="YLEvent.ChangeLanguage"/>.</summary>
    public static Language1 Ins
    {
        get
        {
            var l = slot.Current;
            if (l != null) return l;
            l = new Language1();
            slot.Set(l);
            EventManager.registerIfNotRegister(YLEvent.ChangeLanguage, l.OnChangeLanguage);
            return l;
        }
    }

    void OnChangeLanguage(object? data)
    {
        if (data is LanguageName name) curLanName = name;
    }

    public Dictionary<string, string>? GetLanguageDictionary() =>
        ResourceLoader.HasInstance ? ResourceLoader.Ins.GetLanguageDictionary(curLanName) : null;

    /// <summary>The dictionary's text for the key; without one, the key itself.</summary>
    public string Translate(string key)
    {
        var dictionary = GetLanguageDictionary();
        return dictionary != null && dictionary.TryGetValue(key, out var text) ? text : key;
    }
}
