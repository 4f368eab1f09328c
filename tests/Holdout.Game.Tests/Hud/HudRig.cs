using Holdout.Engine.Hosting;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.UI;
using Holdout.Game.Bridges;
using Holdout.Game.Combat;
using Holdout.Game.Content;
using Holdout.Game.Content.UI;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;
using Holdout.Game.Profile;

namespace Holdout.Game.Tests.Hud;

/// <summary>
/// A mission's HUD on its canvas with what it talks to: the catalogue, the controller, a player holding a
/// Glock, the profile and a recording channel bridge. Nothing else of a mission scene.
/// </summary>
sealed class HudRig : IDisposable
{
    public readonly HeadlessHost Host = new();
    public readonly RecordingChannelBridge Bridge = new();
    public readonly IngameHUD Hud;
    public readonly Controller Controller;
    public readonly Player Player;
    public readonly BaseGun Gun;
    public readonly List<string> Fired = new();

    public HudRig(bool start = true, Action? beforeHud = null)
    {
        GameContent.RegisterAll();
        ChannelBridge.Current = Bridge;
        new GameObject("Configurator").AddComponent<Configurator>();
        Controller = new GameObject("Controller").AddComponent<Controller>();
        var container = new GameObject(WalkerSpawner.PLAYER_CONTAINER);
        new GameObject("Player", container.Transform);
        Player = container.AddComponent<Player>();
        Gun = new GameObject("Gun").AddComponent<BaseGun>();
        Player.usingGun = Player.firstGun = Gun;
        Player.gunMapping[Gun] = YLGun.Glock;
        Controller.player = Player;
        beforeHud?.Invoke();
        var canvas = new GameObject(Controller.CANVAS_NAME).AddComponent<Canvas>();
        canvas.RectTransform.Stretch();
        Controller.canvasRect = canvas.GameObject;
        Hud = IngameHudLayout.Build(canvas.Transform);
        foreach (var e in new[] { YLEvent.ThrowGrenade, YLEvent.UseMedKit, YLEvent.BuyAmmo })
        {
            var name = e.ToString();
            EventManager.registerIfNotRegister(e, _ => Fired.Add(name));
        }
        Host.Step();
        if (start) Host.Click("TapToStart");
    }

    public static PlayerSave Save => PlayerSave.Ins;

    /// <summary>A finger tap on a UI object (the mouse is captured for looking once the mission runs).</summary>
    public void Tap(string path)
    {
        Host.PointerDown(path);
        Host.PointerUp();
    }

    public GunSave Glock => Save.GetGunSave(YLGun.Glock)!;

    public string Ammo1 => Hud.txtAmmo1!.GetText();
    public string Ammo2 => Hud.txtAmmo2!.GetText();

    public void Dispose() => Host.Dispose();
}
