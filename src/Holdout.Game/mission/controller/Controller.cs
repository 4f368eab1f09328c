using Holdout.Engine;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Data;

namespace Holdout.Game.Mission;

/// <summary>
/// The long-lived mission controller: made in the first scene and kept across every scene load. The first
/// one made keeps the place; a later copy removes its whole object.
/// </summary>
public partial class Controller : Component
{
    static readonly StaticSlot<Controller> slot = new(nameof(Controller));

    public static Controller? ins => slot.Current is { IsAlive: true } c ? c : null;

    public static Controller Ins => ins ?? throw new InvalidOperationException("No live instance of Controller.");

    /// <summary>The level (1-based) chosen for the next or current mission.</summary>
    public int chooseMapLevel = 1;

    protected override void Awake()
    {
        if (!slot.TryClaim(this))
        {
            GameObject.Destroy(GameObject);
            return;
        }
        StartUp();
    }

    protected override void OnDestroy()
    {
        if (slot.Current != this) return;
        StopListeningToScenes();
        slot.Release(this);
    }

    public int GetChooseMapLevel() => chooseMapLevel;

    public void SetChooseMapLevel(int level) => chooseMapLevel = level;

    /// <summary>A new zombie's starting hit points: the level's multiplier times its kind's base.</summary>
    public void SetZombieInfo(ISpawnedZombie baseZombie, YLZombie zombieName)
    {
        float baseHp = zombieName switch
        {
            YLZombie.Creeper => 300f,
            YLZombie.Walker => 100f,
            YLZombie.Skinner => 50f,
            YLZombie.Swat => 200f,
            YLZombie.Boomer => 50f,
            _ => 0f,
        };
        if (baseHp == 0f) return;   // other kinds keep what their resource was made with
        var map = Configurator.Ins.GetMapData(chooseMapLevel);
        if (map == null) return;
        baseZombie.SetInitHP(map.spawnData.hitPointMul * baseHp);
    }
}
