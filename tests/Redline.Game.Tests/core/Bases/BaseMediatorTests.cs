/*
 * Drives a probe mediator through creation, switching off and on, and destruction, and reads its
 * counters after each step. The constructor builds the root context and binds the probe view to
 * its mediator, NewScreen makes a bound screen, and Back dispatches the back key event on the same
 * bus. Frames matter throughout, because the back key listener arrives a frame after the mediator
 * registers.
 */
using Redline.Engine;
using Redline.Game.Core.Entry;
using Redline.Game.Core.Events;

namespace Redline.Game.Tests.Core.Bases;

public class BaseMediatorTests : GameFixture
{
    private readonly MainContextView root;

    public BaseMediatorTests()
    {
        root = new GameObject("MainContextView").AddComponent<MainContextView>();
        Frames(1);
        // Must come before NewScreen, which expects the mediator on the object as soon as the view
        // is added.
        root.context!.mediationBinder!.Bind<ProbeScreenView>().To<ProbeScreenMediator>();
    }

    [Fact]
    public void The_back_key_listener_is_added_on_the_frame_after_injection_not_before()
    {
        var mediator = NewScreen();
        Back();
        Assert.Equal(0, mediator.BackPresses);

        Frames(1);
        Back();

        Assert.Equal(1, mediator.BackPresses);
    }

    [Fact]
    public void Switching_the_object_off_and_on_three_times_leaves_one_back_key_listener()
    {
        var mediator = NewScreen();
        Frames(1);

        for (var i = 0; i < 3; i++)
        {
            mediator.GameObject.SetActive(false);
            Back();
            mediator.GameObject.SetActive(true);
            Frames(1);
        }

        // The presses in the loop all came while the object was off, so none was counted.
        Assert.Equal(0, mediator.BackPresses);
        Back();
        Assert.Equal(1, mediator.BackPresses);
        // One registration at creation plus one for each of the three times it was switched on
        // again; each switch-off gave one remove.
        Assert.Equal(4, mediator.Registers);
        Assert.Equal(3, mediator.Removes);
        Assert.False(mediator.wasUnregistered);
    }

    [Fact]
    public void Destroying_the_screen_runs_remove_again_and_stops_the_back_key()
    {
        var mediator = NewScreen();
        // Lets the back key listener be added first; without this frame the zero presses at the
        // end would prove nothing.
        Frames(1);

        EngineObject.Destroy(mediator.GameObject);
        Frames(1);
        Back();

        Assert.Equal(2, mediator.Removes); // switched off, then unregistered by the framework
        Assert.Equal(0, mediator.BackPresses);
    }

    [Fact]
    public void Disable_and_enable_toggle_hidden_and_enable_registers_again()
    {
        var mediator = NewScreen();

        mediator.Disable();
        Assert.True(mediator.wasHidden);
        mediator.Enable();
        mediator.Enable();

        Assert.False(mediator.wasHidden);
        // Creation registers once and the two Enable calls add just one more between them, so a
        // repeated Enable does not register twice.
        Assert.Equal(2, mediator.Registers);
        Assert.Contains($"{typeof(ProbeScreenMediator).FullName}: onsleep", Log.Lines);
        Assert.Contains($"{typeof(ProbeScreenMediator).FullName}: virtual on enable", Log.Lines);
    }

    [Fact]
    public void ViewIsValid_is_false_once_the_object_was_destroyed_this_frame()
    {
        var view = new GameObject("screen").AddComponent<ProbeScreenView>();
        Assert.True(view.ViewIsValid());

        EngineObject.Destroy(view.GameObject);

        // No frame has run since Destroy, so validity must change at the call itself.
        Assert.False(view.ViewIsValid());
    }

    private ProbeScreenMediator NewScreen()
    {
        var view = new GameObject("screen").AddComponent<ProbeScreenView>();
        return view.GameObject.GetComponent<ProbeScreenMediator>()!;
    }

    private void Back() => root.context!.dispatcher!.Dispatch(EventGlobal.E_AppBackButton);
}
