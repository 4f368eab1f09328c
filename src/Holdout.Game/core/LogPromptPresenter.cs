using Holdout.Engine;

namespace Holdout.Game.Core;

/// <summary>Writes prompts to the log (before the dialogs exist, and headless).</summary>
public sealed class LogPromptPresenter : IPromptPresenter
{
    public static readonly LogPromptPresenter Instance = new();

    public void ShowYesNo(string text, Action onYes) => Log.Info("Prompt (yes/no): " + text);

    public void ShowOK(string text) => Log.Info("Prompt: " + text);
}
