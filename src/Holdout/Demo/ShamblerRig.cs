using System.Numerics;
using Holdout.Engine.Animation;
using Holdout.Engine.Physics;
using Holdout.Engine.Scene;

namespace Holdout.Demo;

/// <summary>A figure's bodies: kinematic while animated; shot, it goes limp and falls the way the bullet pushed it.</summary>
sealed class ShamblerRig : Component
{
    public readonly List<Rigidbody> Bodies = new();
    public Animator? Animator;
    public bool Down { get; private set; }

    public void Fall(Rigidbody? hitBody, Vector3 push)
    {
        if (Down) return;
        Down = true;
        if (Animator != null) Animator.Enabled = false;
        RagdollBuilder.SetRagdoll(Bodies, true);
        (hitBody ?? Bodies[0]).AddForce(push, ForceMode.Impulse);
    }
}
