using System.Numerics;
using Holdout.Engine.Navigation;

namespace Holdout.Game.Combat.Zombies;

/// <summary>
/// Watches a zombie on its way: one that wants to walk yet stays on the spot would hold its wave, and the
/// mission, open for ever. After <see cref="STUCK_SECONDS"/> it is told to find its way again; if that does not
/// move it either, it gives up and stops where it stands (it attacks, or bursts, from there).
/// </summary>
public sealed class StallGuard
{
    /// <summary>Game seconds of wanting to walk without getting anywhere before the guard acts.</summary>
    public const float STUCK_SECONDS = 6f;
    /// <summary>Moving this far (metres) counts as getting somewhere.</summary>
    public const float PROGRESS = 0.3f;

    public enum Verdict { Walking, Replan, GiveUp }

    Vector3 from;
    float stuck;
    bool replanned, started;

    public void Reset()
    {
        started = false;
        stuck = 0f;
        replanned = false;
    }

    public Verdict Step(NavAgent? agent, Vector3 at, float dt)
    {
        // Held on purpose (a hit reaction, the beam, an idle clip) or still waiting for its path: not stuck.
        if (agent == null || !agent.IsActiveAndEnabled || agent.PathPending || agent.IsStopped
            || agent.DesiredVelocity.LengthSquared() < 1e-6f)
        {
            stuck = 0f;
            from = at;
            started = true;
            return Verdict.Walking;
        }
        if (!started || Vector3.DistanceSquared(at, from) > PROGRESS * PROGRESS)
        {
            started = true;
            from = at;
            stuck = 0f;
            replanned = false;
            return Verdict.Walking;
        }
        stuck += dt;
        if (stuck < STUCK_SECONDS) return Verdict.Walking;
        stuck = 0f;
        if (replanned) return Verdict.GiveUp;
        replanned = true;
        return Verdict.Replan;
    }
}
