using System.Numerics;
using Holdout.Engine.Timing;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Content.Prefabs.Dummies;
using Holdout.Game.Core;
using Holdout.Game.Data;
using Holdout.Game.Menu;
using Holdout.Game.Profile;
using Holdout.Game.Shell;

namespace Holdout.Game.Mission;

/// <summary>
/// The training run: boards rise on free stands faster and faster; each hit pays 10 coins when the run ends,
/// three boards gone down unhit or one civilian shot end it. Bullets are endless and never reloaded for the run.
/// </summary>
public sealed class Trainer : Component
{
    public const float SHOW_SECONDS = 1f;
    public const float START_DELAY = 1f;
    public const float PAY_DELAY = 3f;
    public const float STAND_FREE_DELAY = 1f;
    public const float HIDDEN_Y = -6.64f;
    public const int LIVES = 3;

    public Transform? spawnPoints;
    public readonly List<Transform> listNubs = new();
    public int dummyShoted;
    public float elapsedTime;
    public int remainTraingLife = LIVES;
    public readonly float[] spawnSpeeds = { 5f, 4f, 3.5f, 3f, 2.7f, 2.5f, 2.2f, 1f, 0.8f };
    public bool stopSpawn;

    bool started;
    bool listening;
    bool savedInfinite, savedNoReload;   // the mission's own settings, put back when the run ends

    /// <summary>1 once the run has ended (it ends and pays once).</summary>
    public int Failures { get; private set; }

    /// <summary>True once the run's boards have been paid into the coin purse.</summary>
    public bool Paid { get; private set; }

    /// <summary>Boards that went down unhit.</summary>
    public int Misses => Math.Max(0, LIVES - remainTraingLife);

    // Before any Start of the scene, so the guns and the HUD set up with endless bullets.
    protected override void Awake()
    {
        var boosts = Boosts.Ins;
        savedInfinite = boosts.isInfinitedBullet;
        savedNoReload = boosts.isNoReload;
        boosts.isInfinitedBullet = true;
        boosts.isNoReload = true;
    }

    protected override void Start()
    {
        SoundPlayer.ins?.TransitionToMusic(YLSound.MainTheme2.ToString(), 2f);
        if (spawnPoints != null)
            foreach (var nub in spawnPoints.Children) listNubs.Add(nub);
        EventManager.registerIfNotRegister(YLEvent.OnBiaGetHit, OnBiaGetHit);
        EventManager.registerIfNotRegister(YLEvent.OnBiaShowedDown, OnBiaShowedDown);
        listening = true;
    }

    protected override void OnDestroy()
    {
        if (listening)
        {
            EventManager.removeListener(YLEvent.OnBiaGetHit, OnBiaGetHit);
            EventManager.removeListener(YLEvent.OnBiaShowedDown, OnBiaShowedDown);
        }
        listening = false;
        // A mission started straight after training must not keep endless bullets.
        if (Boosts.ins is { } boosts)
        {
            boosts.isInfinitedBullet = savedInfinite;
            boosts.isNoReload = savedNoReload;
        }
    }

    protected override void Update()
    {
        // The run starts when the start overlay is gone, so no board sinks while the player is still reading it.
        if (!started)
        {
            var tuts = IngameHUD.ins?.Tuts;
            if (tuts != null && tuts.ActiveInHierarchy) return;
            started = true;
            Invoke(nameof(Spawn), START_DELAY);
        }
        elapsedTime += Time.DeltaTime;
    }

    /// <summary>The pause before the next board at <paramref name="seconds"/> into the run, before its ±10 %.</summary>
    public float PauseAt(float seconds) => spawnSpeeds[Math.Min((int)(seconds / 10f), spawnSpeeds.Length - 1)];

    public void Spawn()
    {
        if (stopSpawn) return;
        // Every stand taken: look again after the pause, or a player who then clears them all waits for ever.
        if (listNubs.Count == 0)
        {
            Invoke(nameof(Spawn), PauseAt(elapsedTime));
            return;
        }
        int kind = GameRandom.Range(1, DummyPrefabs.KINDS + 1);
        var nub = listNubs[GameRandom.Range(0, listNubs.Count)];
        var prefab = ResourceLoader.HasInstance
            ? ResourceLoader.Ins.Load<Prefab>(DummyPrefabs.PathOf(kind), true)
            : Resources.Load<Prefab>(DummyPrefabs.PathOf(kind));
        var go = prefab?.Instantiate(new Vector3(nub.Position.X, HIDDEN_Y, nub.Position.Z), nub.Rotation);
        var bia = go?.GetComponent<Bia>();
        if (bia != null)
        {
            bia.SetParentNub(nub);
            bia.SetShow(SHOW_SECONDS, GameRandom.Range(3f, 5f), kind == DummyPrefabs.CIVILIAN);
            listNubs.Remove(nub);
        }
        float pause = PauseAt(elapsedTime) * (1f + GameRandom.Range(-0.1f, 0.1f));
        Invoke(nameof(Spawn), pause);
        if (kind != DummyPrefabs.CIVILIAN)
            SoundPlayer.ins?.playSound(YLSound.ZombieSpawn1 + GameRandom.Range(0, 4));
    }

    public void OnBiaGetHit(object? data)
    {
        if (data is not Bia bia) return;
        if (bia.IsCivilian())
        {
            stopSpawn = true;
            MissionFailed(LanguageManager.mLanguage == Language.Chinese ? "不要射杀平民!!" : "Do not shoot cillivian !!!");
            SoundPlayer.ins?.playSound(YLSound.FemaleCilivianGetHit);
        }
        else dummyShoted++;
    }

    public void OnBiaShowedDown(object? data)
    {
        if (data is not Bia bia) return;
        // Boards still up when the run ended sink without costing a life the run no longer has.
        if (!bia.IsHitted() && !bia.IsCivilian() && Failures == 0)
        {
            remainTraingLife--;
            var hud = IngameHUD.ins;
            hud?.OnPlayerGetHit();
            hud?.SetTrainingLife(remainTraingLife);
            if (remainTraingLife == 0) MissionFailed("");
        }
        var nub = bia.GetNub();
        Invoker.invoke(() =>
        {
            if (nub != null && IsAlive && !listNubs.Contains(nub)) listNubs.Add(nub);
        }, STAND_FREE_DELAY);
        GameObject.Destroy(bia.GameObject);
    }

    /// <summary>Shows the loss and, 3 s later, pays the boards hit into the coin purse and writes the profile.</summary>
    public void MissionFailed(string addText)
    {
        // One end per run: a civilian shot and then the last life lost must not end it, or pay it, twice.
        if (Failures > 0) return;
        Failures++;
        IngameHUD.ins?.ShowMissionFailed(addText);
        Invoker.invoke(PayRun, PAY_DELAY);
    }

    void PayRun()
    {
        int shot = dummyShoted;
        var r = MissionResultData.Ins;
        r.missionType = MissionType.ShootDummy;
        r.isWin = false;
        r.dummyShoted = shot;
        int coins = Configurator.Ins.GetRewardDollarForShotDummy(shot);
        r.rewardDollar = r.totalRewardDollar = coins;
        r.rewardGold = r.totalRewardGold = r.rewardExp = r.totalRewardExp = 0;
        r.zombieKilled = r.headShots = 0;
        BrawnManager.Ins.AddCoins(coins);
        PlayerSave.Ins.Save();
        Paid = true;
    }
}
