using Holdout.Engine.Assets;
using Holdout.Engine.Rendering;
using Holdout.Game.Content.Art;
using Holdout.Game.Data;
using Holdout.Game.Menu;
using Holdout.Game.Mission;

namespace Holdout.Game.Content.UI;

/// <summary>
/// The menu's resources: the level marker, the quest and achievement list items and
/// the pictures of the mission scenes (painted; the window puts real renders in their place).
/// </summary>
public static class MenuContent
{
    public const string QUEST_ITEM = "UI/QuestItem";
    public const string ARCHIEVEMENT_ITEM = "UI/ArchievementItem";

    public static void Register()
    {
        Prefab(YLResPaths.GetPath(YLResName.LevelChoose)!, MenuLayouts.LevelMarker);
        Prefab(QUEST_ITEM, MenuLayouts.QuestItem);
        Prefab(ARCHIEVEMENT_ITEM, MenuLayouts.ArchievementItem);
        Prefab(OpenChestScene.CHEST_PREFAB, MenuLayouts.Chest);
        foreach (var scene in MissionScenes.All)
        {
            var name = scene;
            Sprite(ThumbnailPath(name), () => new Sprite(ThumbnailPath(name), MapThumbnails.Paint(name)));
        }
    }

    public static string ThumbnailPath(string scene) => ResourceFolders.MAP_PICTURES + scene;

    /// <summary>Puts a picture of the real scene in place of the painted one.</summary>
    public static void UseThumbnail(string scene, ImageData picture) =>
        Resources.Register(ThumbnailPath(scene), new Sprite(ThumbnailPath(scene), picture));

    static void Prefab(string path, Func<Holdout.Engine.SceneGraph.GameObject> build)
    {
        if (!Resources.Contains(path)) Resources.RegisterPrefab(path, build);
    }

    static void Sprite(string path, Func<Sprite> make)
    {
        if (!Resources.Contains(path)) Resources.RegisterLazy(path, make);
    }
}
