namespace Holdout.Engine.Simulation;

public sealed partial class PhysicsWorld
{
    /// <summary>Ragdolls past this many still moving are settled, the oldest first.</summary>
    public int MaxMovingRagdolls { get; set; } = 8;

    /// <summary>Game seconds a ragdoll falls freely; after that it is settled (it has landed by then).</summary>
    public float RagdollFreeSeconds { get; set; } = 1.5f;

    /// <summary>Damping per second while a ragdoll settles: it stops in a fraction of a second without freezing in mid-move.</summary>
    public const float SettleDrag = 1.5f, SettleAngularDrag = 6f;

    /// <summary>How long a settling body must stay slow before it sleeps (Jitter's own default is a second).</summary>
    public static readonly TimeSpan SettleSleepTime = TimeSpan.FromSeconds(0.3);

    /// <summary>
    /// Game seconds of settling after which a ragdoll is put to sleep where it lies, even if it still twitches:
    /// bodies piled on each other can keep the solver busy for many seconds without moving visibly.
    /// </summary>
    public float SettleSeconds { get; set; } = 0.5f;

    readonly List<Ragdoll> ragdolls = new();
    // Islands already looked at in this frame: a pile is one island, shared by every ragdoll in it.
    readonly List<Jitter2.Collision.Island> islandsLooked = new();

    sealed class Ragdoll(IReadOnlyList<Rigidbody> bodies)
    {
        public readonly IReadOnlyList<Rigidbody> Bodies = bodies;
        public float Age, SettleAge;
        public bool Settling;
    }

    /// <summary>Ragdolls falling, settling or asleep (tests, diagnostics).</summary>
    public int RagdollCount => ragdolls.Count;

    /// <summary>Ragdolls with a body still awake.</summary>
    public int MovingRagdollCount
    {
        get
        {
            int n = 0;
            for (int i = 0; i < ragdolls.Count; i++) if (Moving(ragdolls[i])) n++;
            return n;
        }
    }

    internal void AddRagdoll(IReadOnlyList<Rigidbody> bodies)
    {
        for (int i = 0; i < ragdolls.Count; i++)
            if (ReferenceEquals(ragdolls[i].Bodies, bodies)) { ragdolls.RemoveAt(i); break; }
        ragdolls.Add(new Ragdoll(bodies));   // newest last
    }

    internal void RemoveRagdoll(IReadOnlyList<Rigidbody> bodies)
    {
        for (int i = 0; i < ragdolls.Count; i++)
        {
            if (!ReferenceEquals(ragdolls[i].Bodies, bodies)) continue;
            if (ragdolls[i].Settling) Unsettle(ragdolls[i]);
            ragdolls.RemoveAt(i);
            return;
        }
    }

    /// <summary>
    /// After the frame's steps: counts the moving ragdolls from the newest back and settles those past the cap
    /// and those that have fallen long enough. A ragdoll leaves the list when its bodies are gone or animated again.
    /// </summary>
    void SettleRagdolls(float seconds)
    {
        islandsLooked.Clear();
        int moving = 0;
        for (int i = ragdolls.Count - 1; i >= 0; i--)
        {
            var r = ragdolls[i];
            r.Age += seconds;
            if (Gone(r)) { ragdolls.RemoveAt(i); continue; }
            // A sleeping ragdoll stays listed: one that falls on it wakes it, and it must settle again.
            if (!Moving(r)) continue;
            moving++;
            if (!r.Settling && (moving > MaxMovingRagdolls || r.Age >= RagdollFreeSeconds)) Settle(r);
            else if (r.Settling && (r.SettleAge += seconds) >= SettleSeconds) PutToSleep(r);
        }
    }

    /// <summary>Sleeps the ragdoll's islands whose every moving body is settling too (a newer ragdoll on top keeps falling).</summary>
    void PutToSleep(Ragdoll r)
    {
        for (int i = 0; i < r.Bodies.Count; i++)
        {
            var body = r.Bodies[i].Body;
            if (body == null || !body.IsActive || r.Bodies[i].IsKinematic) continue;
            var island = body.Island;
            if (islandsLooked.Contains(island)) continue;
            islandsLooked.Add(island);
            bool all = true;
            foreach (var other in island.Bodies)
                if (other.MotionType == Jitter2.Dynamics.MotionType.Dynamic && other.Tag is not Rigidbody { SettleDamping: true }) { all = false; break; }
            if (all) Jitter.ForceSleepIsland(island);
        }
    }

    static bool Gone(Ragdoll r)
    {
        for (int i = 0; i < r.Bodies.Count; i++)
        {
            var b = r.Bodies[i];
            if (b.Body != null && !b.IsKinematic && !b.IsDestroyed) return false;
        }
        return true;
    }

    static bool Moving(Ragdoll r)
    {
        for (int i = 0; i < r.Bodies.Count; i++)
        {
            var b = r.Bodies[i];
            if (b.Body != null && !b.IsKinematic && b.Body.IsActive) return true;
        }
        return false;
    }

    static void Settle(Ragdoll r)
    {
        r.Settling = true;
        for (int i = 0; i < r.Bodies.Count; i++)
        {
            var b = r.Bodies[i];
            if (b.Body == null) continue;
            b.SettleDamping = true;
            b.DampingDt = 0f;
            b.Body.DeactivationTime = SettleSleepTime;
        }
    }

    /// <summary>Animated again: the body takes its own damping back for the next time it falls.</summary>
    static void Unsettle(Ragdoll r)
    {
        r.Settling = false;
        for (int i = 0; i < r.Bodies.Count; i++)
        {
            var b = r.Bodies[i];
            b.SettleDamping = false;
            b.DampingDt = 0f;
            if (b.Body != null) b.Body.DeactivationTime = TimeSpan.FromSeconds(1);
        }
    }
}
