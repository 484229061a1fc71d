using System.Text;

namespace Redline.Engine.UI;

/// <summary>
/// A single-line text field. A click focuses it; typed text is added at the end, Backspace removes the last
/// character, Return ends the edit (<see cref="OnSubmit"/> and <see cref="OnEndEdit"/>), Escape ends it and restores
/// the text it had when focused. Line breaks and control characters are never stored.
/// </summary>
public class InputField : Selectable, IPointerClickHandler
{
    private readonly StringBuilder edit = new();
    [SerializeField]
    private string text = string.Empty;
    private string textAtFocus = string.Empty;

    /// <summary>Runs after each change of the text with the new text.</summary>
    public UIEvent<string> OnValueChanged { get; } = new();

    /// <summary>Runs when an edit ends (Return, Escape, a press elsewhere) with the final text.</summary>
    public UIEvent<string> OnEndEdit { get; } = new();

    /// <summary>Runs when Return ends the edit.</summary>
    public UIEvent<string> OnSubmit { get; } = new();

    /// <summary>The label that shows the text.</summary>
    [field: SerializeField]
    public UIText? TextComponent { get; set; }

    /// <summary>Shown while the field is empty and not focused.</summary>
    [field: SerializeField]
    public Graphic? Placeholder { get; set; }

    [field: SerializeField]

    public ContentType ContentType { get; set; } = ContentType.Standard;

    /// <summary>Most characters kept; 0 = no limit.</summary>
    [field: SerializeField]
    public int CharacterLimit { get; set; }

    [field: SerializeField]

    public bool ReadOnly { get; set; }

    public bool IsFocused { get; private set; }

    /// <summary>Whether the caret shows this frame (it blinks twice a second while focused).</summary>
    public bool CaretVisible => IsFocused && Time.UnscaledTime % 1f < 0.5f;

    public string Text
    {
        get => text;
        set => SetText(value ?? string.Empty, true);
    }

    public void SetTextWithoutNotify(string value) => SetText(value ?? string.Empty, false);

    /// <summary>Focuses the field for typing.</summary>
    public void ActivateInputField()
    {
        if (IsFocused || !IsInteractable() || ReadOnly)
        {
            return;
        }

        IsFocused = true;
        textAtFocus = text;
        EventSystem.Current.SetSelectedGameObject(GameObject);
        Refresh();
    }

    /// <summary>Ends the edit, keeping the text.</summary>
    public void DeactivateInputField()
    {
        if (!IsFocused)
        {
            return;
        }

        IsFocused = false;
        if (ReferenceEquals(EventSystem.Current.CurrentSelectedGameObject, GameObject))
        {
            EventSystem.Current.SetSelectedGameObject(null);
        }

        Refresh();
        OnEndEdit.Invoke(text);
    }

    public virtual void OnPointerClick(PointerEventData eventData)
    {
        if (IsActiveAndEnabled)
        {
            ActivateInputField();
        }
    }

    protected override void Update()
    {
        if (!IsFocused)
        {
            return;
        }

        if (!ReferenceEquals(EventSystem.Current.CurrentSelectedGameObject, GameObject))
        {
            DeactivateInputField();
            return;
        }

        if (Input.GetKeyDown(KeyCode.Escape))
        {
            SetText(textAtFocus, true);
            DeactivateInputField();
            return;
        }

        string typed = Input.InputString;
        for (int i = 0; i < typed.Length; i++)
        {
            char c = typed[i];
            if (c == '\n' || c == '\r')
            {
                string submitted = text;
                DeactivateInputField();
                OnSubmit.Invoke(submitted);
                return;
            }

            if (c == '\b')
            {
                if (text.Length > 0)
                {
                    int cut = text.Length >= 2 && char.IsLowSurrogate(text[^1]) ? 2 : 1;
                    SetText(text[..^cut], true);
                }

                continue;
            }

            if (Accepts(c))
            {
                edit.Clear().Append(text).Append(c);
                SetText(edit.ToString(), true);
            }
        }
    }

    internal override void OnEngineDisable()
    {
        DeactivateInputField();
        base.OnEngineDisable();
    }

    internal override void OnEngineEnable()
    {
        base.OnEngineEnable();
        Refresh();
    }

    private bool Accepts(char c)
    {
        if (char.IsControl(c) || (CharacterLimit > 0 && text.Length >= CharacterLimit))
        {
            return false;
        }

        return ContentType switch
        {
            ContentType.IntegerNumber => char.IsAsciiDigit(c) || (c == '-' && text.Length == 0),
            ContentType.DecimalNumber => char.IsAsciiDigit(c) || (c == '-' && text.Length == 0)
                || ((c == '.' || c == ',') && text.AsSpan().IndexOfAny('.', ',') < 0),
            ContentType.Alphanumeric => char.IsAsciiLetterOrDigit(c),
            _ => true,
        };
    }

    private void SetText(string value, bool notify)
    {
        // A single line: no breaks or control characters, however the text arrives.
        if (value.AsSpan().IndexOfAny('\n', '\r') >= 0 || HasControl(value))
        {
            var clean = new StringBuilder(value.Length);
            foreach (char c in value)
            {
                if (!char.IsControl(c))
                {
                    clean.Append(c);
                }
            }

            value = clean.ToString();
        }

        if (CharacterLimit > 0 && value.Length > CharacterLimit)
        {
            value = value[..CharacterLimit];
        }

        if (value == text)
        {
            return;
        }

        text = value;
        Refresh();
        if (notify)
        {
            OnValueChanged.Invoke(text);
        }
    }

    private static bool HasControl(string s)
    {
        foreach (char c in s)
        {
            if (char.IsControl(c))
            {
                return true;
            }
        }

        return false;
    }

    private void Refresh()
    {
        if (TextComponent is { } label && label)
        {
            label.RichText = false;
            label.Text = ContentType == ContentType.Password ? new string('*', text.Length) : text;
        }

        if (Placeholder is { } ph && ph)
        {
            ph.Enabled = text.Length == 0 && !IsFocused;
        }
    }
}
