/*
 * Implements IPlayerHUD without drawing anything: each setter overwrites one field, so a test sees
 * the latest value the player sent, while the cool-down reports are appended to a list that keeps
 * their order.
 */
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat;

namespace Holdout.Game.Tests.Combat;

/// <summary>A HUD that keeps the actions the player installs (so a test can press the buttons) and records the rest.</summary>
internal sealed class RecordingHUD : Component, IPlayerHUD
{
    /// <summary>
    /// Null until the player installs an action, and null again when it clears one, as it does with
    /// touchAim for a gun without zoom.
    /// </summary>
    public Action? fire, release, reload, changeWeapon, touchAim, grenadeLaunched;
    public bool aimButton, launcherButton, rightCorner = true, aimOverlay;
    /// <summary>
    /// Stays at -1 until a width is first reported.
    /// </summary>
    public float precision = -1f;
    /// <summary>
    /// The last entry is the newest report; the count shows whether a refused launch sent one.
    /// </summary>
    public readonly List<(float sec, float maxSec)> countDowns = new();

    public void setActionOnHoldDownFire(Action? action) => fire = action;
    public void setActionOnReleaseFire(Action? action) => release = action;
    public void setActionOnPressReload(Action? action) => reload = action;
    public void SetActionOnPressChangeWeapon(Action? action) => changeWeapon = action;
    public void SetActionWhenTouchAim(Action? action) => touchAim = action;
    public void SetActionWhenGrenadeLaunched(Action? action) => grenadeLaunched = action;
    public void EnableAnimButton(bool enable) => aimButton = enable;
    public void EnableGrenadeButton(bool enable) => launcherButton = enable;
    public void CountDownGrenadeLaucher(float sec, float maxSec) => countDowns.Add((sec, maxSec));
    public void ShowAimHUD(bool show) => aimOverlay = show;
    public void SetCrossHairPrecision(float wid) => precision = wid;
    public void EnableInputRightCorner(bool enable) => rightCorner = enable;
}
