namespace Redline.Engine.UI;

/// <summary>
/// A choice among text options shown in a caption label. A click steps to the next option (wrapping), which is the
/// whole list on a phone-sized screen; <see cref="Value"/> set from code clamps into the list and fires
/// <see cref="OnValueChanged"/> only when it changes (<see cref="SetValueWithoutNotify"/> never fires).
/// </summary>
public class Dropdown : Selectable, IPointerClickHandler
{
    [SerializeField]
    private List<string> options = new();

    [SerializeField]
    private int value;

    /// <summary>The label that shows the chosen option (optional).</summary>
    public UIText? CaptionText;

    /// <summary>Runs with the new index whenever the choice changes.</summary>
    public UIEvent<int> OnValueChanged { get; } = new();

    /// <summary>The option texts (edit with <see cref="AddOptions"/> / <see cref="ClearOptions"/>).</summary>
    public IReadOnlyList<string> Options => options;

    /// <summary>Index of the chosen option, 0 with no options; out-of-range values are clamped.</summary>
    public int Value
    {
        get => value;
        set => Set(value, notify: true);
    }

    public void AddOptions(IEnumerable<string> texts)
    {
        ArgumentNullException.ThrowIfNull(texts);
        foreach (string text in texts)
        {
            options.Add(text ?? string.Empty);
        }

        Set(value, notify: false);
    }

    public void ClearOptions()
    {
        options.Clear();
        value = 0;
        RefreshShownValue();
    }

    public void SetValueWithoutNotify(int index) => Set(index, notify: false);

    /// <summary>Writes the chosen option into <see cref="CaptionText"/>.</summary>
    public void RefreshShownValue()
    {
        if (CaptionText is not null && CaptionText)
        {
            CaptionText.Text = options.Count > 0 ? options[value] : string.Empty;
        }
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (!IsActiveAndEnabled || !IsInteractable() || options.Count == 0)
        {
            return;
        }

        Value = (value + 1) % options.Count;
    }

    private void Set(int index, bool notify)
    {
        int clamped = options.Count == 0 ? 0 : Math.Clamp(index, 0, options.Count - 1);
        bool changed = clamped != value;
        value = clamped;
        RefreshShownValue();
        if (changed && notify)
        {
            OnValueChanged.Invoke(value);
        }
    }
}
