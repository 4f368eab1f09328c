using Holdout.Engine.SceneLoading;
using Holdout.Game.Core;
using Holdout.Game.Data;

namespace Holdout.Game.Mission;

public sealed partial class Director
{
    public const float HORROR_MIN_DELAY = 7f, HORROR_MAX_DELAY = 20f;
    public const int BLINKS_MIN = 3, BLINKS_MAX = 5;
    public const float BLINK_MIN_DELAY = 0.5f, BLINK_MAX_DELAY = 1f;
    public const float BLINK_OFF_SECONDS = 0.2f;
    public const float BURST_MIN_DELAY = 4f, BURST_MAX_DELAY = 8f;

    /// <summary>A horror sound, then again after 7 to 20 s, for as long as the scene lasts.</summary>
    public void PlayHorrorSound()
    {
        if (!IsAlive || SceneManager.ActiveSceneName == SceneNames.Menu) return;
        SoundPlayer.ins?.playSound(YLSound.HorrorSound1);
        Invoker.invoke(playHorrorSound ??= PlayHorrorSound, GameRandom.Range(HORROR_MIN_DELAY, HORROR_MAX_DELAY));
    }

    /// <summary>In the city only: a burst of 3 to 5 overlapping blinks of the street light, then another 4 to 8 s later.</summary>
    public void BlinkStreetLight()
    {
        if (!IsAlive || SceneManager.ActiveSceneName != MissionScenes.City) return;
        int blinks = GameRandom.Range(BLINKS_MIN, BLINKS_MAX + 1);
        for (int i = 0; i < blinks; i++)
            Invoker.invoke(blink ??= Blink, GameRandom.Range(BLINK_MIN_DELAY, BLINK_MAX_DELAY));
        Invoker.invoke(blinkStreetLight ??= BlinkStreetLight, GameRandom.Range(BURST_MIN_DELAY, BURST_MAX_DELAY));
    }

    void Blink()
    {
        if (!IsAlive) return;
        SetStreetLight(false);
        Invoker.invoke(lightOn ??= () => SetStreetLight(true), BLINK_OFF_SECONDS);
    }

    // The ambience repeats for the whole mission: its calls are made once.
    Action? playHorrorSound, blink, blinkStreetLight, lightOn;

    void SetStreetLight(bool on)
    {
        if (!IsAlive) return;
        if (streetLightBub is { IsDestroyed: false }) streetLightBub.SetActive(on);
        if (lightBob is { IsDestroyed: false }) lightBob.SetActive(on);
    }
}
