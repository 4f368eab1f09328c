namespace Holdout.Game.Mission;

/// <summary>Names and paths of the HUD's parts that the code looks up, written once.</summary>
public static class HudNames
{
    public const string Form = "Form";
    public const string FxContainer = "Form/Fx";
    public const string Flare = "Form/Fx/Flare";
    public const string Blood = "Form/Fx/Blood";
    public const string CrossHair = "Form/CrossHair";
    public const string CrossLeft = "Form/CrossHair/Left";
    public const string CrossRight = "Form/CrossHair/Right";
    public const string CrossTop = "Form/CrossHair/Top";
    public const string CrossBottom = "Form/CrossHair/Bottom";

    /// <summary>The text child of the mission banner.</summary>
    public const string BannerText = "CText";
    /// <summary>The row of life toggles under the training lives.</summary>
    public const string TrainingLifeList = "List";
    public const string TapToStart = "TapToStart";
    public const string Grimmark = "Grimmark";
    /// <summary>Where the ammunition price label rises from.</summary>
    public const string Gun = "Gun";

    public const string TutsTimesKey = "TutsTimes";
    public const string Edges = "Form/Edges";
}
