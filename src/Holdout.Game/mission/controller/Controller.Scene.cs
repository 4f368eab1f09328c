using Holdout.Engine;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat;
using Holdout.Game.Profile;

namespace Holdout.Game.Mission;

public partial class Controller
{
    /// <summary>
    /// After every scene load: a mission or training scene gets its aim sensitivity, its canvas and player,
    /// and the player's two equipped guns; a mission scene also gets its HUD mode, fresh counters and its
    /// director's ambience.
    /// </summary>
    partial void PrepareMissionScene(string sceneName)
    {
        bool training = sceneName == SceneNames.Training;
        bool menuLike = sceneName is SceneNames.Start or SceneNames.Menu or SceneNames.LoadScene or SceneNames.LoadHomeScene
            or SceneNames.LuckyBag or SceneNames.LuckyBagRain;
        if (!training && menuLike) return;

        // A new mission or training run: the last one's end no longer holds, whether or not the scene has a
        // spawner to clear the flag when it starts.
        GameOverFlag.Set(false);
        missionEnded = false;

        var save = PlayerSave.Ins;
        var aim = FindIncludingInactive<FPSAimInput>();
        if (aim != null) aim.SetSensitive(save.sensitive);
        else Log.Warning("未找到FPSAimInput组件，跳过灵敏度设置");

        canvasRect = GameObject.Find(CANVAS_NAME);
        player = GameObject.Find(WalkerSpawner.PLAYER_CONTAINER)?.GetComponent<Player>();
        if (player == null) Log.Warning("未找到PlayerContainer或Player组件，无法创建枪支");
        else player.CreateGun(save.GetGunAtSlot(1), save.GetGunAtSlot(2));

        var hud = IngameHUD.ins;
        if (training)
        {
            hud?.OnTrainingMap(true);
            return;
        }
        if (hud == null) Log.Warning("IngameHUD.Ins为null，无法调用OnTrainingMap");
        else if (hud.GameObject.IsDestroyed) Log.Warning("IngameHUD实例的游戏对象已销毁，无法调用OnTrainingMap");
        else hud.OnTrainingMap(false);

        bulletHitHeadCount = 0;
        zombieDiedCount = 0;

        var director = GameObject.Find(Director.OBJECT_NAME);
        if (director == null) Log.Warning("未找到名为'Director'的游戏对象");
        else if (director.GetComponent<Director>() is not { } d) Log.Warning("Director对象上未找到Director组件");
        else d.Action();
    }

    static T? FindIncludingInactive<T>() where T : class
    {
        foreach (var root in World.Current.Roots)
            if (root.GetComponentInChildren<T>(includeInactive: true) is { } found) return found;
        return null;
    }
}
