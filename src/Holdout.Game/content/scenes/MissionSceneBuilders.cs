using Holdout.Engine.SceneLoading;

namespace Holdout.Game.Content.Scenes;

/// <summary>The builder of every mission scene, by the scene name the map document uses.</summary>
public static class MissionSceneBuilders
{
    public static IReadOnlyDictionary<string, Action> All { get; } = new Dictionary<string, Action>(StringComparer.Ordinal)
    {
        [CityScene.Name] = CityScene.Build,
        [HospitalScene.Name] = HospitalScene.Build,
        [SubwayScene.Name] = SubwayScene.Build,
    };

    /// <summary>Registers each mission scene with the current world's scene manager.</summary>
    public static void Register()
    {
        foreach (var (name, build) in All) SceneManager.Register(name, _ => build());
    }
}
