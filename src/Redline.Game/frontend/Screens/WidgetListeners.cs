/*
 * Pairs an Add with a Remove for buttons, toggles, sliders and input fields, the overload being
 * picked by the widget's type. Callers must pass Remove a delegate equal to the one they gave Add,
 * so they keep their handlers in fields.
 */
using Redline.Engine.UI;

namespace Redline.Game.Frontend.Screens;

/// <summary>
/// Attaching and detaching the screens' widget handlers. Adding first takes the same handler off, so a screen shown
/// again keeps one handler per widget; a missing widget or a handler never made is skipped.
/// </summary>
public static class WidgetListeners
{
    public static void Add(Button? button, Action handler)
    {
        if (button is not null)
        {
            // Taking off a handler that is not attached does nothing, so the first Add works as
            // well; without this step a second Add would make one click run the handler twice.
            button.OnClick.RemoveListener(handler);
            button.OnClick.AddListener(handler);
        }
    }

    /// <summary>
    /// The handler may be null because mediators create theirs on the first Add, and a removal can
    /// come before that.
    /// </summary>
    public static void Remove(Button? button, Action? handler)
    {
        if (button is not null && handler is not null)
        {
            button.OnClick.RemoveListener(handler);
        }
    }

    /// <summary>
    /// The handler gets the new state and runs for switching off as well as on, so it has to check
    /// its argument.
    /// </summary>
    public static void Add(Toggle? toggle, Action<bool> handler)
    {
        if (toggle is not null)
        {
            toggle.OnValueChanged.RemoveListener(handler);
            toggle.OnValueChanged.AddListener(handler);
        }
    }

    public static void Remove(Toggle? toggle, Action<bool>? handler)
    {
        if (toggle is not null && handler is not null)
        {
            toggle.OnValueChanged.RemoveListener(handler);
        }
    }

    public static void Add(Slider? slider, Action<float> handler)
    {
        if (slider is not null)
        {
            slider.OnValueChanged.RemoveListener(handler);
            slider.OnValueChanged.AddListener(handler);
        }
    }

    public static void Remove(Slider? slider, Action<float>? handler)
    {
        if (slider is not null && handler is not null)
        {
            slider.OnValueChanged.RemoveListener(handler);
        }
    }

    /// <summary>
    /// The handler receives the field's text on each change, not only once editing is finished.
    /// </summary>
    public static void Add(InputField? field, Action<string> handler)
    {
        if (field is not null)
        {
            field.OnValueChanged.RemoveListener(handler);
            field.OnValueChanged.AddListener(handler);
        }
    }

    public static void Remove(InputField? field, Action<string>? handler)
    {
        if (field is not null && handler is not null)
        {
            field.OnValueChanged.RemoveListener(handler);
        }
    }
}
