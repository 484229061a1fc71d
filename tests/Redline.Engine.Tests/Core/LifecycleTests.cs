/*
 * Pins the order and timing of engine callbacks as objects are created, switched off and on,
 * disabled, destroyed and looked up. Most tests attach a Probe, drive the engine with Frames from
 * the fixture, and compare the static Probe.Journal with the exact list of entries expected.
 * Because that journal is shared, it is cleared before each test and again wherever a test wants
 * to ignore the set-up callbacks. The remaining tests cover fixed-step counting, hierarchy lookups
 * and allocation-free toggling.
 */
using Redline.Engine;

namespace Redline.Engine.Tests.Core;

public class LifecycleTests : EngineFixture
{
    /// <summary>
    /// xUnit builds a new instance for each test, so this runs before every one and drops entries
    /// left in the static journal by earlier tests.
    /// </summary>
    public LifecycleTests() => Probe.Journal.Clear();

    [Fact]
    public void A_frame_runs_start_then_fixed_then_update_then_late()
    {
        var go = new GameObject("a");
        // The object is already active, so Awake and OnEnable run inside AddComponent, before any
        // frame; Start waits for the frame below.
        go.AddComponent<Probe>();
        Assert.Equal(new[] { "p.Awake", "p.OnEnable" }, Probe.Journal);

        Probe.Journal.Clear();
        Frames(1, 0.02f);
        Assert.Equal(new[] { "p.Start", "p.FixedUpdate", "p.Update", "p.LateUpdate" }, Probe.Journal);
    }

    [Fact]
    public void Deactivating_a_parent_disables_children_and_reactivating_enables_without_a_second_awake()
    {
        var parent = new GameObject("parent");
        var child = new GameObject("child");
        child.Transform.SetParent(parent.Transform);
        child.AddComponent<Probe>().Label = "c";
        parent.SetActive(false);
        // Only the parent was switched off: the child's own flag stays true while its effective
        // state follows the parent.
        Assert.False(child.ActiveInHierarchy);
        Assert.True(child.ActiveSelf);
        parent.SetActive(true);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "c.OnDisable", "c.OnEnable" }, Probe.Journal); // labelled after its awake
    }

    [Fact]
    public void Components_on_an_inactive_object_wake_when_it_is_first_activated()
    {
        var go = new GameObject("a");
        go.SetActive(false);
        go.AddComponent<Probe>();
        Frames(2);
        Assert.Empty(Probe.Journal);
        go.SetActive(true);
        Frames(1);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.Start", "p.FixedUpdate", "p.Update", "p.LateUpdate" }, Probe.Journal);
    }

    [Fact]
    public void Destroy_reads_as_destroyed_at_once_and_runs_callbacks_at_the_end_of_the_frame()
    {
        var go = new GameObject("a");
        var probe = go.AddComponent<Probe>();
        Frames(1);
        Probe.Journal.Clear();
        // The object and its component compare as false and drop out of Find immediately, yet
        // OnDisable and OnDestroy are journalled only once the next frame has run.
        EngineObject.Destroy(go);
        Assert.False(go);
        Assert.False(probe);
        Assert.Empty(Probe.Journal);
        Assert.Null(GameObject.Find("a"));
        Frames(1);
        Assert.Equal(new[] { "p.OnDisable", "p.OnDestroy" }, Probe.Journal);
    }

    [Fact]
    public void Disabled_behaviour_gets_no_updates_and_its_start_waits_for_enable()
    {
        var go = new GameObject("a");
        var probe = go.AddComponent<Probe>();
        // Awake and OnEnable already ran in AddComponent, so this adds only OnDisable. Start has
        // not run yet and must stay pending through the two frames.
        probe.Enabled = false;
        Frames(2);
        Assert.Equal(new[] { "p.Awake", "p.OnEnable", "p.OnDisable" }, Probe.Journal);
        Probe.Journal.Clear();
        probe.Enabled = true;
        Frames(1);
        Assert.Equal(new[] { "p.OnEnable", "p.Start", "p.FixedUpdate", "p.Update", "p.LateUpdate" }, Probe.Journal);
    }

    [Fact]
    public void Fixed_steps_follow_scaled_time_and_stop_at_time_scale_zero()
    {
        // Each 0.05 s frame holds 2.5 fixed steps of 0.02 s, so the half step left over must carry
        // into the next frame: 10 × 2.5 = 25. Dropping it would give 20.
        Frames(10, 0.05f); // 0.5 s
        Assert.Equal(25, Runtime.FixedStepCount);
        Time.TimeScale = 0f;
        Frames(10, 0.05f);
        Assert.Equal(25, Runtime.FixedStepCount);
        Assert.Equal(0.5f, Time.SinceStart, 3);
        Assert.Equal(1.0f, Time.UnscaledTime, 3);
    }

    [Fact]
    public void Lookups_find_components_in_children_parents_and_the_whole_scene()
    {
        var root = new GameObject("root");
        var mid = new GameObject("mid");
        var leaf = new GameObject("leaf");
        mid.Transform.SetParent(root.Transform);
        leaf.Transform.SetParent(mid.Transform);
        var probe = leaf.AddComponent<Probe>();
        Assert.Same(probe, root.GetComponentInChildren<Probe>());
        Assert.Same(probe, leaf.GetComponentInParent<Probe>());
        Assert.Same(probe, EngineObject.FindObjectOfType<Probe>());

        mid.SetActive(false);
        Assert.Null(root.GetComponentInChildren<Probe>());
        Assert.Same(probe, root.GetComponentInChildren<Probe>(includeInactive: true));
        Assert.Null(EngineObject.FindObjectOfType<Probe>());
        Assert.Single(EngineObject.FindObjectsOfType<Probe>(includeInactive: true));
        Assert.Same(leaf.Transform, root.Transform.Find("mid/leaf"));
    }

    [Fact]
    public void Switching_a_pooled_object_off_and_on_allocates_nothing()
    {
        var root = new GameObject("pooled");
        var child = new GameObject("part");
        child.Transform.SetParent(root.Transform);
        Quiet a = root.AddComponent<Quiet>();
        child.AddComponent<Quiet>();
        Frames(1);
        // One toggle before measuring keeps first-use allocations out of the count.
        root.SetActive(false);
        root.SetActive(true);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 100; i++)
        {
            root.SetActive(false);
            root.SetActive(true);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // OnEnable ran once in AddComponent, once in the warm-up and 100 times in the loop: 102,
        // less the first, is 101.
        Assert.Equal(101, a.Enables - 1);
    }

    private sealed class Quiet : MonoBehaviour
    {
        public int Enables;

        protected override void OnEnable() => Enables++;
    }
}
