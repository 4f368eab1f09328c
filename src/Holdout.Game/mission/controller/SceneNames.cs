namespace Holdout.Game.Mission;

/// <summary>The names of the scenes that are not missions; mission scenes are in <see cref="MissionScenes"/>.</summary>
public static class SceneNames
{
    /// <summary>The first scene of a run: the start panel over the city.</summary>
    public const string Start = "Start";
    public const string Menu = "Menu";
    public const string LoadScene = "LoadScene";
    public const string LoadHomeScene = "LoadHomeScene";
    public const string Training = "Training";
    /// <summary>The channel's lucky-bag moments, each a panel over the city.</summary>
    public const string LuckyBag = "LuckyBag";
    public const string LuckyBagRain = "LuckyBagRain";
}
