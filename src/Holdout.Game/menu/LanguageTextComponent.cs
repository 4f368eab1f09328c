using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;

namespace Holdout.Game.Menu;

/// <summary>A scene text with an English and a Chinese version; "\n" pairs and "*" mark line breaks.</summary>
public class LanguageTextComponent : Component
{
    public Text? mText;
    public string ChineseText = "";
    public string EnglishText = "";
    /// <summary>Replacement table for <see cref="ChineseText"/>: an entry here becomes the entry of <see cref="TextArr2"/> at the same index.</summary>
    public string[] TextArr = Array.Empty<string>();
    public string[] TextArr2 = Array.Empty<string>();

    protected override void OnEnable()
    {
        ChineseText = LocalizedText.Replaced(ChineseText, TextArr, TextArr2);
        ChangLanguage(LanguageManager.mLanguage);
    }

    public void ChangLanguage(Language language)
    {
        var target = mText is { IsAlive: true } ? mText : mText = GetComponent<Text>();
        if (target == null) return;
        target.Value = LocalizedText.WithLineBreaks(language == Language.Chinese ? ChineseText : EnglishText);
    }
}
