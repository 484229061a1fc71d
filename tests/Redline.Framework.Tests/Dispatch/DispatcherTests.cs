/*
 * Checks how EventDispatcher matches keys, stores listeners and calls them. Each test adds
 * listeners that append to the heard list, dispatches, and compares the list to the expected calls
 * in order. xUnit builds a new instance of the class for each test, so the dispatcher and the list
 * start empty every time. Two tests also measure allocated bytes on the current thread, so they
 * warm the dispatcher up before they start counting.
 */
using Redline.Framework.Dispatch;
using Redline.Framework.Tests.Commands;

namespace Redline.Framework.Tests.Dispatch;

public class DispatcherTests
{
    private readonly EventDispatcher dispatcher = new();
    private readonly List<string> heard = new();

    [Fact]
    public void Keys_are_typed_so_equal_numbers_of_different_enums_never_meet()
    {
        dispatcher.AddListener(KeysA.Zero, () => heard.Add("A0"));
        dispatcher.AddListener(KeysB.Zero, () => heard.Add("B0"));
        // All three keys have the number 0, but boxed values of different types are not equal, so
        // each dispatch must reach just its own listener.
        dispatcher.AddListener(0, () => heard.Add("int0"));

        dispatcher.Dispatch(KeysB.Zero);
        dispatcher.Dispatch(KeysA.Zero);
        dispatcher.Dispatch(0);

        Assert.Equal(["B0", "A0", "int0"], heard);
    }

    [Fact]
    public void Adding_a_listener_twice_keeps_one_and_removing_an_absent_one_does_nothing()
    {
        Action plain = Plain;
        dispatcher.AddListener(KeysA.One, plain);
        // Delegates compare by target and method, so this second add must be seen as the same
        // listener although it is another object.
        dispatcher.AddListener(KeysA.One, Plain); // an equal delegate made again
        dispatcher.RemoveListener(KeysA.Two, plain);
        // This lambda was never added, so the key's existing listener must survive the call.
        dispatcher.RemoveListener(KeysA.One, (IEvent _) => { });

        dispatcher.Dispatch(KeysA.One);

        Assert.Equal(["plain"], heard);
        Assert.True(dispatcher.HasListener(KeysA.One, plain));
        dispatcher.RemoveListener(KeysA.One, Plain);
        Assert.False(dispatcher.HasListener(KeysA.One, plain));
    }

    [Fact]
    public void The_same_method_with_and_without_the_event_are_two_listeners()
    {
        dispatcher.AddListener(KeysA.One, Plain);
        // The dispatcher takes listeners with and without an event parameter. Removing Plain below
        // must leave this one, which then hears the 6 alone.
        dispatcher.AddListener(KeysA.One, WithEvent);

        dispatcher.Dispatch(KeysA.One, 5);
        dispatcher.RemoveListener(KeysA.One, Plain);
        dispatcher.Dispatch(KeysA.One, 6);

        Assert.Equal(["plain", "event:5", "event:6"], heard);
        Assert.True(dispatcher.HasListener(KeysA.One, WithEvent));
    }

    [Fact]
    public void Listeners_are_called_from_a_snapshot()
    {
        Action late = () => heard.Add("late");
        Action second = () => heard.Add("second");
        dispatcher.AddListener(KeysA.One, () =>
        {
            heard.Add("first");
            // Both changes happen while the list is being walked: second is still called in this
            // pass, and late has to wait for the next.
            dispatcher.RemoveListener(KeysA.One, second);
            dispatcher.AddListener(KeysA.One, late);
        });
        dispatcher.AddListener(KeysA.One, second);

        dispatcher.Dispatch(KeysA.One);
        Assert.Equal(["first", "second"], heard);

        heard.Clear();
        dispatcher.Dispatch(KeysA.One);
        // The second pass repeats the removal and the add, but second is already gone and late
        // already present, so late is heard once.
        Assert.Equal(["first", "late"], heard);
    }

    [Theory]
    [InlineData(1.5f, typeof(float))]
    [InlineData(7, typeof(int))]
    [InlineData(true, typeof(bool))]
    [InlineData("desert", typeof(string))]
    public void Event_data_keeps_its_boxed_type(object data, Type expected)
    {
        object? received = null;
        dispatcher.AddListener(KeysA.One, (IEvent e) => received = e.Data);

        dispatcher.Dispatch(KeysA.One, data);

        Assert.IsType(expected, received);
        Assert.Equal(data, received);
    }

