using System.Numerics;
using Holdout.Engine.Animation;
using Holdout.Engine.Navigation;
using Holdout.Engine.Simulation;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Core;

namespace Holdout.Game.Tests.Zombies;

/// <summary>
/// Small zombie figures with the bone names, colliders, bodies, part objects and animator states the zombie
/// components need, so their rules are tested without the real models.
/// </summary>
internal static class TestFigures
{
    /// <summary>Walking speed of the test walk clip's root, crawl speed of the crawl clip's.</summary>
    public const float WalkSpeed = 1.5f, CrawlSpeed = 0.5f;
    /// <summary>Moment of the blow in the test attack clips.</summary>
    public const float BlowAt = 0.4f;

    /// <summary>
    /// A standard zombie: Hip, Spine/Neck/Head (with "fx_blood_flow_01" hidden under it), Left/RightShoulder with
    /// arm and fore-arm, Left/RightUpLeg with lower leg; a body and a collider on every bone but the neck and the
    /// shoulders; a visible part object under each limb bone.
    /// </summary>
    public static Prefab WalkerPrefab(string name = "Walker") => new("Test" + name, () =>
    {
        var root = new GameObject(name);
        var parts = Skeleton(root, "Head");
        Bone(ZombieBones.BloodFlow, Find(root, "Head"), Vector3.Zero).GameObject.SetActive(false);
        Animate(root, WalkerController(), rootMotion: true);
        root.AddComponent(new Walker
        {
            head = parts["Head"],
            leftHand = parts["LeftHand"],
            rightHand = parts["RightHand"],
            leftLeg = parts["LeftLeg"],
            rightLeg = parts["RightLeg"],
        });
        return root;
    });

    /// <summary>A creeper: the same skeleton with its head bone named "YL_Head"; it walks at a fixed speed.</summary>
    public static Prefab CreeperPrefab() => new("TestCreeper", () =>
    {
        var root = new GameObject("Creeper");
        Skeleton(root, ZombieBones.CreeperHead);
        var c = new AnimatorController("TestCreeper");
        Loop(c, ZombieAnim.Idle);
        Loop(c, ZombieAnim.Walk, WalkSpeed);   // root motion is off: the creeper must not take this speed
        Attack(c, ZombieAnim.Attack, ZombieAnim.OnHit, ZombieAnim.Idle);
        Hold(c, ZombieAnim.Dame);
        Animate(root, c, rootMotion: false);
        root.AddComponent<Creeper>();
        return root;
    });

    /// <summary>Length of the boomer's test explosion clip, which ends with "OnAnimExploseEnd".</summary>
    public const float ExplosionClip = 1f;

    /// <summary>A boomer: the skeleton with a "vulnerableSpot" body on its chest and upper and lower body parts.</summary>
    public static Prefab BoomerPrefab() => new("TestBoomer", () =>
    {
        var root = new GameObject("Boomer");
        Skeleton(root, "Head", extra: spine =>
        {
            var spot = Bone(ZombieBones.VulnerableSpot + "_chest", spine, new Vector3(0, 0.1f, 0.14f));
            Sphere(spot, 0.08f, 0.5f);
        });
        var upper = Part("Upper", Find(root, "Spine"));
        var lower = Part("Lower", Find(root, "Hip"));
        var c = new AnimatorController("TestBoomer");
        Loop(c, ZombieAnim.Idle);
        Loop(c, ZombieAnim.Move, WalkSpeed);
        c.AddState(ZombieAnim.Attack, new AnimationClip(ZombieAnim.Attack, ExplosionClip).AddEvent(ExplosionClip, ZombieAnim.OnAnimExploseEnd));
        Reach(c, ZombieAnim.Attack);
        Animate(root, c, rootMotion: true);
        root.AddComponent(new Boomer { upper = upper, lower = lower });
        return root;
    });

    // Hip, Spine/Neck/<head>, Left/RightShoulder/Arm/ForeArm, Left/RightUpLeg/Leg, bodies joined as a ragdoll,
    // and a part object under each limb bone; returns the parts by limb.
    static Dictionary<string, List<GameObject>> Skeleton(GameObject root, string headName, Action<Transform>? extra = null)
    {
        var hip = Bone("Hip", root.Transform, new Vector3(0, 1, 0));
        Box(hip, new Vector3(0.4f, 0.25f, 0.25f), 10f);
        var spine = Bone("Spine", hip, new Vector3(0, 0.3f, 0));
        Box(spine, new Vector3(0.4f, 0.35f, 0.25f), 8f);
        var neck = Bone("Neck", spine, new Vector3(0, 0.3f, 0));
        var head = Bone(headName, neck, new Vector3(0, 0.15f, 0));
        Sphere(head, 0.13f, 3f);
        extra?.Invoke(spine);

        var parts = new Dictionary<string, List<GameObject>> { ["Head"] = new() { Part("HeadPart", head) } };
        foreach (var (side, x) in new[] { ("Left", -1f), ("Right", 1f) })
        {
            var shoulder = Bone(side + "Shoulder", spine, new Vector3(0.2f * x, 0.25f, 0));
            var arm = Bone(side + "Arm", shoulder, new Vector3(0.12f * x, 0, 0));
            Capsule(arm, 2f, 0.28f);
            var fore = Bone(side + "ForeArm", arm, new Vector3(0.3f * x, 0, 0));
            Capsule(fore, 1.5f, 0.28f);
            parts[side + "Hand"] = new() { Part(side + "ArmPart", arm), Part(side + "ForeArmPart", fore) };

            var upLeg = Bone(side + "UpLeg", hip, new Vector3(0.12f * x, -0.1f, 0));
            Capsule(upLeg, 4f, 0.4f, vertical: true);
            var leg = Bone(side + "Leg", upLeg, new Vector3(0, -0.45f, 0));
            Capsule(leg, 3f, 0.4f, vertical: true);
            parts[side + "Leg"] = new() { Part(side + "UpLegPart", upLeg), Part(side + "LegPart", leg) };
        }
        Joints(root.Transform);
        return parts;
    }

