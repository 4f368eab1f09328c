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

    public string Name { get; }
    public ImageData Image { get; }
    public int X { get; }
    public int Y { get; }
    public int Width { get; }
    public int Height { get; }

    public override string ToString() => $"Sprite {Name}";
}
