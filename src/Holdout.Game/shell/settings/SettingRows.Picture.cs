using Holdout.Engine.Hosting;
using Holdout.Engine.Rendering;

namespace Holdout.Game.Shell;

public static partial class SettingRows
{
    /// <summary>The anti-aliasing choices in the order the row steps through them (stored numbers differ: see <see cref="AntiAliasing"/>).</summary>
    public static readonly AntiAliasing[] AntiAliasingOrder = [AntiAliasing.Off, AntiAliasing.Fxaa, AntiAliasing.MsaaAndFxaa];

    public static AntiAliasing AntiAliasingNow => (AntiAliasing)GameSettings.AntiAliasing.ReadInt();

    static (string en, string zh) AntiAliasingName(AntiAliasing a) => a switch
    {
        AntiAliasing.Fxaa => ("FXAA", "FXAA"),
        AntiAliasing.MsaaAndFxaa => ("MSAA 4× + FXAA", "MSAA 4× + FXAA"),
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
        bool msaa = a == AntiAliasing.MsaaAndFxaa;
        string? wait = msaa != Display.Current.MsaaActive
            ? Pick(" The window's multisampling changes at the next start.", "窗口多重采样将在下次启动时生效。") : null;
        return a switch
        {
            AntiAliasing.Fxaa => Pick("FXAA smooths the edges of the 3D picture.", "FXAA 平滑3D画面的边缘。") + wait,
            AntiAliasing.MsaaAndFxaa => Pick("FXAA smooths the 3D picture; 4× MSAA the shapes drawn straight to the window.",
                "FXAA 平滑3D画面；4× MSAA 平滑直接绘制到窗口的图形。") + wait,
            _ => wait?.TrimStart(),
        };
    }
}
