/*
 * Checks that the table in ZombiePrefabs.Kinds covers the expected kinds under the right resource
 * names, and that Register makes each model loadable by path. Register has to run before
 * Resources.Load, and each Instantiate must give a separate object.
 */
using Holdout.Engine.Hosting;
using Holdout.Engine.Assets;
using Holdout.Game.Content.Prefabs.Zombies;
using Holdout.Game.Data;
using Holdout.Game.Mission;

namespace Holdout.Game.Tests.Content.Zombies;

public class ZombieRegistrationTests
{
    [Fact]
    public void Every_kind_that_has_a_class_has_a_model()
    {
        // Both sides are sorted, so table order is free, but a missing, extra or doubled kind
        // fails.
        Assert.Equal(ZombieExpectations.Modelled.OrderBy(k => k), ZombiePrefabs.Kinds.Select(k => k.kind).OrderBy(k => k));
        Assert.All(ZombiePrefabs.Kinds, k => Assert.Equal(Prop.Ins.GetResourceName(k.kind), k.resource));
    }

    [Fact]
    public void Each_model_is_registered_at_its_characters_path_and_loads_as_a_fresh_copy()
    {
        using var host = new HeadlessHost();
        ZombiePrefabs.Register();
        foreach (var (kind, res) in ZombiePrefabs.Kinds)
        {
            string path = YLResPaths.GetPath(res)!;
            Assert.StartsWith("Characters/", path);
            var prefab = Resources.Load<Prefab>(path);
            Assert.NotNull(prefab);
            var a = prefab!.Instantiate();
            var b = prefab.Instantiate();
            Assert.NotSame(a, b);
            Assert.Equal(kind.ToString(), a.Name);
            Assert.NotNull(a.Transform.FindDeep("Hip"));
        }
    }
}
