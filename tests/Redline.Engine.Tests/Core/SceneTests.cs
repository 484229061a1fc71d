/*
 * Exercises scene loading through two registered builders, "Start" at index 0 and "Garage" at
 * index 1. The constructor also subscribes to the load and unload events, so tests can check their
 * order in the events list, while Probe.Journal shows when the objects in a scene wake. Loads are
 * requested first and take effect as Frames advances.
 */
using Redline.Engine;

namespace Redline.Engine.Tests.Core;

public class SceneTests : EngineFixture
{
    private readonly List<string> events = new();

    public SceneTests()
    {
        Probe.Journal.Clear();
        SceneManager.Register("Start", 0, _ => new GameObject("start-root").AddComponent<Probe>().Label = "s");
        SceneManager.Register("Garage", 1, _ =>
        {
            // Objects made while a scene builds wake together once it is live.
            var a = new GameObject("garage-a");
            a.AddComponent<Probe>().Label = "a";
            // Find returning null here shows that the new object is not yet part of the live scene
            // while its builder runs.
            Probe.Journal.Add(GameObject.Find("garage-a") is null ? "not-live-yet" : "live-too-early");
            new GameObject("garage-b").AddComponent<Probe>().Label = "b";
        });
        SceneManager.SceneLoaded += (s, _) => events.Add("loaded " + s.Name);
        SceneManager.SceneUnloaded += s => events.Add("unloaded " + s.Name);
    }

    [Fact]
    public void Single_load_replaces_the_scene_but_keeps_survivors()
    {
        SceneManager.LoadScene("Start");
        Frames(1);
        var keeper = new GameObject("keeper");
        EngineObject.DontDestroyOnLoad(keeper);
        var doomed = new GameObject("doomed");

        SceneManager.LoadScene(1);
        Frames(1);
        Assert.Equal("Garage", SceneManager.GetActiveScene().Name);
        Assert.True(keeper);
        Assert.False(doomed);
        Assert.Null(GameObject.Find("start-root"));
        Assert.NotNull(GameObject.Find("garage-b"));
        // Leaving the initial scene raises no unload event, so the list opens with "loaded Start".
        Assert.Equal(new[] { "loaded Start", "unloaded Start", "loaded Garage" }, events);
        Assert.Contains("not-live-yet", Probe.Journal);
        int awakeA = Probe.Journal.IndexOf("a.Awake");
        // The entry reads "a.Awake" rather than "p.Awake" because waking is delayed until the
        // builder has set the label. A missing entry gives index -1 and fails too.
        Assert.True(awakeA > Probe.Journal.IndexOf("not-live-yet"));
    }

    [Fact]
    public void Async_load_reports_progress_and_done()
    {
        AsyncOperation op = SceneManager.LoadSceneAsync("Garage")!;
        Assert.False(op.IsDone);
        Frames(1);
        Assert.InRange(op.Progress, 0.1f, 0.9f);
        Assert.False(op.IsDone);
        Frames(3);
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.Equal("Garage", SceneManager.GetActiveScene().Name);
    }

    [Fact]
    public void A_newer_single_load_supersedes_a_pending_one_and_exactly_one_scene_starts()
    {
        AsyncOperation first = SceneManager.LoadSceneAsync("Start")!;
        // One frame leaves the first load under way but unfinished, so the second request meets a
        // pending load.
        Frames(1);
        AsyncOperation second = SceneManager.LoadSceneAsync("Garage")!;
        Frames(4);
        // The superseded operation still reports done, so code waiting on it is released although
        // its scene never starts.
        Assert.True(first.IsDone);
        Assert.True(second.IsDone);
        Assert.DoesNotContain("s.Awake", Probe.Journal);
        Assert.Equal(new[] { "loaded Garage" }, events.Where(e => e.StartsWith("loaded", StringComparison.Ordinal)));
    }

    [Fact]
    public void Unknown_scene_loads_nothing_and_logs()
    {
        Assert.Null(SceneManager.LoadSceneAsync("nowhere"));
        Frames(2);
        Assert.Equal("Untitled", SceneManager.GetActiveScene().Name);
        Assert.True(Log.Contains("nowhere"));
    }

    [Fact]
    public void Time_since_scene_load_restarts_at_each_load()
    {
        Frames(50);
        SceneManager.LoadScene("Garage");
        Frames(1);
        Frames(10);
        // The 50 frames before the load and the frame that performs it add nothing: only the last
        // ten count, 10 × 0.02 = 0.2 s.
        Assert.Equal(0.2f, Time.SinceSceneLoad, 3);
    }
}
