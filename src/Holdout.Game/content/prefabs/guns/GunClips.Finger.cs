using Holdout.Engine.Animation;

namespace Holdout.Game.Content.Prefabs.Guns;

static partial class GunClips
{
    /// <summary>The forefinger off the trigger, lying out along the frame (pitch, yaw in degrees, gun axes).</summary>
    public const float FingerOffPitch = -12f, FingerOffYaw = 34f;
    // A shot's squeeze: the pad pressed a few millimetres further in.
    const float SqueezePitch = 3f, SqueezeYaw = -6f;

    static RotationKey FingerOff(float t) => Euler(t, FingerOffPitch, FingerOffYaw);
    static RotationKey FingerOn(float t) => Euler(t, 0f);

    /// <summary>The forefinger off the trigger all through the clip.</summary>
    static AnimationClip FingerStaysOff(this AnimationClip clip) => clip.Rotate(GunParts.TriggerFinger, FingerOff(0f));

    /// <summary>The forefinger leaves the trigger over <paramref name="from"/>–<paramref name="to"/> seconds.</summary>
    static AnimationClip FingerLeaves(this AnimationClip clip, float from, float to) =>
        clip.Rotate(GunParts.TriggerFinger, FingerOn(0f), FingerOn(from), FingerOff(to));

    /// <summary>The forefinger comes back onto the trigger over <paramref name="from"/>–<paramref name="to"/> seconds.</summary>
    static AnimationClip FingerReturns(this AnimationClip clip, float from, float to) =>
        clip.Rotate(GunParts.TriggerFinger, FingerOff(0f), FingerOff(from), FingerOn(to));

    /// <summary>Off the trigger for a reload's middle: leaves over the start, comes back before the end.</summary>
    static AnimationClip FingerOffBetween(this AnimationClip clip, float leave, float off, float back, float on) =>
        clip.Rotate(GunParts.TriggerFinger, FingerOn(0f), FingerOn(leave), FingerOff(off), FingerOff(back), FingerOn(on));

    /// <summary>The trigger pulled at the clip's start and let forward by <paramref name="release"/>.</summary>
    static AnimationClip FingerSqueezes(this AnimationClip clip, float peak, float release) =>
        clip.Rotate(GunParts.TriggerFinger, FingerOn(0f), Euler(peak, SqueezePitch, SqueezeYaw), FingerOn(release));
}
