namespace Redline.Engine.UI;

/// <summary>
/// An on/off widget. A click flips it (or, in a group that cannot be all off, turns it on); every change runs
/// <see cref="OnValueChanged"/> once with the new state. Its <see cref="Graphic"/> (the check mark) shows while on.
/// </summary>
public class Toggle : Selectable, IPointerClickHandler
{
    [SerializeField]
    private bool isOn;
    [SerializeField]
    private ToggleGroup? group;

    /// <summary>Runs once per change with the new state.</summary>
    public UIEvent<bool> OnValueChanged { get; } = new();

    /// <summary>The check mark, shown while the toggle is on.</summary>
    [field: SerializeField]
    public Graphic? Graphic { get; set; }

    /// <summary>Whether the toggle is on. Setting the same value does nothing; another value runs the handlers.</summary>
    public bool IsOn
    {
        get => isOn;
        set => Set(value, true);
    }

    /// <summary>The group this toggle is one of.</summary>
    public ToggleGroup? Group
    {
        get => group;
        set
        {
            if (ReferenceEquals(group, value))
            {
                return;
            }

            group?.UnregisterToggle(this);
            group = value;
            if (group is not null)
            {
                group.RegisterToggle(this);
                if (isOn)
                {
                    group.NotifyToggleOn(this, false);
                }
            }
        }
    }

    /// <summary>Sets the state without running the handlers (a group still keeps one toggle on).</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable())
        {
            return;
        }

        Set(!isOn, true);
    }

    internal override void OnEngineEnable()
    {
        base.OnEngineEnable();
        group?.RegisterToggle(this);
        ShowCheck(true);
    }

    internal override void OnEngineDisable()
    {
        group?.UnregisterToggle(this);
        base.OnEngineDisable();
    }

    /// <summary>Switched off by its group because another toggle came on.</summary>
    internal void SwitchOffByGroup(bool notify)
    {
        if (!isOn)
        {
            return;
        }

        isOn = false;
        ShowCheck(false);
        if (notify)
        {
            OnValueChanged.Invoke(false);
        }
    }

    private void Set(bool value, bool notify)
    {
        if (isOn == value)
        {
            return;
        }

        ToggleGroup? g = group;
        bool grouped = g is not null && g && g.IsActiveAndEnabled;
        if (!value && grouped && !g!.AllowSwitchOff && !g.AnyOtherToggleOn(this))
        {
            // The last toggle on in a group that cannot be all off stays on.
            return;
        }

        isOn = value;
        if (value && grouped)
        {
            g!.NotifyToggleOn(this, notify);
        }

        ShowCheck(false);
        if (notify)
        {
            OnValueChanged.Invoke(isOn);
        }
    }

    private void ShowCheck(bool instant)
    {
        Graphic? check = Graphic;
        if (check is not null && check)
        {
            check.CrossFadeAlpha(isOn ? 1f : 0f, instant ? 0f : 0.1f, true);
        }
    }
}
