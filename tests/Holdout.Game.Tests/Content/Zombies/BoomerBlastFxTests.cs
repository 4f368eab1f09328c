/*
 * Plays the Boomer's explosion prefab from start to finish in a headless host. Shortly after it
 * appears its named emitters must hold live particles and its light must shine; by the end of its
 * lifetime both must have died away, so that removing it cuts nothing off in view.
 */
using System.Numerics;
using Holdout.Engine.Hosting;
using Holdout.Engine.Rendering;
using Holdout.Engine.Assets;
using Holdout.Game.Combat.Zombies;
using Holdout.Game.Content.Prefabs.Zombies;

namespace Holdout.Game.Tests.Content.Zombies;

public class BoomerBlastFxTests
{
    [Fact]
    public void The_blast_is_registered_bursts_with_a_flash_cloud_and_gore_and_is_spent_before_it_is_removed()
    {
        using var host = new HeadlessHost();
        ZombiePrefabs.Register();
        var prefab = Resources.Load<Prefab>(Boomer.EXPLOSION_FX);
        Assert.NotNull(prefab);
        var fx = prefab!.Instantiate(new Vector3(0f, 1.2f, 5f), Quaternion.Identity);
        host.RunFrames(3);

        var emitters = fx.GetComponentsInChildren<ParticleEmitter>(true);
        Assert.All(new[] { "Cloud", "Core", "Gore", "Spray" }, n => Assert.Contains(emitters, e => e.GameObject.Name == n && e.AliveCount > 0));
        var flash = fx.GetComponentInChildren<Light>();
        Assert.NotNull(flash);
        Assert.True(flash!.Intensity > 1f, "no flash");

        // At 60 frames a second the 3 frames already run make up the 0.05 s taken off, so the
        // checks fall right at the end of the lifetime.
        host.RunSeconds(Boomer.EXPLOSION_FX_SECONDS - 0.05f);
        Assert.All(emitters, e => Assert.Equal(0, e.AliveCount));
        Assert.True(flash.Intensity < 0.01f, "the flash still burns");
    }
}
