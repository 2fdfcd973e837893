/*
 * Pins down when and in which order components get their lifecycle calls, from creation to
 * tear-down. Dormant builds probes that all write into one trace and stay silent until a scene
 * adopts them or they are hung under an object that is in one. Tests then run frames and compare
 * the trace with AssertTrace, which also empties it, so each expectation covers only what happened
 * since the last one.
 */
namespace Vornale.Engine.Tests.Objects;

public sealed class LifecycleTests : EngineTest
{
    private readonly List<string> trace = [];

    [Fact]
    public void A_tree_is_created_then_enabled_and_starts_later_by_order_then_hierarchy()
    {
        var root = Dormant<Probe>("a");
        var second = Dormant<Probe>("c", root);
        Dormant<EarlyProbe>("d", second);
        // Added last but moved to the front, so the hierarchy reads a, b, c with d under c.
        Dormant<Probe>("b", root).Transform.SiblingIndex = 0;
        AssertTrace("");

        Scenes.Active.Adopt(root.SceneObject);
        // All are created before the first is enabled, both in hierarchy order. The start order of
        // d plays no part yet.
        AssertTrace("a created, b created, c created, d created, a enabled, b enabled, c enabled, d enabled");

        // Just long enough for one physics step, so each of the four steps comes once.
        RunFrames(1, Time.PhysicsDelta);
        string[] steps = ["started", "physics", "frame", "late"];
        // Each step goes through all the probes before the next begins. In each, d comes first for
        // its start order of -1, then a, b and c by hierarchy.
        Assert.Equal(steps.SelectMany(step => "dabc".Select(name => $"{name} {step}")), trace);
    }

    [Fact]
    public void Creation_runs_on_a_disabled_component_but_waits_under_an_inactive_parent()
    {
        var parent = new SceneObject("parent");
        parent.SetActive(false);
        var probe = Dormant<Probe>("a");
        probe.Enabled = false;
        probe.Transform.SetParent(parent.Transform);
        Assert.True(probe.SceneObject is { IsActive: true, IsActiveInHierarchy: false });
        AssertTrace("");

        parent.SetActive(true);
        ShortFrame();
        // Created although it is disabled: creation waits only for the object to be active in the
        // hierarchy, and enabling waits for the component too.
        AssertTrace("a created");

        probe.Enabled = true;
        ShortFrame();
        // Switching off and on between two frames does not cancel out: both calls are made.
        // Starting is not repeated.
        probe.Enabled = false;
        probe.Enabled = true;
        ShortFrame();
        AssertTrace("a enabled, a started, a frame, a late, a disabled, a enabled, a frame, a late");
    }

    [Theory]
    [InlineData("created", "a created")]
    [InlineData("enabled", "a created, a enabled, a disabled")]
    [InlineData("started", "a created, a enabled, a started, a disabled")]
    [InlineData("frame", "a created, a enabled, a started, a frame, a disabled")]
    public void A_component_may_switch_itself_or_its_object_off_in_any_step(string step, string expected)
    {
        // Disabling the component and deactivating its object must leave the same trace.
        Action<Probe>[] ways = [probe => probe.Enabled = false, probe => probe.SceneObject.SetActive(false)];
        foreach (var switchOff in ways)
        {
            var probe = Dormant<Probe>("a");
            // Set before the adoption, because created and enabled already run during it.
            probe.Acts[step] = () => switchOff(probe);
            Scenes.Active.Adopt(probe.SceneObject);
            ShortFrame();
            // A second frame shows that nothing more comes once the probe is off. Switched off in
            // "frame", for example, it gets no "late" in the same frame either.
            ShortFrame();
            AssertTrace(expected);
        }
    }

    [Fact]
    public void Destruction_comes_at_frame_end_and_a_parent_still_finds_its_children()
    {
        var parent = Dormant<Probe>("a");
        var child = Dormant<Probe>("b", parent);
        parent.Acts["destroyed"] = () => Assert.True(parent.Transform.Find("b").IsAlive);
        parent.UndoWhenDestroyed(() => trace.Add("undone"));
        Scenes.Active.Adopt(parent.SceneObject);
        ShortFrame();
        trace.Clear();

        // The child and the parent are asked for again on purpose: each must still be destroyed
        // just once.
        parent.SceneObject.Destroy();
        child.Destroy();
        parent.SceneObject.Destroy();
        Assert.True(parent.IsAlive);
        ShortFrame();

        // The frame runs in full before anything is torn down. Then both are disabled, and the
        // parent is destroyed, with its undo action, before the child, which is why it can still
        // find b.
        AssertTrace("a frame, b frame, a late, b late, a disabled, b disabled, a destroyed, undone, b destroyed");
        Assert.False(parent.IsAlive || child.IsAlive || child.SceneObject.IsAlive);
        Assert.Empty(Scenes.FindAll<Probe>(includeInactive: true));
    }

