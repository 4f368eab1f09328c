using System.Numerics;
using Holdout.Engine;
using Holdout.Engine.Animation;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.SceneLoading;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Content.Art;
using Holdout.Game.Data;

namespace Holdout.Game.Content.Scenes;

/// <summary>
/// The five kinds side by side and near, one column each, for judging faces, hands and clothes by eye:
/// "ZombieLineup.Standing" idle, "ZombieLineup.Dismembered" with a limb gone (a leg on the standard kinds,
/// crawling, and the left arm on a second row).
/// </summary>
public static class ZombieCloseupScenes
{
    public const string Standing = ZombieLineupScene.Name + ".Standing";
    public const string Dismembered = ZombieLineupScene.Name + ".Dismembered";

    /// <summary>Left to right in the picture.</summary>
    public static readonly YLZombie[] Order = { YLZombie.Walker, YLZombie.Skinner, YLZombie.Swat, YLZombie.Boomer, YLZombie.Creeper };

    const float Spacing = 1.25f, Depth = 3.2f;

    public static void Register()
    {
        SceneManager.Register(Standing, BuildStanding);
        SceneManager.Register(Dismembered, BuildDismembered);
        ZombieVarietyScene.Register();
    }

    static void BuildStanding(World world)
    {
        ZombieShowScenes.Stage(world, new Vector3(0, 1.05f, -2.3f), new Vector3(0, 0.92f, Depth), 38f);
        for (int i = 0; i < Order.Length; i++)
            ZombieShowScenes.Show(Order[i], At(i, 0f)).GetComponent<Animator>()!.Play(ZombieAnim.Idle);
    }

    static void BuildDismembered(World world)
    {
        ZombieShowScenes.Stage(world, new Vector3(0, 1.9f, -1.3f), new Vector3(0, 0.5f, Depth + 0.6f), 44f);
        for (int i = 0; i < 3; i++)
        {
            // A leg gone, crawling on; behind it the same kind standing without its left arm.
            var crawler = ZombieShowScenes.Show(Order[i], At(i + 1, -0.4f));
            Hide(crawler, FigureBones.LeftLegPart, FigureBones.LeftShinPart);
            crawler.GetComponent<Animator>()!.Play(ZombieAnim.CrawlIdle);
            var armless = ZombieShowScenes.Show(Order[i], At(i + 1, 1.4f));
            Hide(armless, FigureBones.LeftArmPart, FigureBones.LeftForeArmPart);
            armless.GetComponent<Animator>()!.Play(ZombieAnim.Idle);
        }
    }

    static Vector3 At(int column, float back) => new((column - (Order.Length - 1) * 0.5f) * Spacing, 0, Depth + back);

    static void Hide(GameObject go, params string[] parts)
    {
        foreach (var p in parts) go.Transform.FindDeep(p)?.GameObject.SetActive(false);
    }
}
