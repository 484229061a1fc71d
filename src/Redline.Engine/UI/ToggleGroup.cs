namespace Redline.Engine.UI;

/// <summary>
/// Keeps at most one of its toggles on: turning one on turns the others off. With <see cref="AllowSwitchOff"/>
/// false (the default) the toggle that is on cannot be turned off by a click, so exactly one stays on.
/// A toggle switched off by the group runs its handler only when <see cref="NotifySwitchedOff"/> is set, so one click
/// on a pair runs exactly one handler once.
/// </summary>
public class ToggleGroup : MonoBehaviour
{
    private readonly List<Toggle> toggles = new();

    [field: SerializeField]

    public bool AllowSwitchOff { get; set; }

    /// <summary>Whether toggles turned off by the group run their change handlers (with false). Off by default.</summary>
    [field: SerializeField]
    public bool NotifySwitchedOff { get; set; }

    public IReadOnlyList<Toggle> Toggles => toggles;

    public bool AnyTogglesOn()
    {
        for (int i = 0; i < toggles.Count; i++)
        {
            if (toggles[i].IsOn)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Turns every toggle off (only when switching off is allowed).</summary>
    public void SetAllTogglesOff(bool sendCallback = true)
    {
        if (!AllowSwitchOff)
        {
            return;
        }

        for (int i = 0; i < toggles.Count; i++)
        {
            toggles[i].SwitchOffByGroup(sendCallback);
        }
    }

    internal void RegisterToggle(Toggle toggle)
    {
        if (!toggles.Contains(toggle))
        {
            toggles.Add(toggle);
        }
    }

    internal void UnregisterToggle(Toggle toggle) => toggles.Remove(toggle);

    internal bool AnyOtherToggleOn(Toggle except)
    {
        for (int i = 0; i < toggles.Count; i++)
        {
            if (!ReferenceEquals(toggles[i], except) && toggles[i].IsOn)
            {
                return true;
            }
        }

        return false;
    }

    internal void NotifyToggleOn(Toggle on, bool sendCallback)
    {
        for (int i = 0; i < toggles.Count; i++)
        {
            if (!ReferenceEquals(toggles[i], on))
            {
                toggles[i].SwitchOffByGroup(sendCallback && NotifySwitchedOff);
            }
        }
    }
}
