/*
 * Holds a widget's tints as plain data, copied on assignment. For only picks the colour of a
 * state; applying ColorMultiplier and FadeDuration is left to the caller.
 */
namespace Redline.Engine.UI;

/// <summary>The tints of a widget's states, a multiplier and the fade time between them (seconds, unscaled).</summary>
public struct ColorBlock
{
    public Color NormalColor;
    public Color HighlightedColor;
    public Color PressedColor;
    public Color DisabledColor;
    public float ColorMultiplier;
    public float FadeDuration;

    /// <summary>
    /// Built anew on each read, so changing the result alters no other block.
    /// </summary>
    public static ColorBlock Default => new()
    {
        NormalColor = Color.White,
        HighlightedColor = new Color(0.96f, 0.96f, 0.96f, 1f),
        PressedColor = new Color(0.78f, 0.78f, 0.78f, 1f),
        DisabledColor = new Color(0.78f, 0.78f, 0.78f, 0.5f),
        ColorMultiplier = 1f,
        FadeDuration = 0.1f,
    };

    /// <summary>
    /// Any state not named here gives NormalColor.
    /// </summary>
    public readonly Color For(SelectionState state) => state switch
    {
        SelectionState.Highlighted => HighlightedColor,
        SelectionState.Pressed => PressedColor,
        SelectionState.Disabled => DisabledColor,
        _ => NormalColor,
    };
}
