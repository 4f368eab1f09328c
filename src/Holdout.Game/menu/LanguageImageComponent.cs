using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;

namespace Holdout.Game.Menu;

/// <summary>A scene picture with an English and a Chinese version.</summary>
public class LanguageImageComponent : Component
{
    public Image? mImage;
    public Sprite? ChineseSprite;
    public Sprite? EnglishSprite;

    // A picture shown after the scene's load (a dialog, a panel) switches too.
    protected override void OnEnable()
    {
        ChangLanguage(LanguageManager.mLanguage);
    }

    public void ChangLanguage(Language language)
    {
        var target = mImage is { IsAlive: true } ? mImage : mImage = GetComponent<Image>();
        if (target == null) return;
        target.Sprite = language == Language.Chinese ? ChineseSprite : EnglishSprite;
    }
}