    [Fact]
    public void The_event_names_its_key_and_dispatcher()
    {
        (object Type, object? Data, IEventDispatcher Target)? received = null;
        dispatcher.AddListener(KeysA.Two, (IEvent e) => received = (e.Type, e.Data, e.Target));

        dispatcher.Dispatch(KeysA.Two);

        Assert.Equal(KeysA.Two, received!.Value.Type);
        Assert.Null(received.Value.Data);
        Assert.Same(dispatcher, received.Value.Target);
    }

    [Fact]
    public void Listener_only_dispatches_allocate_nothing_once_warm()
    {
        var sum = 0;
        dispatcher.AddListener(KeysA.One, (IEvent e) => sum += (int)e.Data!);
        // Key and data are boxed once out here; passing the enum or the int directly would box on
        // each call and show up in the byte count.
        object key = KeysA.One;
        object data = 1;
        // The warm-up call adds 1 to sum, and the 1000 measured calls bring it to 1001.
        dispatcher.Dispatch(key, data);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 1000; i++)
        {
            dispatcher.Dispatch(key, data);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(1001, sum);
    }

    [Fact]
    public void Switching_listeners_off_and_on_between_dispatches_allocates_nothing_and_keeps_their_order()
    {
        Action first = () => heard.Add("first");
        Action second = () => heard.Add("second");
        Action<IEvent> third = _ => heard.Add("third");
        dispatcher.AddListener(KeysA.One, first);
        dispatcher.AddListener(KeysA.One, second);
        dispatcher.AddListener(KeysA.One, third);
        // Removing and adding second again moves it to the end, so the warm-up dispatch hears
        // first, third, second.
        dispatcher.RemoveListener(KeysA.One, second);
        dispatcher.AddListener(KeysA.One, second);
        // 101 dispatches of three listeners add 303 entries, so room for 400 keeps the list from
        // growing inside the measured loop.
        heard.Capacity = 400;
        object key = KeysA.One;
        dispatcher.Dispatch(key);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
        {
            // Taking out first and third leaves second in front; adding third and then first gives
            // second, third, first, which is the order every round ends with.
            dispatcher.RemoveListener(key, first);
            dispatcher.RemoveListener(key, third);
            dispatcher.AddListener(key, third);
            dispatcher.AddListener(key, first);
            dispatcher.Dispatch(key);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(["first", "third", "second"], heard.Take(3));
        Assert.Equal(["second", "third", "first"], heard.TakeLast(3));

        dispatcher.RemoveListener(KeysA.One, first);
        dispatcher.RemoveListener(KeysA.One, second);
        dispatcher.RemoveListener(KeysA.One, third);
        heard.Clear();
        dispatcher.Dispatch(KeysA.One);
        Assert.Empty(heard);
        Assert.False(dispatcher.HasListener(KeysA.One, first));
    }

    [Fact]
    public void A_listener_changing_the_list_inside_nested_dispatches_leaves_each_dispatch_its_own_snapshot()
    {
        Action late = () => heard.Add("late");
        var depth = 0;
        dispatcher.AddListener(KeysA.One, () =>
        {
            heard.Add("outer" + depth);
            // Only the first call nests. The nested call logs outer1 and raises depth to 2, which
            // is why the later dispatch logs outer2.
            if (depth++ == 0)
            {
                dispatcher.AddListener(KeysA.One, late);
                dispatcher.Dispatch(KeysA.One);
                // Removed before the outer dispatch goes on to Plain, so the last dispatch of the
                // test no longer hears late.
                dispatcher.RemoveListener(KeysA.One, late);
            }
        });
        dispatcher.AddListener(KeysA.One, Plain);

        dispatcher.Dispatch(KeysA.One);

        // The nested dispatch sees the added listener; the outer one finishes with the list it started with.
        Assert.Equal(["outer0", "outer1", "plain", "late", "plain"], heard);
        heard.Clear();
        dispatcher.Dispatch(KeysA.One);
        Assert.Equal(["outer2", "plain"], heard);
    }

    [Fact]
    public void A_dispatch_with_nothing_bound_or_listening_does_nothing()
    {
        dispatcher.Dispatch(KeysA.Two, 1f);
        Assert.Empty(heard);
    }

    private void Plain() => heard.Add("plain");

    private void WithEvent(IEvent e) => heard.Add("event:" + e.Data);
}
