namespace Holdout.Engine.Animation;

/// <summary>A track computed by a function of clip time (sine swings, shakes).</summary>
public sealed class ProceduralTrack : BoneTrack
{
    readonly BoneSampler sampler;

    public ProceduralTrack(string path, BoneSampler sampler) : base(path) =>
        this.sampler = sampler ?? throw new ArgumentNullException(nameof(sampler));

    public override void Sample(float time, ref BonePose pose) => sampler(time, ref pose);
}
