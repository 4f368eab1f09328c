using Holdout.Engine.SceneLoading;

namespace Holdout.Game.Content.Scenes;

/// <summary>
/// Each mission scene as the player sees it before the first wave, with the HUD put away: "City.View",
/// "Hospital.View", "Subway.View". For judging the scenery's light by eye, the same picture on every run.
/// </summary>
public static class SceneViews
{
    public const string Suffix = ".View";

    public static void Register()
    {
        foreach (var (name, build) in MissionSceneBuilders.All)
        {
            var make = build;
            SceneManager.Register(name + Suffix, _ =>
            {
                make();
                Holdout.Engine.SceneGraph.GameObject.Find(MissionSceneFrame.CANVAS)?.SetActive(false);
            });
        }
    }
}
