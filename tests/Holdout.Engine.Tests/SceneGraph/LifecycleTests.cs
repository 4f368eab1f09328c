/*
 * Pins down the order in which components wake, start, update and die, and how activation,
 * batches, lookup, delayed destruction and reparenting behave. Each test opens a HeadlessHost,
 * builds objects in its world and steps frames. Recorder writes its calls to a journal list that
 * the test compares entry by entry, while ActionComponent, declared at the end, lets a test run
 * its own code inside a lifecycle step.
 */
using Holdout.Engine.Hosting;
using Holdout.Engine.SceneGraph;

namespace Holdout.Engine.Tests.SceneGraph;

public class LifecycleTests
{
    [Fact]
    public void Awake_enable_start_update_late_then_destroy_at_end_of_frame()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var go = new GameObject("a");
        var r = go.AddComponent(new Recorder { Journal = journal });
        // Outside a batch, an active object wakes its component within AddComponent; Start waits
        // for the first frame.
        Assert.Equal(new[] { "r.Awake", "r.OnEnable" }, journal);

        host.RunFrames(2);
        Assert.Equal(new[] { "r.Awake", "r.OnEnable", "r.Start", "r.Update", "r.LateUpdate", "r.Update", "r.LateUpdate" }, journal);

        journal.Clear();
        // Destroy is called from another object's Update, in the middle of a frame, to show that
        // removal waits until that frame's LateUpdate calls are done.
        var killer = new GameObject("k").AddComponent(new ActionComponent { OnUpdate = () => GameObject.Destroy(go) });
        host.Step();
        // The destroyed object still ran its LateUpdate in the frame of the call.
        Assert.Equal(new[] { "r.Update", "r.LateUpdate", "r.OnDisable", "r.OnDestroy" }, journal);
        Assert.True(r.IsDestroyed);
        Assert.True(go.IsDestroyed);
        Assert.Null(host.World.Find("a"));
        journal.Clear();
        host.Step();
        // A further frame must add nothing: a destroyed component gets no more calls.
        Assert.Empty(journal);
        Assert.NotNull(killer);
    }

    [Fact]
    public void Inactive_object_defers_awake_until_activated_and_children_follow_parent()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var parent = new GameObject("p");
        parent.SetActive(false);
        // The child's own flag stays true, but the inactive parent makes it inactive in the
        // hierarchy, so its component does not even wake.
        var child = new GameObject("c", parent.Transform);
        child.AddComponent(new Recorder { Journal = journal, Id = "c" });
        Assert.Empty(journal);
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);

        parent.SetActive(true);
        Assert.Equal(new[] { "c.Awake", "c.OnEnable" }, journal);
        parent.SetActive(false);
        Assert.Equal("c.OnDisable", journal[^1]);
        // This frame runs while the parent is off again, so Start, which was still due, must stay
        // pending.
        host.Step();
        Assert.DoesNotContain("c.Start", journal);
        parent.SetActive(true);
        host.Step();
        // Awake comes once, OnEnable with each activation, and Start only in the first frame that
        // finds the component active.
        Assert.Equal(new[] { "c.Awake", "c.OnEnable", "c.OnDisable", "c.OnEnable", "c.Start", "c.Update", "c.LateUpdate" }, journal);
    }

    [Fact]
    public void Disabled_component_skips_update_but_keeps_object_running()
    {
        using var host = new HeadlessHost();
        var journal = new List<string>();
        var go = new GameObject("a");
        var r = go.AddComponent(new Recorder { Journal = journal });
        host.Step();
        r.Enabled = false;
        // Clearing after the switch drops the OnDisable entry, so the list shows only what the
        // three disabled frames add.
        journal.Clear();
        host.RunFrames(3);
        Assert.Empty(journal);
        r.Enabled = true;
        host.Step();
        // Start is missing because it already ran in the first step; enabling again does not
        // repeat it.
        Assert.Equal(new[] { "r.OnEnable", "r.Update", "r.LateUpdate" }, journal);
    }

    [Fact]
    public void Batch_holds_awake_until_fields_are_set()
    {
        using var host = new HeadlessHost();
        var seen = new List<int>();
        using (host.World.BeginBatch())
        {
            var p = new GameObject("p").AddComponent(new ActionComponent());
            // The delegate is attached after AddComponent. Without the batch Awake would already
            // have run with no delegate, and seen would stay empty; here it runs as the batch
            // closes and reads 7.
            p.OnAwake = () => seen.Add(p.Value);
            p.Value = 7;
        }
        Assert.Equal(new[] { 7 }, seen);
    }

    [Fact]
    public void Find_by_name_path_and_tag_sees_only_active_objects()
    {
        using var host = new HeadlessHost();
        var root = new GameObject("Canvas");
        var top = new GameObject("TopMenu", root.Transform);
        var btn = new GameObject("btnBack", top.Transform) { Tag = "Back" };
        var hidden = new GameObject("Hidden", root.Transform);
        hidden.SetActive(false);

        Assert.Same(btn, GameObject.Find("btnBack"));
        Assert.Same(btn, GameObject.Find("Canvas/TopMenu/btnBack"));
        Assert.Same(btn, root.Transform.Find("TopMenu/btnBack")!.GameObject);
        Assert.Same(btn, root.Transform.FindDeep("btnBack")!.GameObject);
        Assert.Same(btn, GameObject.FindWithTag("Back"));
        Assert.Null(GameObject.Find("Hidden"));
        Assert.Null(GameObject.Find("Canvas/Nope"));
        Assert.Equal("Canvas/TopMenu/btnBack", btn.Transform.GetPath());
        // Transform.Find does reach an inactive child, unlike GameObject.Find above.
        Assert.Same(hidden, root.Transform.Find("Hidden")!.GameObject);
    }

    [Fact]
    public void Destroy_with_delay_counts_game_time()
    {
        using var host = new HeadlessHost();
        var go = new GameObject("a");
        host.World.Clock.TimeScale = 0.5f;
        GameObject.Destroy(go, 1f);
        // 1.9 s at half speed are 0.95 s of game time, short of the delay of 1 s; 0.2 s more make
        // 1.05 s.
        host.RunSeconds(1.9f);
        Assert.False(go.IsDestroyed);
        host.RunSeconds(0.2f);
        Assert.True(go.IsDestroyed);
    }

    [Fact]
    public void Reparenting_keeps_world_pose_and_updates_roots()
    {
        using var host = new HeadlessHost();
        var a = new GameObject("a");
        a.Transform.Position = new System.Numerics.Vector3(1, 2, 3);
        var b = new GameObject("b");
        b.Transform.Position = new System.Numerics.Vector3(5, 0, 0);
        b.Transform.SetParent(a.Transform);
        // The parent is neither turned nor scaled, so the local position is the plain difference
        // (5, 0, 0) − (1, 2, 3), and the world position stays put.
        Assert.Equal(new System.Numerics.Vector3(4, -2, -3), b.Transform.LocalPosition);
        Assert.Equal(5f, b.Transform.Position.X, 4);
        Assert.DoesNotContain(b, host.World.Roots);
        // A null parent makes the object a root again.
        b.Transform.SetParent(null);
        Assert.Contains(b, host.World.Roots);
    }
}

/// <summary>A component whose lifecycle steps are delegates set by the test.</summary>
sealed class ActionComponent : Component
{
    /// <summary>
    /// A delegate left null is skipped, so a test sets only the steps it needs.
    /// </summary>
    public Action? OnAwake, OnUpdate, OnLate;
    /// <summary>
    /// Tests set this after AddComponent and read it in OnAwake, to see whether Awake waited for
    /// the wiring.
    /// </summary>
    public int Value;

    protected override void Awake() => OnAwake?.Invoke();
    protected override void Update() => OnUpdate?.Invoke();
    protected override void LateUpdate() => OnLate?.Invoke();
}
