/*
 * Covers how Pool lends out copies of a Prefab and takes them back, with idle copies kept in one
 * list per resource. A list comes into being through initPool or the first getFromPool, and
 * putBackInPool needs it to exist already. Idle copies sit inactive under a shared container
 * object that belongs to the first living Pool. The tests look at IdleCount, HasList, the parent
 * and the active flag to see where a copy is.
 */
using Holdout.Engine;
using Holdout.Engine.Hosting;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Game.Core;

namespace Holdout.Game.Tests.Core;

public class PoolTests
{
    /// <summary>
    /// Each run of the factory builds a new object, so Assert.Same and Assert.NotSame can tell a
    /// reused copy from a fresh one.
    /// </summary>
    static Prefab Tracer(string name = "Tracer") => new(name, () => new GameObject(name));

    [Fact]
    public void Copies_come_back_out_in_reverse_order_of_return_and_active()
    {
        using var host = new HeadlessHost();
        var res = Tracer();
        var a = Pool.getFromPool(res);
        var b = Pool.getFromPool(res);
        var c = Pool.getFromPool(res);
        Pool.putBackInPool(res, a);
        Pool.putBackInPool(res, b);
        Pool.putBackInPool(res, c);

        Assert.Same(c, Pool.getFromPool(res));
        Assert.Same(b, Pool.getFromPool(res));
        // Returned as a, b, c and handed out as c, b, a: the last one in is the first one out.
        Assert.Same(a, Pool.getFromPool(res));
        Assert.True(a.ActiveSelf);
        Assert.Equal(Pool.POOL_CONTAINER_NAME, a.Transform.Parent!.Name);
        Assert.NotSame(a, Pool.getFromPool(res));   // empty list: a fresh copy
    }

    [Fact]
    public void Returned_copies_are_idle_under_the_container_and_a_double_return_is_kept_once()
    {
        using var host = new HeadlessHost();
        var res = Tracer();
        var a = Pool.getFromPool(res);
        // Taken out of the container on purpose, so the parent check below proves that the return
        // moves it back.
        a.Transform.SetParent(null);
        Pool.putBackInPool(res, a);
        // Were the copy listed twice, two later gets would hand the same object to two users.
        Pool.putBackInPool(res, a);
        Assert.False(a.ActiveSelf);
        Assert.Same(Pool.Ins.poolContainer!.Transform, a.Transform.Parent);
        Assert.Equal(1, Pool.Ins.IdleCount(res));
    }

    [Fact]
    public void Two_inits_of_five_leave_ten_idle_copies()
    {
        using var host = new HeadlessHost();
        var res = Tracer();
        Pool.initPool(res, 5);
        Pool.initPool(res, 5);
        // The second call adds five more; it does not merely top the list up to five.
        Assert.Equal(10, Pool.Ins.IdleCount(res));
        Assert.Equal(10, Pool.Ins.poolContainer!.Transform.ChildCount);
        Assert.All(Pool.Ins.poolContainer.Transform.Children, t => Assert.False(t.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_resource_first_met_by_get_gets_a_list_so_its_return_is_pooled()
    {
        using var host = new HeadlessHost();
        var res = Tracer();
        var copy = Pool.getFromPool(res);
        Assert.True(Pool.Ins.HasList(res));
        Pool.putBackInPool(res, copy);
        Assert.Equal(1, Pool.Ins.IdleCount(res));
        Assert.False(Log.Contains("doe not exist"));
    }

    [Fact]
    public void Returning_to_a_resource_never_pooled_logs_and_leaves_the_object_alone()
    {
        using var host = new HeadlessHost();
        var res = Tracer("BulletHole");
        var stray = new GameObject("stray");
        // No init or get came before, so there is no list for this resource, and the return must
        // neither create one nor hide or move the object.
        Pool.putBackInPool(res, stray);
        Assert.True(Log.Contains("pool with res : BulletHole doe not exist"));
        Assert.True(stray.ActiveSelf);
        Assert.Null(stray.Transform.Parent);
        Assert.False(Pool.Ins.HasList(res));
    }

    [Fact]
    public void Copies_are_told_apart_by_their_resource_and_destroyed_copies_are_skipped()
    {
        using var host = new HeadlessHost();
        var line = Tracer("Line");
        var hole = Tracer("Hole");
        Pool.initPool(line, 1);
        Pool.initPool(hole, 2);
        var h = Pool.getFromPool(hole);
        Assert.Equal("Hole", h.Name);
        var h2 = Pool.getFromPool(hole);
        Pool.putBackInPool(hole, h);
        Pool.putBackInPool(hole, h2);
        // h2 was returned last and would be next out. Once destroyed it must be passed over, which
        // leaves h.
        GameObject.Destroy(h2);
        Assert.Same(h, Pool.getFromPool(hole));
        Assert.Equal("Line", Pool.getFromPool(line).Name);
    }

    [Fact]
    public void A_second_pool_stays_passive()
    {
        using var host = new HeadlessHost();
        var first = new GameObject("PoolA").AddComponent<Pool>();
        var second = new GameObject("PoolB").AddComponent<Pool>();
        Assert.Same(first, Pool.ins);
        Assert.NotNull(first.poolContainer);
        // Only the Pool that became the instance builds a container.
        Assert.Null(second.poolContainer);
        Assert.Same(first.Transform, first.poolContainer!.Transform.Parent);
    }
}
