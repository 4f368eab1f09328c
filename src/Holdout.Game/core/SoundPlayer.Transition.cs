using Holdout.Engine.Tweening;

namespace Holdout.Game.Core;

public sealed partial class SoundPlayer
{
    /// <summary>
    /// Fades the music from full volume to silence over <paramref name="transTime"/>, then loops the named
    /// piece and fades it back up over as long. Overlapping transitions run side by side; the later update wins.
    /// </summary>
    public void TransitionToMusic(string name, float transTime)
    {
        EnsureChannels();
        Tweens.Value(1f, 0f, transTime, SetVolumeWhileAlive).SetTarget(this).OnComplete(() =>
        {
            if (!IsAlive) return;
            playMusic(name, true);
            Tweens.Value(0f, 1f, transTime, SetVolumeWhileAlive).SetTarget(this);
        });
    }

    void SetVolumeWhileAlive(float v)
    {
        if (IsAlive && musicSourceSingle != null) musicSourceSingle.Volume = v;
    }
}
