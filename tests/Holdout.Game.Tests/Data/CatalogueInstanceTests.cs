/*
 * Pins down who owns the static Configurator.Ins: the first catalogue takes it, a later copy
 * leaves it alone, and destroying the owner frees it. Each test starts a HeadlessHost before
 * creating a catalogue, because the instance is shared static state that a new host has to find
 * empty.
 */
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Data;

namespace Holdout.Game.Tests.Data;

public class CatalogueInstanceTests
{
    [Fact]
    public void First_catalogue_becomes_the_instance_and_a_later_copy_leaves_it_alone()
    {
        using var host = new HeadlessHost();
        var first = CatalogueFixture.Create();
        var second = CatalogueFixture.Create();
        Assert.Same(first, Configurator.Ins);
        Assert.NotSame(second, Configurator.Ins);
    }

    [Fact]
    public void Destroying_the_instance_lets_the_next_catalogue_take_its_place()
    {
        using var host = new HeadlessHost();
        var first = CatalogueFixture.Create();
        GameObject.Destroy(first.GameObject);
        // One step runs between the destruction and the next creation, so nothing is promised
        // about a replacement made in the same frame.
        host.Step();
        var next = CatalogueFixture.Create();
        Assert.Same(next, Configurator.Ins);
    }

    [Fact]
    public void Missing_catalogue_fails_with_its_name_and_a_reset_clears_it()
    {
        using (var host = new HeadlessHost())
        {
            CatalogueFixture.Create();
            Assert.True(Configurator.HasInstance);
        }
        using var again = new HeadlessHost();
        Assert.False(Configurator.HasInstance);
        // HasInstance answers quietly, while reading Ins without a catalogue throws.
        var ex = Assert.Throws<InvalidOperationException>(() => Configurator.Ins);
        Assert.Contains(nameof(Configurator), ex.Message);
    }

    [Fact]
    public void Scalar_tuning_fields_hold_their_fixed_values()
    {
        using var host = new HeadlessHost();
        var cfg = CatalogueFixture.Create();
        Assert.Equal((1.5f, 0.8f, 2f, 2f, 1), (cfg.BOOST_DMG, cfg.BOOST_FIRE_RATE, cfg.BOOST_DOLLAR, cfg.BOOST_EXP, cfg.TIME_SAVE_DATA));
    }
}
