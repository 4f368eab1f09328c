using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;

namespace Holdout.Game.Combat.Effects;

/// <summary>
/// A one-shot effect: every time its object is switched on (made, or taken from the pool), each emitter
/// below it starts afresh with its burst of particles. The burst waits for the late update, so whoever took
/// it from the pool has placed it by then.
/// </summary>
public sealed class ParticleBurst : Component
{
    readonly List<(ParticleEmitter emitter, int count)> bursts = new();

    /// <summary>Adds an emitter and the particles it throws out at once.</summary>
    public ParticleBurst Add(ParticleEmitter emitter, int count)
    {
        bursts.Add((emitter, count));
        return this;
    }

    public int Count => bursts.Count;

    bool pending;

    protected override void OnEnable() => pending = true;

    protected override void LateUpdate()
    {
        if (!pending) return;
        pending = false;
        for (int i = 0; i < bursts.Count; i++)
        {
            var (e, n) = bursts[i];
            e.Clear();
            e.Emit(n);
        }
    }
}
