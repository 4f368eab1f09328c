using Holdout.Engine.Rendering;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Content.Art;
using Holdout.Game.Content.Scenes;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Content.Zombies;

public class ZombieVarietySceneTests
{
    /// <summary>Looks given while the scene is built, before the figures wake, must still reach every part.</summary>
    [Theory]
    [InlineData(YLZombie.Swat)]
    [InlineData(YLZombie.Creeper)]
    [InlineData(YLZombie.Boomer)]
    public void A_look_given_while_the_scene_is_built_tints_and_sizes_every_zombie_of_the_row(YLZombie kind)
    {
        using var w = new MissionWorld().Load(ZombieVarietyScene.Prefix + kind);
        w.Host.RunFrames(3);
        var looks = w.World.FindObjectsOfType<ZombieLook>();
        Assert.Equal(ZombieVarietyScene.Count, looks.Count);
        foreach (var look in looks)
        {
            Assert.Equal(ZombieVariation.From(look.Seed, look.Set), look.Variation);
            var torso = look.Transform.FindDeep(FigureBones.TorsoPart)!.GameObject.GetComponent<MeshRenderer>()!;
            Assert.Equal(look.Variation.Top, torso.Color);
            Assert.Equal(look.Variation.Height, look.Transform.LocalScale.Y, 4);
        }
        // The row shows the kind's clothes in more than one colour.
        Assert.True(looks.Select(l => Cloth(l.Variation)).Distinct().Count() >= 3, "the shirts all alike");
    }

    // The shirt's own tint, the skin's cast taken out of it.
    static (int, int, int) Cloth(ZombieVariation v) =>
        ((int)MathF.Round(v.Top.R / v.Skin.R * 50), (int)MathF.Round(v.Top.G / v.Skin.G * 50), (int)MathF.Round(v.Top.B / v.Skin.B * 50));
}
