using Holdout.Engine.Devices;
using Holdout.Engine.UI;

namespace Holdout.Game.Shell;

public partial class MainPanel
{
    /// <summary>
    /// Esc (or the pad's B) with nothing over the main panel asks whether to quit to the desktop. The focus
    /// takes Esc first wherever there is a way back, so this hears only the Esc nothing else wanted.
    /// </summary>
    void AskQuitOnEscape()
    {
        if (!Input.GetKeyDown(Key.Escape) && !Input.GetGamepadButtonDown(GamepadButton.East)) return;
        if (Menu.DialogMan.IsHoldingPointer || !NothingOver()) return;
        PlayButtonSound();
        QuitPrompt.Ask();
    }

    /// <summary>The panel's own way on takes a click at its centre: no screen, panel or dialog covers the panel.</summary>
    bool NothingOver()
    {
        var b = playBtn ?? worldMapBtn;
        if (b == null || !b.GameObject.ActiveInHierarchy) return false;
        var rt = b.GetComponent<RectTransform>();
        if (rt == null) return false;
        var centre = System.Numerics.Vector2.Transform(rt.Rect.Center, rt.LocalToScreen);
        var hit = GameObject.World.GetSystem<EventSystem>().Raycast(centre).GameObject;
        return hit != null && hit.Transform.IsChildOf(b.Transform);
    }
}
