namespace Redline.Engine.UI;

/// <summary>
/// Scales a root canvas so a layout made for <see cref="ReferenceResolution"/> holds at any window size. With
/// <see cref="MatchWidthOrHeight"/> 0 the width decides, with 1 the height, between them a logarithmic blend.
/// </summary>
public sealed class CanvasScaler : MonoBehaviour
{
    [field: SerializeField]
    public ScaleMode UiScaleMode { get; set; } = ScaleMode.ScaleWithScreenSize;

    /// <summary>The resolution the layout was made for, pixels.</summary>
    [field: SerializeField]
    public Vector2 ReferenceResolution { get; set; } = new(1280f, 720f);

    /// <summary>0 = match width, 1 = match height.</summary>
    [field: SerializeField]
    public float MatchWidthOrHeight { get; set; } = 0.5f;

    /// <summary>The factor for <see cref="ScaleMode.ConstantPixelSize"/>.</summary>
    [field: SerializeField]
    public float ScaleFactor { get; set; } = 1f;

    public float ComputeScaleFactor(float screenWidth, float screenHeight)
    {
        if (UiScaleMode == ScaleMode.ConstantPixelSize)
        {
            return ScaleFactor > 0f ? ScaleFactor : 1f;
        }

        Vector2 r = ReferenceResolution;
        if (r.X <= 0f || r.Y <= 0f || screenWidth <= 0f || screenHeight <= 0f)
        {
            return 1f;
        }

        float lw = MathF.Log2(screenWidth / r.X);
        float lh = MathF.Log2(screenHeight / r.Y);
        return MathF.Pow(2f, Mathf.Lerp(lw, lh, Mathf.Clamp01(MatchWidthOrHeight)));
    }
}
