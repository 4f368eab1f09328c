/*
 * Runs one drip as a four-phase loop: wait, swell, fall, ring, then wait again. Make builds the
 * root with its drop and ring children and fills in the component's fields, which must happen
 * before Start reads Seed. From then on Update alone moves the loop forward, timing each phase
 * from the moment Begin entered it. Positions are local to the root, so height 0 is the floor
 * under the drip.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;

namespace Holdout.Game.Content.Scenes;

/// <summary>
/// Water dripping from a broken ceiling tile: a drop swells under the ceiling, falls, and spreads as a ring on
/// the puddle below; then a pause before the next. Seeded, so every run drips alike.
/// </summary>
public sealed class CeilingDrip : Component
{
    public const float GRAVITY = 9.8f;
    public const float SWELL_SECONDS = 0.5f;
    public const float RING_SECONDS = 0.45f;
    /// <summary>The drop's size against the unit sphere.</summary>
    public const float DROP_SIZE = 0.035f;

    /// <summary>
    /// Either may be null: that part is then not drawn, while the phases and the count of landed
    /// drops go on.
    /// </summary>
    public Transform? Drop, Ring;
    public float CeilingY = 3.2f;
    public int Seed = 1;

    Random rnd = null!;
    float phaseStart, pause;
    int phase;   // 0 waiting, 1 swelling, 2 falling, 3 ring

    /// <summary>Drops that have reached the floor.</summary>
    public int Landed { get; private set; }

    protected override void Start()
    {
        rnd = new Random(Seed);
        // The first wait is 0 to 2 seconds, so drips with different seeds need not start together.
        Begin(0, (float)rnd.NextDouble() * 2f);
        Show(Drop, false);
        Show(Ring, false);
    }

    /// <summary>
    /// The phase restarts at the current clock time, so any overrun of the last phase is dropped.
    /// The wait matters only to phase 0.
    /// </summary>
    void Begin(int next, float wait = 0f)
    {
        phase = next;
        phaseStart = GameObject.World.Clock.Time;
        pause = wait;
    }

    protected override void Update()
    {
        float t = GameObject.World.Clock.Time - phaseStart;
        switch (phase)
        {
            case 0:
                if (t < pause) return;
                Show(Drop, true);
                Begin(1);
                break;
            case 1:
                if (Drop != null)
                {
                    float k = Math.Min(1f, t / SWELL_SECONDS);
                    // Sinks from 0.02 to 0.04 below the ceiling, exactly where the fall begins, so
                    // the drop does not jump between phases.
                    Drop.LocalPosition = new Vector3(0, CeilingY - 0.02f - 0.02f * k, 0);
                    Drop.LocalScale = DROP_SIZE * new Vector3(0.6f + 0.4f * k, 0.6f + 0.7f * k, 0.6f + 0.4f * k);
                }
                if (t >= SWELL_SECONDS) Begin(2);
                break;
            case 2:
                // Free fall from rest: from a 3.2 m ceiling the drop covers 3.15 m in about 0.8
                // seconds.
                float y = CeilingY - 0.04f - 0.5f * GRAVITY * t * t;
                if (Drop != null)
                {
                    // Only the drawn height is clamped, so a long frame cannot show the drop under
                    // the floor.
                    Drop.LocalPosition = new Vector3(0, Math.Max(0.01f, y), 0);
                    Drop.LocalScale = DROP_SIZE * new Vector3(0.8f, 1.6f, 0.8f);
                }
                if (y > 0.01f) return;
                Landed++;
                Show(Drop, false);
                Show(Ring, true);
                Begin(3);
                break;
            case 3:
                float r = Math.Min(1f, t / RING_SECONDS);
                // Widens the 0.05 m disc from a radius of 0.01 m to 0.12 m, leaving its thickness
                // alone.
                if (Ring != null) Ring.LocalScale = new Vector3(0.2f + 2.2f * r, 1f, 0.2f + 2.2f * r);
                if (t < RING_SECONDS) return;
                Show(Ring, false);
                // The next wait is 0.8 to 3.2 seconds.
                Begin(0, 0.8f + (float)rnd.NextDouble() * 2.4f);
                break;
        }
    }

    static void Show(Transform? t, bool on) => t?.GameObject.SetActive(on);

    static readonly Material Water = new("Drip", new Color(0.6f, 0.72f, 0.78f)) { Unlit = true };
    static readonly Material Ripple = new("Ripple", new Color(0.42f, 0.52f, 0.56f)) { Unlit = true };

    /// <summary>A drip at <paramref name="at"/> on the floor, falling from <paramref name="ceilingY"/>.</summary>
    public static CeilingDrip Make(Transform parent, Vector3 at, float ceilingY, int seed)
    {
        var root = new GameObject("Drip", parent);
        root.Transform.LocalPosition = at;
        var drop = new GameObject("Drop", root.Transform);
        MeshRenderer.Add(drop, PrimitiveMeshes.Sphere, Water);
        drop.Transform.LocalScale = new Vector3(DROP_SIZE * 0.6f);
        var ring = new GameObject("Ring", root.Transform);
        ring.Transform.LocalPosition = new Vector3(0, 0.012f, 0);
        MeshRenderer.Add(ring, RingMesh, Ripple);
        var d = root.AddComponent<CeilingDrip>();
        d.Drop = drop.Transform;
        d.Ring = ring.Transform;
        d.CeilingY = ceilingY;
        d.Seed = seed;
        return d;
    }

    /// <summary>
    /// Built on first use and then shared by the drips, which size it through their own transforms.
    /// </summary>
    static readonly Lazy<Mesh> ringMesh = new(() => new MeshBuilder().AddCylinder(Vector3.Zero, 0.05f, 0.002f, Color.White, segments: 12).Build("Drip ring"));
    static Mesh RingMesh => ringMesh.Value;
}
