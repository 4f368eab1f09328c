using System.Numerics;
using Holdout.Engine.Sound;
using Holdout.Engine.Hosting;
using Holdout.Engine.Simulation;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Mission;
using Holdout.Game.Profile;
using Holdout.Game.Tests.Mission;
using Holdout.Game.Tests.Zombies;

namespace Holdout.Game.Tests.Combat;

/// <summary>
/// A mission scene with what the guns need: the catalogue, the controller, the profile's two equipped guns
/// with their reserves, a player with a camera looking down +z at a wall, a recording HUD, a spawner whose
/// level has <c>zombiesInLevel</c> zombies (so the finishing shot can be judged), a sound player, the test gun
/// models, and recorders of the events the guns fire. The first gun is up and ready when the rig is made.
/// </summary>
internal sealed class GunRig : IDisposable
{
    public const float WallZ = 30f;

    public readonly HeadlessHost Host = new();
    public readonly Controller Controller;
    public readonly Player Player;
    public readonly RecordingHUD Hud;
    public readonly Camera Camera;
    public readonly ResourceLoader Loader;
    public readonly WalkerSpawner Spawner;
    public readonly List<int> BulletOut = new();
    public readonly List<int[]> Reloaded = new();
    public readonly List<HitInfo> Hits = new();
    public int OutOfAmmo;

    public GunRig(YLGun first, YLGun second = YLGun.None, int reserve = 90, int star = 0, int zombiesInLevel = 2,
        bool infinite = false, bool noReload = false, int seed = 3, bool recordShots = true)
    {
        GameRandom.SetSeed(seed);
        GameLayers.Define();
        new GameObject("Configurator").AddComponent<Configurator>();
        Loader = new GameObject("ResourceLoader").AddComponent<ResourceLoader>();
        foreach (var kind in Enum.GetValues<YLGun>())
            if (Player.ModelResource(kind) is { } res) Loader.dicMisc[res.ToString()] = TestGuns.Model(kind);
        Loader.resourceCache[GunPaths.Grenade] = TestGuns.Grenade();
        Loader.resourceCache[GunPaths.GrenadeExplo] = TestGuns.Blast();
        foreach (var path in new[] { GunPaths.AK47Shoot, GunPaths.M4A1Fire, GunPaths.P90Shoot, GunPaths.GlockShoot, GunPaths.KSGShoot, GunPaths.GrenadeExplose })
            Loader.resourceCache[path] = new AudioClip(path, new float[441]);
        MapTable.Ins.ParseMapData(MapDocs.Doc(MapDocs.Level(1, waves: MapDocs.Wave("1,1", walker: zombiesInLevel))));
        Controller = new GameObject("Controller").AddComponent<Controller>();
        var sounds = new GameObject("SoundPlayer").AddComponent<SoundPlayer>();

        var save = PlayerSave.Ins;
        save.listOwnedGun.Clear();
        save.listOwnedGun.Add(new GunSave(first, true, star, reserve, 1));
        if (second != YLGun.None) save.listOwnedGun.Add(new GunSave(second, true, star, reserve, 2));
        save.armorRemainHP = 0;
        Boosts.Ins.isInfinitedBullet = infinite;
        Boosts.Ins.isNoReload = noReload;

        var wall = new GameObject("Wall");
        wall.Transform.Position = new Vector3(0, 0, WallZ);
        wall.AddComponent<BoxCollider>().Size = new Vector3(400, 400, 1);
        new GameObject(WalkerSpawner.WALKER_DESTINATION).Transform.Position = new Vector3(0, 0, 10);
        for (int i = 0; i < 2; i++) new GameObject("spawn" + i) { Tag = WalkerSpawner.SPAWN_POINT_TAG };

        var container = new GameObject(GunNodes.PlayerContainer) { Layer = GameLayers.Player };
        var eye = new GameObject(GunNodes.Player, container.Transform) { Layer = GameLayers.Player, Tag = Camera.MainCameraTag };
        eye.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        Camera = eye.AddComponent<Camera>();
        Hud = new GameObject("HUD").AddComponent<RecordingHUD>();
        Player = container.AddComponent<Player>();
        Spawner = new GameObject("Spawner").AddComponent<WalkerSpawner>();
        Controller.player = Player;

        // Without recordShots the lists stay empty: their growth would be counted in an allocation test.
        if (recordShots) EventManager.registerIfNotRegister(YLEvent.OnBulletOut, d => BulletOut.Add((int)d!));
        EventManager.registerIfNotRegister(YLEvent.OnGunReloaded, d => Reloaded.Add(((int[])d!).ToArray()));
        EventManager.registerIfNotRegister(YLEvent.OutOfAmmo, _ => OutOfAmmo++);
        // The tracer refills one announcement per shot: what a listener keeps is its own copy.
        if (recordShots) EventManager.registerIfNotRegister(YLEvent.GunHit, d => Hits.Add(Copy((HitInfo)d!)));
        Host.RunFrames(1);
        // After the loader's start, which hands the sound player its own (here empty) table.
        sounds.initSound(Enum.GetNames<YLSound>().ToDictionary(n => n, n => (AudioClip?)new AudioClip(n, new float[441])));

        Player.CreateGun(first, second);
        Host.RunSeconds(TestGuns.ShowUpLen + 0.1f);
    }

    static HitInfo Copy(HitInfo h) =>
        new(h.damage, h.rayCastInfo, h.tagData == null ? null : new Dictionary<string, object?>(h.tagData));

    public BaseGun Gun => Player.GetUsingGun()!;
    public T GunAs<T>() where T : BaseGun => (T)Gun;
    public FiringComp Firing => ((BulletGun)Gun).firingComp!;
    public string State => TestGuns.StateOf(Gun);

    public int Reserve(YLGun kind) => PlayerSave.Ins.GetGunSave(kind)!.currentBullet;

    public void Hold() => Hud.fire!();
    public void Release() => Hud.release!();

    /// <summary>A standing zombie at <paramref name="at"/> that does not walk, its colliders on the zombies' layer.</summary>
    public Walker Zombie(Vector3 at, float hp = 100f)
    {
        var go = TestFigures.WalkerPrefab().Instantiate();
        foreach (var c in go.GetComponentsInChildren<Collider>(true)) c.GameObject.Layer = GameLayers.DynamicObject;
        go.Transform.Position = at;
        var z = go.GetComponent<Walker>()!;
        z.SetInitHP(hp);
        Host.RunFrames(1);
        return z;
    }

    public static int Played(string clip) =>
        Audio.Recorder!.Events.Count(e => e.Kind == AudioEventKind.OneShot && e.Clip == clip);

    public static int Played(YLSound sound) => Played(sound.ToString());

    public void Dispose() => Host.Dispose();
}
