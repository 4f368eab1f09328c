/*
 * Shows a purchase offer with a slowly turning object: Start stretches both canvases and wires the
 * buttons, Update advances the turn, and either button closes the dialog, the charge button first
 * firing the event that opens the store.
 */
using System.Numerics;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Timing;
using Holdout.Engine.UI;
using Holdout.Game.Core;

namespace Holdout.Game.Menu;

/// <summary>The offer for a first purchase: the prize turns slowly; Charge now opens the gold tab of the store.</summary>
public sealed class DialogFirstTimeCharge : DialogBase
{
    public const float TURN_SECONDS = 40f;
    public const string STORE_TAB = "gold";

    public RectTransform? canvas2D;
    public RectTransform? canvas3D;
    public Transform? rotationObject;
    public Button? btnCancel;
    public Button? btnChargeNow;

    float angle;

    protected override void Start()
    {
        canvas2D?.Stretch();
        canvas3D?.Stretch();
        btnCancel?.OnClick.AddListener(OnCancel);
        btnChargeNow?.OnClick.AddListener(OnChargeNow);
    }

    protected override void Update()
    {
        if (rotationObject == null) return;
        // 360 / 40 is 9 degrees a second, so a 0.5 second frame adds 4.5. The remainder keeps the
        // angle under 360, where a float stays precise, and unscaled time keeps it turning while
        // the game is paused by time scale.
        angle = (angle + 360f / TURN_SECONDS * Time.UnscaledDeltaTime) % 360f;
        rotationObject.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, angle * MathF.PI / 180f);
    }

    void OnCancel()
    {
        PlayButtonSound();
        Close();
    }

    void OnChargeNow()
    {
        PlayButtonSound();
        EventManager.fire(YLEvent.UI_ToStoreScene, STORE_TAB);
        Close();
    }
}
