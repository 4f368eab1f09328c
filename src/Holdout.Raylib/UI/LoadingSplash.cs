using System.Numerics;
using R = Raylib_cs;
using static Raylib_cs.Raylib;

namespace Holdout.Raylib.UI;

/// <summary>
/// The picture the window shows while the game loads, drawn straight away: the title where the start panel
/// has it and a thin progress line where its start button will be.
/// </summary>
static class LoadingSplash
{
    static readonly R.Color Background = new(12, 12, 16, 255);
    static readonly R.Color Title = new(255, 140, 31, 255);
    static readonly R.Color Shadow = new(0, 0, 0, 150);
    static readonly R.Color Track = new(255, 255, 255, 28);

    public static void Draw(UiFont font, string title, float titleSize, float progress)
    {
        int w = GetScreenWidth(), h = GetScreenHeight();
        float s = MathF.Min(w / 1280f, h / 720f);
        BeginDrawing();
        ClearBackground(Background);
        float size = titleSize * s;
        var at = new Vector2((w - font.Measure(title, size)) * 0.5f, h * 0.30f - size * 0.5f);
        font.Draw(title, at + new Vector2(3f, 4f) * s, size, Shadow, bold: true);
        font.Draw(title, at, size, Title, bold: true);
        float bw = 380f * s, bh = MathF.Max(2f, 4f * s);
        float x = (w - bw) * 0.5f, y = h - 185f * s;
        DrawRectangleRec(new R.Rectangle(x, y, bw, bh), Track);
        DrawRectangleRec(new R.Rectangle(x, y, bw * Math.Clamp(progress, 0f, 1f), bh), Title);
        EndDrawing();
    }
}
