using System.Numerics;
using Holdout.Engine.Assets;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.Tweening;
using Holdout.Engine.UI;
using Holdout.Game.Data;
using Holdout.Game.Mission;

namespace Holdout.Game.Menu;

public partial class WeaponShopScene
{
    /// <summary>Degrees a turn of the stand takes by itself, and its seconds.</summary>
    public const float TURN_DEGREES = 360f;
    public const float TURN_SECONDS = 10f;
    /// <summary>Seconds after the last drag before the stand turns by itself again.</summary>
    public const float RESUME_SECONDS = 1f;
    /// <summary>How far the light bar slides along its x, and in how long.</summary>
    public const float SCAN_X = -2400f;
    public const float SCAN_SECONDS = 8f;
    /// <summary>The showroom is drawn this much finer than it is shown, for smoother edges.</summary>
    public const float PICTURE_SUPERSAMPLE = 1.25f;

    /// <summary>The stand the model of the selected gun turns on.</summary>
    public Transform? viewingWeaponContainer;
    /// <summary>The showroom's camera; it draws only while the shop is shown.</summary>
    public Camera? showroomCamera;
    /// <summary>The drag area over the picture of the stand.</summary>
    public Dragable? gunRotationInput;
    /// <summary>The image that shows the showroom camera's picture; the picture follows its size on screen.</summary>
    public RectTransform? showroomPicture;
    /// <summary>The light bar that sweeps across the picture.</summary>
    public Transform? scanningLight;

    public GameObject? curViewGun { get; private set; }
    /// <summary>The stand's turn about its up axis, in degrees.</summary>
    public float turntableAngle { get; private set; }
    public bool IsAutoRotating => gunRotationAnim is { IsActive: true };

    Tween? gunRotationAnim;
    Tween? scanAnim;
    DialogEquipWeapon? openDialog;

    void StartTurntable()
    {
        gunRotationInput?.SetActionOnDrag(OnDragTurntable);
        AutoRotationViewingWeapon();
        if (scanningLight != null)
        {
            float x0 = scanningLight.LocalPosition.X;
            scanAnim = Tweens.Value(x0, x0 + SCAN_X, SCAN_SECONDS, x =>
                {
                    if (!scanningLight.GameObject.IsDestroyed) scanningLight.LocalPosition = scanningLight.LocalPosition with { X = x };
                })
                .SetEase(Ease.Linear).SetLoops(-1).SetTarget(this);
        }
        ShowTurntable(true);
    }

    /// <summary>The stand turns a full circle every ten seconds, for ever.</summary>
    public void AutoRotationViewingWeapon()
    {
        Tweens.Cancel(gunRotationAnim);
        float from = turntableAngle;
        gunRotationAnim = Tweens.Value(from, from + TURN_DEGREES, TURN_SECONDS, SetTurntable)
            .SetEase(Ease.Linear).SetLoops(-1).SetTarget(this);
    }

    /// <summary>A drag step turns the stand by hand; it turns by itself again a second after the last step.</summary>
    public void OnDragTurntable(Vector2 offset)
    {
        Tweens.Cancel(gunRotationAnim);
        gunRotationAnim = null;
        CancelInvoke(nameof(AutoRotationViewingWeapon));
        SetTurntable(turntableAngle - offset.X);
        Invoke(nameof(AutoRotationViewingWeapon), RESUME_SECONDS);
    }

    void SetTurntable(float degrees)
    {
        turntableAngle = degrees % 360f;
        if (viewingWeaponContainer != null)
            viewingWeaponContainer.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, turntableAngle * MathUtil.Deg2Rad);
    }

    void ShowModel(YLGun gun)
    {
        if (viewingWeaponContainer == null) return;
        if (curViewGun != null) GameObject.Destroy(curViewGun);
        curViewGun = null;
        var path = ResourceFolders.GUN_MODELS + Mapping.GetGunSprite(gun);
        var prefab = Resources.Load<Prefab>(path);
        if (prefab == null) return;
        var model = prefab.Instantiate(viewingWeaponContainer);
        model.Transform.LocalPosition = Vector3.Zero;
        model.Transform.LocalScale = Vector3.One;
        model.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0f, 90f, 0f));
        curViewGun = model;
    }

    void ShowTurntable(bool on)
    {
        if (showroomCamera != null) showroomCamera.Enabled = on;
    }

    // The slot dialog closes on its own: show the new ribbons and button once it has.
    protected override void Update()
    {
        // A bigger window gets a finer picture rather than a stretched one.
        if (showroomPicture != null && showroomCamera?.TargetTexture is { } picture)
        {
            var r = showroomPicture.ScreenRect;
            picture.Resize((int)MathF.Round(r.Width * PICTURE_SUPERSAMPLE), (int)MathF.Round(r.Height * PICTURE_SUPERSAMPLE));
        }
        if (openDialog != null && !openDialog.IsAlive)
        {
            openDialog = null;
            RefreshRibbons();
            OnClickGun(selectedGun);
        }
    }
}
