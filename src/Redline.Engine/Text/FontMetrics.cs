namespace Redline.Engine.Text;

/// <summary>The font metrics text components lay out with. The desktop puts its TrueType font here at start.</summary>
public static class FontMetrics
{
    private static IFontMetrics current = new FixedWidthFontMetrics();

    /// <summary>Raised when <see cref="Current"/> changes, so laid-out text is laid out again.</summary>
    public static event Action? Changed;

    public static IFontMetrics Current
    {
        get => current;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (!ReferenceEquals(current, value))
            {
                current = value;
                Changed?.Invoke();
            }
        }
    }

    internal static void Reset()
    {
        current = new FixedWidthFontMetrics();
        Changed = null;
    }
}