    static void Animate(GameObject root, AnimatorController c, bool rootMotion)
    {
        var animator = root.AddComponent<Animator>();
        animator.Controller = c;
        animator.ApplyRootMotion = rootMotion;
        root.AddComponent<NavAgent>().Enabled = false;
    }

    /// <summary>Every state of the standard zombie, each reached from any state by the trigger of its name.</summary>
    public static AnimatorController WalkerController()
    {
        var c = new AnimatorController("TestWalker");
        Loop(c, ZombieAnim.Idle);
        Loop(c, ZombieAnim.Move, WalkSpeed);
        Loop(c, ZombieAnim.Crawl, CrawlSpeed);
        Loop(c, ZombieAnim.CrawlIdle);
        Attack(c, ZombieAnim.AttackRightHand, ZombieAnim.OnHit, ZombieAnim.Idle);
        Attack(c, ZombieAnim.CrawAtkRightHand, ZombieAnim.OnHit, ZombieAnim.CrawlIdle);
        Attack(c, ZombieAnim.CrawAtkLeftHand, ZombieAnim.OnHit, ZombieAnim.CrawlIdle);
        foreach (var s in new[] { ZombieAnim.DameLeftHand, ZombieAnim.DameRightHand, ZombieAnim.DameLeftLeg, ZombieAnim.DameRightLeg,
                     ZombieAnim.DameHead, ZombieAnim.CrawlDame, ZombieAnim.DeadFront, ZombieAnim.DeadBack, ZombieAnim.CrawlDead,
                     ZombieAnim.DeadFrontSprawl, ZombieAnim.DeadBackSprawl, ZombieAnim.CrawlDeadSprawl })
            Hold(c, s);
        return c;
    }

    static void Loop(AnimatorController c, string name, float rootSpeed = 0f)
    {
        var s = c.AddState(name, new AnimationClip(name, 1f, loop: true));
        if (rootSpeed > 0f) s.WithRootSpeed(rootSpeed);
        Reach(c, name);
    }

    static void Attack(AnimatorController c, string name, string blowEvent, string after)
    {
        c.AddState(name, new AnimationClip(name, 1f).AddEvent(BlowAt, blowEvent)).AddTransition(after).AtExit();
        Reach(c, name);
    }

    static void Hold(AnimatorController c, string name)
    {
        c.AddState(name, new AnimationClip(name, 0.5f));
        Reach(c, name);
    }

    static void Reach(AnimatorController c, string name)
    {
        c.AddTrigger(name);
        c.AddAnyStateTransition(name).If(name);
    }

    public static Transform Bone(string name, Transform parent, Vector3 local)
    {
        var go = new GameObject(name, parent) { Layer = GameLayers.DynamicObject };
        go.Transform.LocalPosition = local;
        return go.Transform;
    }

    static GameObject Part(string name, Transform bone) => new(name, bone);

    static void Box(Transform bone, Vector3 size, float mass)
    {
        bone.GameObject.AddComponent<BoxCollider>().Size = size;
        RagdollBuilder.Body(bone, mass);
    }

    static void Sphere(Transform bone, float radius, float mass)
    {
        bone.GameObject.AddComponent<SphereCollider>().Radius = radius;
        RagdollBuilder.Body(bone, mass);
    }

    static void Capsule(Transform bone, float mass, float length, bool vertical = false)
    {
        var c = bone.GameObject.AddComponent<CapsuleCollider>();
        c.Radius = 0.06f;
        c.Height = length;
        c.Direction = vertical ? 1 : 0;
        c.Center = vertical ? new Vector3(0, -length / 2, 0) : new Vector3(MathF.Sign(bone.LocalPosition.X) * length / 2, 0, 0);
        RagdollBuilder.Body(bone, mass);
    }

    // Each body joined to the nearest body above it, as a ragdoll is.
    static void Joints(Transform root)
    {
        var bodies = root.GameObject.GetComponentsInChildren<Rigidbody>(true);
        foreach (var rb in bodies)
        {
            Rigidbody? parent = null;
            for (var t = rb.Transform.Parent; t != null && parent == null; t = t.Parent) parent = t.GameObject.GetComponent<Rigidbody>();
            if (parent != null) RagdollBuilder.Ball(rb.Transform, parent, Vector3.UnitY, 40f, -20f, 20f);
        }
        RagdollBuilder.IgnoreSelfCollision(bodies);
    }

    /// <summary>The named object anywhere under <paramref name="root"/>.</summary>
    public static Transform Find(GameObject root, string name) =>
        root.Transform.FindDeep(name) ?? throw new InvalidOperationException($"{root.Name} has no {name}");

    public static Collider ColliderOf(GameObject root, string bone) =>
        Find(root, bone).GameObject.GetComponent<Collider>() ?? throw new InvalidOperationException($"{bone} has no collider");
}
