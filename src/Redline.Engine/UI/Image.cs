namespace Redline.Engine.UI;

/// <summary>
/// A coloured shape: a plain or round-cornered rectangle, or a <see cref="Sprite"/> drawn from simple shapes; with
/// <see cref="ImageType.Filled"/> only the part given by <see cref="FillAmount"/> is drawn (bars, gauges, timers).
/// </summary>
public class Image : Graphic
{
    [SerializeField]
    private float fillAmount = 1f;

    /// <summary>The shapes to draw; none draws the rectangle itself.</summary>
    [field: SerializeField]
    public Sprite? Sprite { get; set; }

    [field: SerializeField]

    public ImageType Type { get; set; } = ImageType.Simple;

    /// <summary>Corner radius of the plain rectangle, canvas units (0 = square corners).</summary>
    [field: SerializeField]
    public float CornerRadius { get; set; }

    /// <summary>Draws the sprite at its own aspect, centred, instead of stretching it.</summary>
    [field: SerializeField]
    public bool PreserveAspect { get; set; }

    [field: SerializeField]

    public FillMethod FillMethod { get; set; } = FillMethod.Radial360;

    /// <summary>Where the fill starts; see <see cref="UI.FillMethod"/> for the values.</summary>
    [field: SerializeField]
    public int FillOrigin { get; set; }

    /// <summary>Direction of radial fills.</summary>
    [field: SerializeField]
    public bool FillClockwise { get; set; } = true;

    /// <summary>Part drawn when <see cref="Type"/> is filled, 0…1.</summary>
    public float FillAmount
    {
        get => fillAmount;
        set => fillAmount = Mathf.Clamp01(value);
    }

    /// <summary>
    /// For a horizontal or vertical fill, the drawn part as fractions of the rectangle (0,0 lower-left); the whole
    /// rectangle for other types.
    /// </summary>
    public Rect GetFillRect()
    {
        if (Type != ImageType.Filled)
        {
            return new Rect(0f, 0f, 1f, 1f);
        }

        float f = fillAmount;
        return FillMethod switch
        {
            FillMethod.Horizontal => FillOrigin == 1 ? new Rect(1f - f, 0f, f, 1f) : new Rect(0f, 0f, f, 1f),
            FillMethod.Vertical => FillOrigin == 1 ? new Rect(0f, 1f - f, 1f, f) : new Rect(0f, 0f, 1f, f),
            _ => new Rect(0f, 0f, 1f, 1f),
        };
    }

    /// <summary>
    /// For a radial fill: the centre of the turn (fractions of the rectangle), its start angle (degrees counter-clockwise
    /// from +X) and signed sweep (negative = clockwise). False when the image is not radially filled.
    /// </summary>
    public bool TryGetRadialFill(out Vector2 center, out float startDegrees, out float sweepDegrees)
    {
        center = new Vector2(0.5f, 0.5f);
        startDegrees = 0f;
        sweepDegrees = 0f;
        if (Type != ImageType.Filled || FillMethod is FillMethod.Horizontal or FillMethod.Vertical)
        {
            return false;
        }

        int o = ((FillOrigin % 4) + 4) % 4;
        float range;
        switch (FillMethod)
        {
            case FillMethod.Radial90:
                range = 90f;
                center = o switch { 0 => new Vector2(0f, 0f), 1 => new Vector2(0f, 1f), 2 => new Vector2(1f, 1f), _ => new Vector2(1f, 0f) };
                startDegrees = FillClockwise ? o switch { 0 => 90f, 1 => 0f, 2 => 270f, _ => 180f } : o switch { 0 => 0f, 1 => 270f, 2 => 180f, _ => 90f };
                break;
            case FillMethod.Radial180:
                range = 180f;
                center = o switch { 0 => new Vector2(0.5f, 0f), 1 => new Vector2(0f, 0.5f), 2 => new Vector2(0.5f, 1f), _ => new Vector2(1f, 0.5f) };
                startDegrees = FillClockwise ? o switch { 0 => 180f, 1 => 90f, 2 => 0f, _ => 270f } : o switch { 0 => 0f, 1 => 270f, 2 => 180f, _ => 90f };
                break;
            default:
                range = 360f;
                startDegrees = o switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
                break;
        }

        sweepDegrees = range * fillAmount * (FillClockwise ? -1f : 1f);
        return true;
    }
}
