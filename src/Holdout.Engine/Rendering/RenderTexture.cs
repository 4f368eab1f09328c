namespace Holdout.Engine.Rendering;

/// <summary>
/// A picture a camera draws into instead of the screen (see <see cref="Camera.TargetTexture"/>), shown in
/// the UI through its <see cref="Sprite"/>. Only a handle: the backend keeps the GPU side, made at first
/// use and remade when the size changes; headless, nothing is drawn into it.
/// </summary>
public sealed class RenderTexture
{
    int width, height;

    public RenderTexture(string name, int width, int height)
    {
        Name = name;
        Resize(width, height);
        // A stand-in picture of one pixel: the UI lays the sprite out by its size, the backend draws the target.
        Sprite = new Sprite(name, new ImageData(1, 1) { Name = name }, this);
    }

    public string Name { get; }
    public int Width => width;
    public int Height => height;
    /// <summary>Rises with every resize, so the backend knows to remake its target.</summary>
    public int Version { get; private set; }
    /// <summary>What a UI image shows to put the picture on screen.</summary>
    public Sprite Sprite { get; }

    public void Resize(int w, int h)
    {
        w = Math.Max(1, w);
        h = Math.Max(1, h);
        if (w == width && h == height) return;
        width = w;
        height = h;
        Version++;
    }

    public override string ToString() => $"RenderTexture {Name} {width}×{height}";
}
