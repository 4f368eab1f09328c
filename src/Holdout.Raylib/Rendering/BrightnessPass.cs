using static Raylib_cs.Raylib;
using R = Raylib_cs;

namespace Holdout.Raylib.Rendering;

/// <summary>
/// The player's brightness over the 3D picture, before the UI is drawn: darker is a black veil, brighter
/// multiplies the picture by the factor (a blend of destination colour times the source, added back).
/// </summary>
static class BrightnessPass
{
    const int GL_ONE = 1, GL_DST_COLOR = 0x0306, GL_FUNC_ADD = 0x8006;

    public static void Draw(int w, int h, float brightness)
    {
        if (MathF.Abs(brightness - 1f) < 0.005f) return;
        if (brightness < 1f)
        {
            DrawRectangle(0, 0, w, h, new R.Color(0, 0, 0, (int)Math.Clamp((1f - brightness) * 255f, 0f, 255f)));
            return;
        }
        // dst * src + dst * 1 = dst * (1 + extra)
        byte extra = (byte)Math.Clamp((brightness - 1f) * 255f, 0f, 255f);
        R.Rlgl.SetBlendFactors(GL_DST_COLOR, GL_ONE, GL_FUNC_ADD);
        BeginBlendMode(R.BlendMode.Custom);
        DrawRectangle(0, 0, w, h, new R.Color(extra, extra, extra, (byte)255));
        EndBlendMode();
    }
}
