/*
 * Sets up a headless mission in which the player already holds one real gun, so that tests can
 * fire it and read what follows. The constructor does the work in order: seed and registrations,
 * the singleton components, the save, the wall, then the player and the gun. Tests advance time
 * through Host and read the results from Gun, State, BulletsTaken and Played. Dispose ends the
 * host.
 */
using System.Numerics;
using Holdout.Engine.Sound;
using Holdout.Engine.Hosting;
using Holdout.Engine.Simulation;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat;
using Holdout.Game.Content;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;
using Holdout.Game.Profile;
using Holdout.Game.Tests.Combat;
using Holdout.Game.Tests.Mission;

namespace Holdout.Game.Tests.Content.Guns;

/// <summary>
/// A mission's player holding one of the real gun models, with the game's content registered (models, effects,
/// sounds), the catalogue, controller, loader and sound player, a recording HUD and a wall on "Default"
/// straight ahead. The gun is up and ready when the world is made.
/// </summary>
internal sealed class GunModelWorld : IDisposable
{
    /// <summary>
    /// Z of the wall's centre. The box is 1 deep, so its near face stands at 19.5.
    /// </summary>
    public const float WallZ = 20f;

    public readonly HeadlessHost Host = new();
    public readonly Player Player;
    public readonly RecordingHUD Hud;
    /// <summary>
    /// Payloads of the OnBulletOut events in the order they were raised, added by the handler the
    /// constructor registers.
    /// </summary>
    public readonly List<int> BulletsTaken = new();

    public GunModelWorld(YLGun kind, int reserve = 90)
    {
        GameRandom.SetSeed(11);
        GameContent.RegisterAll();
        GameLayers.Define();
        new GameObject("Configurator").AddComponent<Configurator>();
        new GameObject("ResourceLoader").AddComponent<ResourceLoader>();
        MapTable.Ins.ParseMapData(MapDocs.Doc(MapDocs.Level(1, waves: MapDocs.Wave("1,1", walker: 1))));
        var controller = new GameObject("Controller").AddComponent<Controller>();
        new GameObject("SoundPlayer").AddComponent<SoundPlayer>();
        var save = PlayerSave.Ins;
        // The save is reached through a shared instance, so guns already listed are dropped first
        // and the gun under test is the only one owned.
        save.listOwnedGun.Clear();
        save.listOwnedGun.Add(new GunSave(kind, true, 0, reserve, 1));

        var wall = new GameObject("Wall") { Layer = GameLayers.Default };
        wall.Transform.Position = new Vector3(0f, 1.6f, WallZ);
        wall.AddComponent<BoxCollider>().Size = new Vector3(60f, 20f, 1f);

        var container = new GameObject(GunNodes.PlayerContainer) { Layer = GameLayers.Player };
        var eye = new GameObject(GunNodes.Player, container.Transform) { Layer = GameLayers.Player, Tag = Camera.MainCameraTag };
        eye.Transform.LocalPosition = new Vector3(0f, 1.6f, 0f);
        eye.AddComponent<Camera>();
        Hud = new GameObject("HUD").AddComponent<RecordingHUD>();
        Player = container.AddComponent<Player>();
        controller.player = Player;
        EventManager.registerIfNotRegister(YLEvent.OnBulletOut, d => BulletsTaken.Add((int)d!));
        Host.RunFrames(1);
        Player.CreateGun(kind, YLGun.None);
        Host.RunSeconds(0.8f);
    }

    /// <summary>
    /// Asked of the player on each use, so it follows a change of gun. It relies on the gun made at
    /// the end of the constructor.
    /// </summary>
    public BaseGun Gun => Player.GetUsingGun()!;

    /// <summary>
    /// The animator reports only a hash, so the name is found by comparing that hash with the
    /// controller's states on layer 0; "?" means none matched.
    /// </summary>
    public string State
    {
        get
        {
            var info = Gun.animator!.GetCurrentAnimatorStateInfo(0);
            foreach (var s in Gun.animator.Controller!.States)
                if (s.NameHash == info.ShortNameHash) return s.Name;
            return "?";
        }
    }

    /// <summary>One-shot sounds played so far, by clip name, in order.</summary>
    public static List<string> Played() =>
        Audio.Recorder!.Events.Where(e => e.Kind == AudioEventKind.OneShot).Select(e => e.Clip).ToList();

    public void Dispose() => Host.Dispose();
}
