/*
 * Checks how MobileUI picks one of several touch control schemes, stores the choice and hands out
 * the input holder. NewSwitcher builds a switcher with three schemes in a fixed order: tilt at 0,
 * buttons at 1, wheel at 2. The switcher object stays inactive except in the desktop test, so the
 * other tests call its methods directly.
 */
using Kavo;
using Redline.Engine;
using Redline.Game.Tests.Ride.Controls;

namespace Redline.Game.Tests.Vehicle.Mobile;

public sealed class MobileUITests : ControlsFixture
{
    /// <summary>
    /// The holder is left inactive because activating it on the desktop makes it hide itself. The
    /// order of the schemes matters, as tests address them by index and cast the third to the wheel
    /// scheme.
    /// </summary>
    private MobileUI NewSwitcher(out BaseControls[] schemes)
    {
        var holder = new GameObject("MobileUI");
        holder.SetActive(false);
        MobileUI ui = holder.AddComponent<MobileUI>();
        ui.UserInput = UserInput;
        schemes = new BaseControls[]
        {
            AddGroup("Tilt").AddComponent<AccelerometerControls>(),
            AddGroup("Buttons").AddComponent<ButtonControls>(),
            AddGroup("Wheel").AddComponent<SteerWheelControls>(),
        };
        ui.AllControls.AddRange(schemes);
        return ui;
    }

    [Fact]
    public void On_the_desktop_the_switcher_hides_itself()
    {
        MobileUI ui = NewSwitcher(out _);
        ui.GameObject.SetActive(true);

        Assert.False(ui.GameObject.ActiveSelf);
    }

    [Fact]
    public void Next_from_the_last_scheme_wraps_to_the_first_and_stores_it()
    {
        MobileUI ui = NewSwitcher(out BaseControls[] schemes);
        // 2 is the last index of three schemes, so the next one wraps to 0.
        ui.SelectedIndex = 2;

        ui.OnSelectNextControl();

        Assert.Equal(0, ui.SelectedIndex);
        // The default of -1 tells a stored 0 apart from a key that was never written.
        Assert.Equal(0, PlayerPrefs.GetInt(MobileUI.MobileControlsIndexKey, -1));
        Assert.True(schemes[0].GameObject.ActiveSelf);
        Assert.False(schemes[1].GameObject.ActiveSelf);
        Assert.False(schemes[2].GameObject.ActiveSelf);
    }

    /// <summary>
    /// Each character of the expected string is one scheme in list order, 1 for active. Index 1
    /// gives 010, while 5 and -1 match no scheme and leave all three hidden.
    /// </summary>
    [Theory]
    [InlineData(1, "010")]
    [InlineData(5, "000")]
    [InlineData(-1, "000")]
    public void Selecting_shows_exactly_that_scheme_and_none_for_an_index_outside_the_list(int index, string shown)
    {
        MobileUI ui = NewSwitcher(out BaseControls[] schemes);

        ui.SelectControl(index);

        Assert.Equal(shown, string.Concat(schemes.Select(s => s.GameObject.ActiveSelf ? "1" : "0")));
    }

    [Fact]
    public void Init_hands_the_input_holder_to_every_scheme_and_the_wheel()
    {
        MobileUI ui = NewSwitcher(out BaseControls[] schemes);
        var wheelScheme = (SteerWheelControls)schemes[2];
        // The wheel widget is a separate component with its own UserInput, so it has to be given
        // the holder in addition to the scheme that refers to it.
        wheelScheme.SteerWheelUI = AddGroup("wheel").AddComponent<SteerWheelUI>();

        ui.InitSchemes();

        Assert.All(schemes, s => Assert.Same(UserInput, s.UserInput));
        Assert.Same(UserInput, wheelScheme.SteerWheelUI.UserInput);
    }
}
