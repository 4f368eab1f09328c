namespace Holdout.Engine.Rendering;

/// <summary>A picture (or a rectangle of one) that UI images and billboards draw.</summary>
public sealed class Sprite
{
    public Sprite(string name, ImageData image) : this(name, image, 0, 0, image.Width, image.Height) { }

    public Sprite(string name, ImageData image, int x, int y, int width, int height)
    {
        Name = name;
        Image = image;
        X = x; Y = y; Width = width; Height = height;
    }

    /// <summary>The sprite of a camera's picture: drawn from the target, not from <see cref="Image"/>.</summary>
    internal Sprite(string name, ImageData placeholder, RenderTexture target) : this(name, placeholder) => Target = target;

    public string Name { get; }
    public ImageData Image { get; }
    /// <summary>Set when the sprite shows what a camera drew (<see cref="RenderTexture.Sprite"/>).</summary>
    public RenderTexture? Target { get; }
    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }

    public override string ToString() => $"Sprite {Name}";
}
