/*
 * Checks how RoutineExecutor starts, carries on and stops coroutines. Each test feeds it endless
 * Counting routines, which write a label to the shared steps list every time they are advanced, so
 * the list shows which routine ran and how often. Frames from the fixture advances the engine
 * between the checks.
 */
using System.Collections;
using Redline.Engine;
using Redline.Game.Core.Executors;

namespace Redline.Game.Tests.Core.Executors;

public class RoutineExecutorTests : GameFixture
{
    private readonly List<string> steps = new();

    [Fact]
    public void Routines_start_at_once_on_a_host_that_survives_scene_loads()
    {
        SceneManager.Register("one", 0, _ => { });
        SceneManager.Register("two", 1, _ => { });
        SceneManager.LoadScene("one");
        Frames(1);
        var executor = new RoutineExecutor();

        executor.Execute(Counting("a"));
        // No frame has run since Execute, so the first step must have run inside the call itself.
        Assert.Equal(["a0"], steps);
        SceneManager.LoadScene("two");
        Frames(2);

        Assert.Equal(["a0", "a1", "a2"], steps);
        Assert.True(executor.worker);
        Assert.Equal("RoutineWorker", executor.worker!.GameObject.Name);
    }

    [Fact]
    public void Stop_by_routine_by_handle_and_all()
    {
        var executor = new RoutineExecutor();
        var a = Counting("a");
        executor.Execute(a);
        var b = executor.Execute(Counting("b"));
        executor.Execute(Counting("c"));

        // A routine can be stopped by the enumerator passed in or by the handle Execute returned.
        // Only c is left for the next frame, which adds c1; after StopAllExecution two more frames
        // add nothing.
        executor.StopExecution(a);
        executor.StopExecution(b!);
        Frames(1);
        executor.StopAllExecution();
        Frames(2);

        Assert.Equal(["a0", "b0", "c0", "c1"], steps);
    }

    private IEnumerator Counting(string name)
    {
        for (var i = 0; ; i++)
        {
            steps.Add(name + i);
            yield return null;
        }
    }
}
