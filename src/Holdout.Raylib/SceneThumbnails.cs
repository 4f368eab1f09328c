using Holdout.Engine;
using Holdout.Engine.Preferences;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneLoading;
using Holdout.Engine.Timing;
using Holdout.Engine.UI;
using static Raylib_cs.Raylib;
using R = Raylib_cs;

namespace Holdout.Raylib;

/// <summary>
/// Pictures of scenes as the window draws them, without their UI: each scene is loaded, run for a few frames
/// and drawn once into the back buffer, read back and covered with black before it is shown. Kept as PNGs in
/// the data folder, so a scene is rendered once per data folder and read from the file after.
/// </summary>
public static class SceneThumbnails
{
    public const string FOLDER = "thumbnails";
    const int WarmFrames = 4;

    /// <summary>Hands <paramref name="take"/> a picture of each scene, from the data folder or rendered now.</summary>
    public static void Provide(RaylibHost host, IEnumerable<string> scenes, int width, int height, Action<string, ImageData> take)
    {
        string dir = Path.Combine(DataPaths.DataDirectory, FOLDER);
        foreach (var scene in scenes)
        {
            string file = Path.Combine(dir, scene + ".png");
            try
            {
                var img = File.Exists(file) ? LoadImage(file) : Render(host, scene);
                if (!IsImageValid(img)) continue;
                if (!File.Exists(file))
                {
                    Directory.CreateDirectory(dir);
                    ImageResize(ref img, width, height);
                    ExportImage(img, file);
                }
                else if (img.Width != width || img.Height != height) ImageResize(ref img, width, height);
                take(scene, ToImageData(img, "thumb_" + scene));
                UnloadImage(img);
            }
            catch (Exception e) { Log.Warning($"No picture of {scene}: {e.Message}"); }
        }
    }

    static R.Image Render(RaylibHost host, string scene)
    {
        var world = World.Current;
        host.Attach(world);
        SceneManager.LoadScene(scene);
        for (int i = 0; i < WarmFrames; i++) world.Step(Clock.FrameSeconds, render: false);
        var canvases = new List<Canvas>();
        foreach (var c in world.GetSystem<EventSystem>().Canvases.ToArray())
            if (c.Enabled) { canvases.Add(c); c.Enabled = false; }
        BeginDrawing();
        world.RenderOnly();
        var img = LoadImageFromScreen();
        ClearBackground(R.Color.Black);
        EndDrawing();
        foreach (var c in canvases) if (c.IsAlive) c.Enabled = true;
        return img;
    }

    static unsafe ImageData ToImageData(R.Image img, string name)
    {
        ImageFormat(ref img, R.PixelFormat.UncompressedR8G8B8A8);
        var data = new ImageData(img.Width, img.Height) { Name = name };
        var src = (byte*)img.Data;
        for (int y = 0; y < img.Height; y++)
            for (int x = 0; x < img.Width; x++)
            {
                int i = (y * img.Width + x) * 4;
                data.SetPixel(x, y, new Color32(src[i], src[i + 1], src[i + 2], 255));
            }
        return data;
    }
}
