namespace Holdout.Game.Core;

/// <summary>Opens the shared prompts; the dialog layer puts them on screen, the default only logs them.</summary>
public interface IPromptPresenter
{
    /// <summary>A question with yes and no; yes runs <paramref name="onYes"/>.</summary>
    void ShowYesNo(string text, Action onYes);

    /// <summary>A message with OK.</summary>
    void ShowOK(string text);
}
