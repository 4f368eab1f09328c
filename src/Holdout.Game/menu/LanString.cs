namespace Holdout.Game.Menu;

/// <summary>A text that may carry parameters for its {0}, {1} … placeholders. Stored inside quests in the profile.</summary>
public class LanString
{
    public bool isComplex;
    public string txt = "";
    public string[] txtParams = Array.Empty<string>();

    /// <summary>For the profile reader, which fills the fields by name.</summary>
    public LanString() { }

    public LanString(string txt)
    {
        this.txt = txt;
    }

    public LanString(string txt, params string[] txtParams)
    {
        isComplex = true;
        this.txt = txt;
        this.txtParams = txtParams;
    }

    public LanString(LanString other)
    {
        isComplex = other.isComplex;
        txt = other.txt;
        txtParams = (string[])other.txtParams.Clone();
    }

    public bool IsComplex() => isComplex;
    public string GetTxt() => txt;
    public string[] GetParams() => txtParams;
}
