namespace Holdout.Game.Mission;

/// <summary>The names of the scenes that are not missions; mission scenes are in <see cref="MissionScenes"/>.</summary>
public static class SceneNames
{
    public const string Menu = "Menu";
    public const string LoadScene = "LoadScene";
    public const string LoadHomeScene = "LoadHomeScene";
    public const string Training = "Training";
}
