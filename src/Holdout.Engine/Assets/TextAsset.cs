namespace Holdout.Engine.Assets;

/// <summary>A text resource (JSON documents and the like).</summary>
public sealed class TextAsset
{
    public TextAsset(string name, string text)
    {
        Name = name;
        Text = text;
    }

    public string Name { get; }
    public string Text { get; }
}
