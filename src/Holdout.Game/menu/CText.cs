using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;

namespace Holdout.Game.Menu;

/// <summary>
/// The text component of the game's screens: shows a key through the translation step, trimmed, optionally
/// with parameters, and remembers what it was given.
/// </summary>
public class CText : Component
{
    /// <summary>On first run, the text already shown is taken as the key and shown again translated.</summary>
    public bool autoTranslate;
    /// <summary>The engine text this drives; found on the same object on first use.</summary>
    public Text? text;
    /// <summary>The key last set for translation.</summary>
    public string originalKey = "";
    /// <summary>The parameters last set.</summary>
    public string[] pars = Array.Empty<string>();

    protected override void Start()
    {
        if (autoTranslate) SetText(GetText(), true);
    }

    public void SetText(string key, bool needToTranslate)
    {
        if (needToTranslate)
        {
            originalKey = key;
            Show(LocalizedText.Translated(key));
        }
        else
        {
            Show(key);
        }
    }

    public void SetText(string key, string[]? pars)
    {
        originalKey = key;
        this.pars = pars ?? Array.Empty<string>();
        if (this.pars.Length == 0)
        {
            SetText(key, true);
            return;
        }
        Show(LocalizedText.Formatted(key, this.pars));
    }

    public void SetText(LanString lanStr, bool needToTrans)
    {
        if (lanStr.IsComplex()) SetText(lanStr.GetTxt(), lanStr.GetParams());
        else SetText(lanStr.GetTxt(), needToTrans);
    }

    /// <summary>The text shown now.</summary>
    public string GetText() => GetTextComp()?.Value ?? "";

    public Text? GetTextComp() => text is { IsAlive: true } ? text : text = GetComponent<Text>();

    void Show(string shown)
    {
        var t = GetTextComp();
        if (t != null) t.Value = shown;
    }
}
