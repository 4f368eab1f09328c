namespace Holdout.Game.Shell;

/// <summary>A panel that shows the shell's coin purse and redraws it when the purse changes.</summary>
public interface ICoinDisplay
{
    void ChangeCoins();
}
