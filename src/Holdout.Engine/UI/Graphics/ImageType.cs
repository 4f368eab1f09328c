namespace Holdout.Engine.UI;

public enum ImageType
{
    /// <summary>The whole sprite over the whole rect.</summary>
    Simple,
    /// <summary>Only part of the sprite shows, by <see cref="Image.FillMethod"/> and <see cref="Image.FillAmount"/>.</summary>
    Filled,
}
