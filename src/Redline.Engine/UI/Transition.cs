namespace Redline.Engine.UI;

/// <summary>How a widget shows its state.</summary>
public enum Transition
{
    None,

    /// <summary>Tints the target graphic with the state's colour of the <see cref="ColorBlock"/>.</summary>
    ColorTint,
}
