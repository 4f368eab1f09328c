using Holdout.Game.Core;

namespace Holdout.Game.Mission;

public partial class Controller
{
    /// <summary>
    /// Start-up after taking the instance: the one-second tick, the bus handlers in their fixed order (never
    /// removed: the controller lives for the whole run), the save tick, the scene-loaded hook and the mutes.
    /// </summary>
    void StartUp()
    {
        InvokeRepeating(nameof(OnOneSecond), 0.1f, 1f);

        EventManager.registerIfNotRegister(YLEvent.PlayerGetHit, OnPlayerGetHit);
        EventManager.registerIfNotRegister(YLEvent.GunHit, OnGunHit);
        EventManager.registerIfNotRegister(YLEvent.OnMissionSuccess, OnMissionSuccess);
        EventManager.registerIfNotRegister(YLEvent.OnMissionFailed, OnMissionFailed);
        EventManager.registerIfNotRegister(YLEvent.OnGunReloaded, OnGunReloaded);
        EventManager.registerIfNotRegister(YLEvent.ThrowGrenade, OnThrowGrenade);
        EventManager.registerIfNotRegister(YLEvent.UseMedKit, OnUseMedKit);
        EventManager.registerIfNotRegister(YLEvent.BuyAmmo, OnBuyAmmo);
        EventManager.registerIfNotRegister(YLEvent.BulletHitHead, OnBulletHitHead);
        EventManager.registerIfNotRegister(YLEvent.ZombieDie, OnZombieDie);
        EventManager.registerIfNotRegister(YLEvent.OnPressPause, OnPressPause);
        EventManager.registerIfNotRegister(YLEvent.OnPressSetting, OnPressSetting);
        EventManager.registerIfNotRegister(YLEvent.TapjoyOfferWallComplete, OnTapjoyOfferWallComplete);
        EventManager.registerIfNotRegister(YLEvent.TapjoyOpenChestComplete, OnTapjoyOpenChestComplete);
        EventManager.registerIfNotRegister(YLEvent.UI_ToTraining, OnToTraining);
        EventManager.registerIfNotRegister(YLEvent.OnChargedSuccess, OnChargedSuccess);

        StartSaveTick();
        InitPayments();
        Holdout.Engine.SceneGraph.GameObject.DontDestroyOnLoad(GameObject);
        GameObject.World.Scenes.SceneLoaded += OnLevelFinishedLoading;
        GameObject.World.AtEndOfFrame(ApplyUserSetting);
    }

    void StopListeningToScenes() => GameObject.World.Scenes.SceneLoaded -= OnLevelFinishedLoading;

    void ApplyUserSetting()
    {
        var save = Profile.PlayerSave.Ins;
        var sp = SoundPlayer.ins;
        if (sp == null) return;
        if (!save.musicOn) sp.muteMusic(true);
        if (!save.soundOn) sp.muteSound(true);
    }

    // Handlers whose work belongs to the player, the guns, the HUD or the dialogs. Each is completed in the
    // partial file of the part that owns that work; until then the event is received and nothing happens.
    partial void HandlePlayerGetHit(object? data);
    partial void HandleGunHit(object? data);
    partial void HandleGunReloaded(object? data);
    partial void HandleThrowGrenade();
    partial void HandleUseMedKit();
    partial void HandleBuyAmmo();
    partial void HandlePressPause();
    partial void HandlePressSetting();
    partial void HandleTapjoyOfferWallComplete(object? data);
    partial void HandleToTraining();
    partial void PrepareMissionScene(string sceneName);

    void OnPlayerGetHit(object? data) => HandlePlayerGetHit(data);
    void OnGunHit(object? data) => HandleGunHit(data);
    void OnGunReloaded(object? data) => HandleGunReloaded(data);
    void OnThrowGrenade(object? data) => HandleThrowGrenade();
    void OnUseMedKit(object? data) => HandleUseMedKit();
    void OnBuyAmmo(object? data) => HandleBuyAmmo();
    void OnPressPause(object? data) => HandlePressPause();
    void OnPressSetting(object? data) => HandlePressSetting();
    void OnTapjoyOfferWallComplete(object? data) => HandleTapjoyOfferWallComplete(data);
    void OnTapjoyOpenChestComplete(object? data) => Profile.MissionHandler.Ins.OnWatchVideo();
    void OnToTraining(object? data) => HandleToTraining();

    void OnLevelFinishedLoading(string sceneName) => PrepareMissionScene(sceneName);
}
