using Holdout.Engine.Animation;
using Holdout.Engine.Navigation;
using Holdout.Engine.Rendering;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Content.Art;

namespace Holdout.Game.Content.Prefabs.Zombies;

/// <summary>Puts a built figure on its feet as a zombie model: the animator and the navigation agent on the root.</summary>
internal static class ZombieFactory
{
    /// <param name="rootMotion">The walk's root motion sets the agent's pace (the zombie reads it); off where code sets the pace.</param>
    public static FigureRig Make(string name, FigureShape shape, FigureMeshes meshes, AnimatorController controller,
        bool rootMotion, float agentRadius, bool splitHalves = false, FigureSpot? spot = null, Material? material = null)
    {
        var rig = FigureBuilder.Build(name, shape, meshes, material ?? ZombiePalette.Flesh, splitHalves, spot);
        var root = rig.Root;
        var animator = root.AddComponent<Animator>();
        animator.Controller = controller;
        animator.ApplyRootMotion = rootMotion;
        var agent = root.AddComponent<NavAgent>();
        agent.Speed = 0f;   // until the walk's root motion (or the zombie) gives it a pace
        agent.Radius = agentRadius;
        agent.StoppingDistance = 1f;
        agent.AngularSpeed = 240f;
        agent.Acceleration = 6f;
        agent.StopWhenCrowded = true;   // every zombie heads for the same point: the front ranks stop the rest
        agent.Enabled = false;          // the spawner switches it on once the zombie is placed
        return rig;
    }

    /// <summary>The standard zombie's behaviour on the root, told which parts go with which limb.</summary>
    public static void Standard(FigureRig rig)
    {
        rig.Root.AddComponent(new Walker
        {
            head = rig.HeadParts,
            leftHand = rig.LeftArmParts,
            rightHand = rig.RightArmParts,
            leftLeg = rig.LeftLegParts,
            rightLeg = rig.RightLegParts,
        });
    }
}
