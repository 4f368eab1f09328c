using Holdout.Game.Data;
using Holdout.Game.Profile;

namespace Holdout.Game.Mission;

public partial class Controller
{
    /// <summary>The profile changed and is written at the next save tick.</summary>
    public bool saveData;

    /// <summary>Asks for the profile to be written at the next save tick (at most one write per tick).</summary>
    public void SchedulePlayerSave() => saveData = true;

    /// <summary>The save tick: writes the profile when a save was asked for since the last tick.</summary>
    public void SaveData()
    {
        if (!saveData) return;
        saveData = false;
        PlayerSave.Ins.Save();
    }

    /// <summary>First tick one second after start, then every TIME_SAVE_DATA seconds of game time.</summary>
    void StartSaveTick()
    {
        // The catalogue's default, for worlds built without a catalogue (a spawner on its own).
        float every = Configurator.HasInstance ? Configurator.Ins.TIME_SAVE_DATA : 1f;
        InvokeRepeating(nameof(SaveData), 1f, every);
    }
}
