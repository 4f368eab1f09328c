/*
 * Builds the rigs the animation tests share: a two-state gun controller, a small bone hierarchy,
 * and helpers that attach a controller and read back the current state.
 */
using System.Numerics;
using Holdout.Engine.Animation;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Tests.Animation;

/// <summary>Small figures and controllers shaped like the game's guns and zombies.</summary>
static class Rigs
{
    /// <summary>Idle (loop 1 s) ⇄ Shoot (0.5 s, firing moment at 0.1 s, back to Idle at its end).</summary>
    public static AnimatorController Gun()
    {
        var c = new AnimatorController("Gun").AddTriggers("TriggerShoot", "TriggerIdle");
        // State and clip names differ on purpose here: transitions and StateName go by the state's
        // name, not the clip's.
        var idle = c.AddState("Idle", new AnimationClip("GunIdle", 1f, loop: true));
        var shoot = c.AddState("Shoot", new AnimationClip("GunShoot", 0.5f).AddEvent(0.1f, "OnBulletOut"));
        idle.AddTransition("Shoot").If("TriggerShoot");
        shoot.AddTransition("Idle").AtExit();
        return c;
    }

    /// <summary>An object with bones Hip/LeftUpLeg/LeftLeg and Hip/Spine/YL_Head.</summary>
    public static GameObject Figure(string name = "Walker")
    {
        var root = new GameObject(name);
        var hip = new GameObject("Hip", root.Transform);
        hip.Transform.LocalPosition = new Vector3(0, 1, 0);
        var upLeg = new GameObject("LeftUpLeg", hip.Transform);
        upLeg.Transform.LocalPosition = new Vector3(-0.15f, -0.1f, 0);
        // The tilt keeps the bind rotation from being identity, so tests can tell a pose added to
        // the bind pose from one that replaces it.
        upLeg.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, 10 * MathUtil.Deg2Rad);
        new GameObject("LeftLeg", upLeg.Transform).Transform.LocalPosition = new Vector3(0, -0.45f, 0);
        var spine = new GameObject("Spine", hip.Transform);
        new GameObject("YL_Head", spine.Transform).Transform.LocalPosition = new Vector3(0, 0.6f, 0);
        return root;
    }

    /// <summary>
    /// The first state can be read as soon as this returns, before any frame has run. From then on
    /// the controller refuses changes, so finish building it first.
    /// </summary>
    public static Animator Animate(GameObject go, AnimatorController c)
    {
        var a = go.AddComponent<Animator>();
        a.Controller = c;
        return a;
    }

    /// <summary>
    /// Gives the first candidate that matches the current state on layer 0, or "?" if none does, so
    /// a failed comparison shows an unexpected state and does not throw.
    /// </summary>
    public static string StateName(Animator a, params string[] candidates)
    {
        var info = a.GetCurrentAnimatorStateInfo(0);
        foreach (var n in candidates)
            if (info.IsName(n)) return n;
        return "?";
    }
}
