/*
 * Runs one rat as a small state machine: Update moves it from pottering around Home, through
 * fleeing to Hole, to hidden until a timer runs out, and back. Start seeds the random numbers and
 * subscribes to the gun-hit and grenade events; their handlers go through Flee, which just
 * switches state and target, and Step does the moving on later updates. Home, Hole and Seed must
 * be set before Start runs, so Make fills them right after adding the component.
 */
using System.Numerics;
using Holdout.Engine.Rendering;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat;
using Holdout.Game.Core;

namespace Holdout.Game.Content.Scenes;

/// <summary>
/// Rats on the platform: they nose about near their spot in little dashes and bolt for their hole when a shot
/// lands near them or a grenade goes off, coming back a while later. Seeded, so every run scurries alike.
/// </summary>
public sealed class Scurry : Component
{
    public const float ALARM_RADIUS = 7f;
    public const float RUN_SPEED = 3.6f;
    public const float POTTER_SPEED = 0.7f;

    public Vector3 Home, Hole;
    public int Seed = 1;

    Random rnd = null!;
    Vector3 target;
    /// <summary>
    /// Moments on the world clock, not durations; Update compares them with the current time.
    /// </summary>
    float nextMove, backAt;
    bool listening;

    public enum State { Pottering, Fleeing, Hidden }

    public State Now { get; private set; }

    protected override void Start()
    {
        rnd = new Random(Seed);
        Transform.Position = Home;
        target = Home;
        EventManager.registerIfNotRegister(YLEvent.GunHit, OnGunHit);
        EventManager.registerIfNotRegister(YLEvent.ThrowGrenade, OnGrenade);
        listening = true;
    }

    protected override void OnDestroy()
    {
        // If Start never ran, nothing was registered and there is nothing to remove.
        if (!listening) return;
        EventManager.removeListener(YLEvent.GunHit, OnGunHit);
        EventManager.removeListener(YLEvent.ThrowGrenade, OnGrenade);
        listening = false;
    }

    void OnGunHit(object? data)
    {
        // Measured in 3D from where the shot landed to where the rat is now, not to Home; exactly
        // 7 still alarms it.
        if (data is HitInfo hit && Vector3.Distance(hit.rayCastInfo.Point, Transform.Position) <= ALARM_RADIUS) Flee();
    }

    /// <summary>
    /// No distance test here, so a grenade alarms the rat wherever it is.
    /// </summary>
    void OnGrenade(object? _) => Flee();

    /// <summary>Bolts for the hole, unless already gone.</summary>
    public void Flee()
    {
        // An alarm while fleeing or hidden is ignored, so it neither restarts the run nor
        // lengthens the hiding.
        if (Now != State.Pottering) return;
        Now = State.Fleeing;
        target = Hole;
    }

    protected override void Update()
    {
        float now = GameObject.World.Clock.Time;
        switch (Now)
        {
            case State.Hidden:
                if (now < backAt) return;
                Transform.Position = Hole;
                target = Home;
                Now = State.Pottering;
                SetVisible(true);
                break;
            case State.Fleeing:
                // Step is false once the hole is reached; the rat then stays hidden for 15 to 30
                // seconds.
                if (Step(RUN_SPEED)) return;
                Now = State.Hidden;
                backAt = now + 15f + (float)rnd.NextDouble() * 15f;
                SetVisible(false);
                break;
            default:
                if (Step(POTTER_SPEED) || now < nextMove) return;
                // A short dash to somewhere near the spot, then a sniff about.
                target = Home + new Vector3((float)rnd.NextDouble() * 1.6f - 0.8f, 0f, (float)rnd.NextDouble() * 1.6f - 0.8f);
                // Counted from the start of the dash, so walking time uses up the pause: a dash of
                // 0.7 takes about a second, and a wait of 0.6 is over on arrival.
                nextMove = now + 0.6f + (float)rnd.NextDouble() * 2.5f;
                break;
        }
    }

    // Towards the target; false once there.
    bool Step(float speed)
    {
        var at = Transform.Position;
        var to = target - at;
        to.Y = 0f;
        float d = to.Length();
        // Also keeps the division by d below away from zero.
        if (d < 0.02f) return false;
        // Capped at the distance left, so a long frame can't overshoot.
        float move = Math.Min(d, speed * Engine.Timing.Time.DeltaTime);
        Transform.Position = at + to / d * move;
        Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(to.X, to.Z));
        return true;
    }

    void SetVisible(bool on)
    {
        // Hides the children and not this object, which has to keep updating to count down to
        // backAt.
        foreach (var child in Transform.Children) child.GameObject.SetActive(on);
    }

    static readonly Material Fur = new("Rat", Color.White);
    static readonly Lazy<Mesh> body = new(BuildRat);

    static Mesh BuildRat()
    {
        var fur = new Color(0.2f, 0.17f, 0.15f);
        var pink = new Color(0.55f, 0.38f, 0.36f);
        var b = new MeshBuilder();
        b.AddSphere(new Vector3(0, 0.045f, 0f), 0.05f, fur, segments: 8, rings: 5);
        b.AddSphere(new Vector3(0, 0.05f, -0.05f), 0.052f, fur, segments: 8, rings: 5);
        // The snout points along +Z, the direction Step turns towards the target.
        b.AddCone(new Vector3(0, 0.045f, 0.075f), 0.035f, 0.07f, fur, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f), segments: 8);
        for (int k = -1; k <= 1; k += 2)
            b.AddBox(new Vector3(k * 0.025f, 0.085f, 0.055f), new Vector3(0.022f, 0.026f, 0.006f), pink);
        b.AddCylinder(new Vector3(0, 0.02f, -0.17f), 0.006f, 0.16f, pink, Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI / 2f - 0.15f), segments: 5);
        return b.Build("Rat");
    }

    /// <summary>A rat living at <paramref name="home"/> whose hole is at <paramref name="hole"/>.</summary>
    public static Scurry Make(Transform parent, Vector3 home, Vector3 hole, int seed)
    {
        var go = new GameObject("Rat", parent);
        var shape = new GameObject("Body", go.Transform);
        MeshRenderer.Add(shape, body.Value, Fur);
        var s = go.AddComponent<Scurry>();
        s.Home = home;
        s.Hole = hole;
        s.Seed = seed;
        go.Transform.Position = home;
        return s;
    }
}
