/*
 * Checks toggles that share a group, where switching one on switches its partner off, and toggles
 * without a group. The constructor places two toggles under one canvas, starts with musicOn on,
 * and logs each change event as "off" or "on" plus the new value. Tests tap the toggles or set
 * them in code, then compare the log and the states. The log matters as much as the states,
 * because some changes are meant to be silent.
 */
using Redline.Engine.UI;

namespace Redline.Engine.Tests.UI;

public class ToggleTests : UiFixture
{
    private readonly List<string> calls = new();
    private readonly Toggle on;
    private readonly Toggle off;
    private readonly ToggleGroup group;

    public ToggleTests()
    {
        Canvas canvas = MakeCanvas("settings");
        // Sits on the canvas object itself, so cloning the canvas copies the group along with its
        // toggles.
        group = canvas.GameObject.AddComponent<ToggleGroup>();
        off = Place<Toggle>("musicOff", canvas.Transform, 0f, 0f, 100f, 50f);
        // The toggles cover x 0 to 100 and 200 to 300, so taps at x 50 and 250 hit their middles.
        on = Place<Toggle>("musicOn", canvas.Transform, 200f, 0f, 100f, 50f);
        off.Group = group;
        on.Group = group;
        // Set before the listeners are added, so the log starts empty.
        on.IsOn = true;
        off.OnValueChanged.AddListener(v => calls.Add("off " + v));
        on.OnValueChanged.AddListener(v => calls.Add("on " + v));
        Frames(1);
    }

    [Fact]
    public void A_click_turns_one_toggle_on_fires_its_handler_once_and_turns_its_partner_off()
    {
        Tap(50f, 25f);
        // The partner goes off without an "on False" entry, because the group does not report that
        // by default.
        Assert.Equal(new[] { "off True" }, calls);
        Assert.True(off.IsOn);
        Assert.False(on.IsOn);

        // Clicking the toggle that is on changes nothing in a group that cannot be all off.
        Tap(50f, 25f);
        Assert.Equal(new[] { "off True" }, calls);
        Assert.True(off.IsOn);
    }

    [Fact]
    public void Handlers_that_switch_the_partner_on_again_do_not_fire_twice()
    {
        // The settings screen's pattern: turning one off turns the other on.
        off.OnValueChanged.AddListener(v =>
        {
            // A toggle that its group switches off reports nothing here, so the taps below do not
            // reach this branch and cannot set off a chain of changes.
            if (!v)
            {
                on.IsOn = true;
            }
        });
        on.OnValueChanged.AddListener(v =>
        {
            if (!v)
            {
                off.IsOn = true;
            }
        });

        Tap(50f, 25f);
        Assert.Equal(new[] { "off True" }, calls);
        Tap(250f, 25f);
        Assert.Equal(new[] { "off True", "on True" }, calls);
        Assert.True(on.IsOn ^ off.IsOn);
    }

    [Fact]
    public void A_group_can_tell_the_switched_off_toggle_too()
    {
        group.NotifySwitchedOff = true;
        Tap(50f, 25f);
        // With the flag set, the toggle that went off is told before the one that went on.
        Assert.Equal(new[] { "on False", "off True" }, calls);
    }

    [Fact]
    public void Setting_the_state_in_code_fires_once_per_change_and_never_for_the_same_value()
    {
        on.IsOn = true;
        // Silent for both: the group still switches musicOn off, but neither toggle reports it.
        off.SetIsOnWithoutNotify(true);
        Assert.Empty(calls);
        Assert.False(on.IsOn);
        // Already on through the silent call, so this is no change and fires nothing.
        off.IsOn = true;
        Assert.Empty(calls);
        on.IsOn = true;
        Assert.Equal(new[] { "on True" }, calls);
    }

    [Fact]
    public void Without_a_group_a_click_flips_the_toggle()
    {
        off.Group = null;
        on.Group = null;
        Tap(250f, 25f);
        Assert.Equal(new[] { "on False" }, calls);
        Tap(250f, 25f);
        Assert.Equal(new[] { "on False", "on True" }, calls);
    }

    [Fact]
    public void A_cloned_pair_works_with_its_own_group()
    {
        GameObject template = on.Transform.Parent!.GameObject;
        // Turned off before cloning so that only the copy, which lies at the same place, can take
        // the tap.
        template.SetActive(false);
        GameObject copy = EngineObject.Instantiate(template);
        copy.SetActive(true);
        Frames(1);
        Toggle copyOff = copy.Transform.Find("musicOff")!.GetComponent<Toggle>()!;
        Toggle copyOn = copy.Transform.Find("musicOn")!.GetComponent<Toggle>()!;
        // The copied toggles must point to the group on the copied canvas; with the old group, a
        // tap on the copy would disturb the original pair.
        Assert.NotSame(group, copyOff.Group);
        Assert.Same(copyOff.Group, copyOn.Group);
        Assert.True(copyOn.IsOn);

        Tap(50f, 25f);
        Assert.True(copyOff.IsOn);
        Assert.False(copyOn.IsOn);
        Assert.True(on.IsOn);
        // The copy did change, so an empty log shows that listeners added in code were not carried
        // over to it.
        Assert.Empty(calls);
    }
}
