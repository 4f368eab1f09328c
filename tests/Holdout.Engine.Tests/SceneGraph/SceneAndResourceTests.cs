/*
 * Checks how scenes replace each other and how resources are registered, overridden, looked up and
 * instantiated. Scene and resource entries are set up through static calls, and each test works
 * inside a HeadlessHost, whose change also ends the overrides. Failed lookups are checked through
 * the count of log lines that contain a given text.
 */
using Holdout.Engine.Hosting;
using Holdout.Engine.Assets;
using Holdout.Engine.SceneGraph;
using Holdout.Engine.SceneLoading;

namespace Holdout.Engine.Tests.SceneGraph;

public class SceneAndResourceTests
{
    [Fact]
    public void Loading_a_scene_replaces_all_but_persistent_roots_and_notifies_at_end_of_frame()
    {
        using var host = new HeadlessHost();
        var loaded = new List<string>();
        SceneManager.Register("A", w => new GameObject("fromA"));
        SceneManager.Register("B", w => new GameObject("fromB"));
        SceneManager.SceneLoaded += loaded.Add;
        // Called outside a frame, the load takes effect at once, so the objects made below are not
        // swept away by it.
        SceneManager.LoadScene("A");
        var keep = new GameObject("Controller");
        GameObject.DontDestroyOnLoad(keep);
        // The child is not marked persistent itself; it survives because its root is.
        var child = new GameObject("child", keep.Transform);

        var c = new GameObject("trigger").AddComponent(new ActionComponent());
        bool seenDuringFrame = false;
        // Asked for during Update, scene B has to wait: fromA is still found right after the call,
        // and is gone once the step ends.
        c.OnUpdate = () => { SceneManager.LoadScene("B"); seenDuringFrame = GameObject.Find("fromA") != null; };
        host.Step();
        Assert.True(seenDuringFrame);
        Assert.Null(GameObject.Find("fromA"));
        Assert.NotNull(GameObject.Find("fromB"));
        Assert.Same(child, GameObject.Find("Controller/child"));
        Assert.Equal(new[] { "A", "B" }, loaded);
        Assert.Equal("B", SceneManager.ActiveSceneName);
    }

    [Fact]
    public void Unknown_scene_logs_and_keeps_the_current_one()
    {
        using var host = new HeadlessHost();
        SceneManager.Register("A", w => new GameObject("fromA"));
        SceneManager.LoadScene("A");
        SceneManager.LoadScene("Nowhere");
        // A failed load must not clear the world first.
        Assert.NotNull(GameObject.Find("fromA"));
        Assert.Equal(1, Log.Count("Nowhere"));
    }

    [Fact]
    public void Missing_resource_gives_null_and_one_log_line_and_a_wrong_type_too()
    {
        using var host = new HeadlessHost();
        Resources.Override("Misc/Doc", new TextAsset("Doc", "{}"));
        Assert.Equal("{}", Resources.Load<TextAsset>("Misc/Doc")!.Text);
        Assert.Null(Resources.Load<TextAsset>("Misc/Missing"));
        Assert.Equal(1, Log.Count("Misc/Missing"));
        // The path exists but holds a TextAsset, so asking for a Prefab gives null and a log line
        // of its own.
        Assert.Null(Resources.Load<Prefab>("Misc/Doc"));
        Assert.Equal(1, Log.Count("not a Prefab"));
    }

    [Fact]
    public void An_override_lasts_until_the_reset_and_then_the_registered_content_shows_again()
    {
        // Registered before any host of this test opens, so it belongs to none of them and
        // outlives the first; the two overrides made inside that host do not.
        Resources.Register("Test/Shared", new TextAsset("Shared", "content"));
        using (new HeadlessHost())
        {
            Resources.Override("Test/Shared", new TextAsset("Shared", "stand-in"));
            Resources.Override("Test/OnlyHere", new TextAsset("OnlyHere", "x"));
            Assert.Equal("stand-in", Resources.Load<TextAsset>("Test/Shared")!.Text);
            Assert.True(Resources.Contains("Test/OnlyHere"));
        }
        using var next = new HeadlessHost();
        Assert.Equal("content", Resources.Load<TextAsset>("Test/Shared")!.Text);
        Assert.False(Resources.Contains("Test/OnlyHere"));
    }

    [Fact]
    public void Prefab_instances_are_fresh_and_awake_after_the_factory_wired_them()
    {
        using var host = new HeadlessHost();
        var awakeValues = new List<int>();
        Resources.OverridePrefab("Test/Thing", () =>
        {
            var go = new GameObject("Thing");
            var a = go.AddComponent(new ActionComponent());
            a.OnAwake = () => awakeValues.Add(a.Value);
            // Set after AddComponent, yet Awake must see 3: Instantiate holds Awake back until the
            // factory has returned.
            a.Value = 3;
            new GameObject("Barrel", go.Transform);
            return go;
        });
        var prefab = Resources.Load<Prefab>("Test/Thing")!;
        var one = prefab.Instantiate();
        var two = prefab.Instantiate(new System.Numerics.Vector3(1, 0, 0), System.Numerics.Quaternion.Identity);
        Assert.NotSame(one, two);
        // One entry for each instance shows that the factory ran anew both times and each copy
        // woke once.
        Assert.Equal(new[] { 3, 3 }, awakeValues);
        Assert.NotNull(two.Transform.Find("Barrel"));
        Assert.Equal(1f, two.Transform.Position.X);
    }
}
