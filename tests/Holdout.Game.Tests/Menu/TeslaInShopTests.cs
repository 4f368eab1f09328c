/*
 * Checks how the shop's beam gun glows over time: its prefab is loaded in a headless host,
 * simulated seconds pass, and strength, colour and emission are compared with one blend fraction.
 * It also guards the shared gun material, which must keep its emission while the instance animates
 * its own.
 */
using Holdout.Engine.Assets;
using Holdout.Engine.Hosting;
using Holdout.Engine.Rendering;
using Holdout.Game.Content;
using Holdout.Game.Content.Art.Guns;
using Holdout.Game.Content.Prefabs.Guns;
using Holdout.Game.Menu;
using Holdout.Game.Tests.Data;

namespace Holdout.Game.Tests.Menu;

public class TeslaInShopTests
{
    // Up 0.25 → 1 in a second, two seconds held, down in a second, then up again.
    [Theory]
    [InlineData(0f, 0.25f)]
    [InlineData(0.5f, 0.625f)]
    [InlineData(1.5f, 1f)]
    [InlineData(2.9f, 1f)]
    [InlineData(3.5f, 0.625f)]
    [InlineData(4.5f, 0.625f)]
    public void The_beam_gun_s_glow_breathes_between_its_two_strengths_on_its_own_material(float seconds, float v)
    {
        using var host = new HeadlessHost();
        GameContent.RegisterAll();
        CatalogueFixture.Create();
        // Recorded before the gun exists, so the last assertion can detect any change to the
        // shared material.
        var shine = GunMaterials.Shine.Emission;
        var gun = Resources.Load<Prefab>(ShopGunPrefabs.TESLA_PATH)!.Instantiate();
        var tesla = gun.GetComponent<TeslaInShop>()!;
        host.RunFrames(1);
        host.RunSeconds(seconds);
        // At 0.5 s, v is 0.25 + 0.75 × 0.5 = 0.625, so the strength is 0.01 + 0.03 × 0.625 =
        // 0.02875. At 4.5 s the cycle is half a second into its next rise, which gives the same
        // value.
        Assert.Equal((0.04f - 0.01f) * v + 0.01f, tesla.GlowStrength, 3);
        var expected = Color.Lerp(tesla.noGlowColor, tesla.glowColor, v);
        Assert.Equal(expected.G, tesla.GlowColor.G, 2);
        Assert.NotSame(GunMaterials.Shine, tesla.materialTesla);
        float k = tesla.GlowStrength * TeslaInShop.EMISSION_PER_STRENGTH;
        Assert.Equal(expected.B * k, tesla.materialTesla!.Emission.B, 2);
        Assert.Equal(shine, GunMaterials.Shine.Emission);
    }
}