    [Fact]
    public void A_failing_step_is_logged_with_its_path_and_the_frame_goes_on()
    {
        var root = Dormant<Probe>("a");
        // The probe writes its step before it acts, so only the action fails.
        Dormant<Probe>("b", root).Acts["frame"] = () => throw new InvalidOperationException("Oops");
        Dormant<Probe>("c", root);
        Scenes.Active.Adopt(root.SceneObject);
        ShortFrame();

        Assert.Equal("Probe on a/b", ExpectError("Oops").Subject);
        // By hierarchy c runs after b, so its step shows that the exception did not end the frame.
        Assert.Contains("c frame", trace);
    }

    [Fact]
    public void Kept_objects_outlive_their_scene_and_pause_and_quit_come_before_tear_down()
    {
        var (kept, lost, last) = (Dormant<Probe>("kept"), Dormant<Probe>("lost"), Dormant<Probe>("last"));
        var scene = Scenes.Create("first");
        scene.Adopt(kept.SceneObject, lost.SceneObject);
        Scenes.Create("second").Adopt(last.SceneObject);
        kept.SceneObject.KeepAcrossSceneLoads();
        trace.Clear();

        // Removal tears the scene down at once, without waiting for a frame, and leaves the kept
        // object alone.
        Scenes.Remove(scene);
        AssertTrace("lost disabled, lost destroyed");
        Assert.Equal("second", Scenes.Active.Name);

        Host.SetPaused(true);
        Reboot();
        // Everyone hears of quitting before the first is disabled. Tear-down takes the scene's
        // objects first and the kept ones last.
        AssertTrace(
            "kept paused, last paused, kept quitting, last quitting, last disabled, last destroyed, kept disabled, kept destroyed"
        );
        Assert.Empty(Scenes.Loaded);
        Assert.Equal(0, Time.FrameCount);
    }

    [Fact]
    public void Lookups_follow_the_hierarchy_and_skip_inactive_children_unless_asked()
    {
        var root = Dormant<Probe>("a");
        var hidden = Dormant<EarlyProbe>("b", root);
        var leaf = Dormant<Probe>("c", hidden);
        var shown = Dormant<EarlyProbe>("d", root);
        hidden.SceneObject.SetActive(false);
        Scenes.Active.Adopt(root.SceneObject);

        // An inactive object hides its whole branch, so c is missing too although it is active
        // itself. EarlyProbe counts as a Probe by inheritance.
        Assert.Equal([root, shown], root.GetComponentsInChildren<Probe>());
        Assert.Equal([root, hidden, leaf, shown], Scenes.FindAll<Probe>(includeInactive: true));
        Assert.Same(shown, root.GetComponentInChildren<IEarly>());
        Assert.Null(leaf.GetComponentInParent<IEarly>());
        Assert.Same(hidden, leaf.GetComponentInParent<IEarly>(includeInactive: true));
    }

    /// <summary>
    /// The trace is handed over while the component is being added, before any step can write.
    /// Without a parent the object stays a root.
    /// </summary>
    private T Dormant<T>(string name, Probe? parent = null)
        where T : Probe, new()
    {
        var probe = SceneObject.CreateDormant(name).AddComponent<T>(added => added.Trace = trace);
        probe.Transform.SetParent(parent?.Transform);
        return probe;
    }

    /// <summary>Too short for a physics step.</summary>
    private void ShortFrame() => RunFrames(1, 0.001f);

    private void AssertTrace(string expected)
    {
        Assert.Equal(expected, string.Join(", ", trace));
        trace.Clear();
    }

    private interface IEarly;

    /// <summary>
    /// Runs ahead of plain probes in starting, physics and frame steps, but not in creation or
    /// enabling.
    /// </summary>
    [StartOrder(-1)]
    private sealed class EarlyProbe : Probe, IEarly;
}
