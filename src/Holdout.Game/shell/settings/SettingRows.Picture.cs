using Holdout.Engine.Hosting;
using Holdout.Engine.Rendering;

namespace Holdout.Game.Shell;

public static partial class SettingRows
{
    /// <summary>The anti-aliasing choices in the order the row steps through them (stored numbers differ: see <see cref="AntiAliasing"/>).</summary>
    public static readonly AntiAliasing[] AntiAliasingOrder = [AntiAliasing.Off, AntiAliasing.Fxaa, AntiAliasing.Msaa4x];

    /// <summary>The stored choice; with none, FXAA, or off at the low preset (its smaller picture is already soft and FXAA there runs over the whole window).</summary>
    public static AntiAliasing AntiAliasingNow =>
        (AntiAliasing)(int)MathF.Round(GameSettings.AntiAliasing.Read((int)(GameSettings.QualityNow == QualityPreset.Low ? AntiAliasing.Off : AntiAliasing.Fxaa)));

    static (string en, string zh) AntiAliasingName(AntiAliasing a) => a switch
    {
        AntiAliasing.Fxaa => ("FXAA", "FXAA"),
        AntiAliasing.Msaa4x => ("MSAA 4×", "MSAA 4×"),
        _ => ("Off", "关"),
    };

    // The row keeps its old name: focus orders and scripts find it by that.
    static SettingRow AntiAliasingRow() => new("Msaa", "Anti-aliasing", "抗锯齿",
        () => Pick(AntiAliasingName(AntiAliasingNow)),
        dir =>
        {
            int at = Math.Max(0, Array.IndexOf(AntiAliasingOrder, AntiAliasingNow));
            GameSettings.AntiAliasing.Write((int)AntiAliasingOrder[Wrap(at + dir, AntiAliasingOrder.Length)]);
        })
    {
        Note = AntiAliasingNote,
    };

    static string? AntiAliasingNote()
    {
        var a = AntiAliasingNow;
        string? wait = (a == AntiAliasing.Msaa4x) != Display.Current.MsaaActive
            ? "\n" + Pick("The window's own multisampling (menus, HUD) changes at the next start.", "窗口自身的多重采样（菜单、界面）将在下次启动时生效。") : null;
        return a switch
        {
            AntiAliasing.Fxaa => Pick("FXAA smooths the edges of the 3D picture.", "FXAA 平滑3D画面的边缘。") + wait,
            AntiAliasing.Msaa4x when ScreenAdjust.Current.MultisamplingUnavailable =>
                Pick("This graphics driver cannot multisample the 3D picture: FXAA smooths it.", "此显卡驱动无法对3D画面多重采样，改用 FXAA 平滑。") + wait,
            AntiAliasing.Msaa4x => Pick("MSAA 4×: four samples a pixel, the smoothest 3D edges and the dearest.",
                "MSAA 4×：每像素四个采样，3D边缘最平滑，开销也最大。") + wait,
            _ => wait?.TrimStart('\n'),
        };
    }
}
