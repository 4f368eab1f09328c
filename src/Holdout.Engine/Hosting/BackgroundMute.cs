using Holdout.Engine.Sound;
using Holdout.Engine.Timing;

namespace Holdout.Engine.Hosting;

/// <summary>
/// Silences the game while its window is in the background or minimised and gives the volume back when the
/// player returns (unless something set another volume meanwhile).
/// </summary>
public sealed class BackgroundMute : IFrameSystem
{
    float? heldVolume;

    public FramePhase Phase => FramePhase.Input;

    public bool Muted => heldVolume.HasValue;

    public void Tick(World world)
    {
        bool away = !AppWindow.HasFocus;
        if (away && heldVolume == null)
        {
            heldVolume = Audio.MasterVolume;
            Audio.MasterVolume = 0f;
        }
        else if (!away && heldVolume is float v)
        {
            if (Audio.MasterVolume == 0f) Audio.MasterVolume = v;
            heldVolume = null;
        }
    }
}
