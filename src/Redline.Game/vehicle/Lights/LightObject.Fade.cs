using Redline.Engine;

namespace Kavo;

public partial class LightObject
{
    private bool fading;
    private bool fadeOn;
    private float fadeT;
    private int fadeFrame;
    private float fadeRate;
    private Color fadeStart;
    private Color fadeTarget;

    /// <summary>True while a soft fade runs.</summary>
    public bool SoftSwitchRoutine => fading;

    /// <summary>The emission colour the lamp's property block carries now.</summary>
    public Color CurrentEmission => MaterialBlock?.GetColor(EmissionColorPropertyID) ?? Color.Black;

    /// <summary>
    /// Starts the emission fade: on from (0, 0, 0, I) to (I, I, I, I) at <see cref="OnSwitchSpeed"/>, off from white to
    /// (0, 0, 0, 1) at <see cref="OffSwitchSpeed"/>. Off hides the light source at once, on shows it when the fade ends.
    /// Stepped each frame without a routine, so blinking allocates nothing.
    /// </summary>
    public void SoftSwitch(bool value, bool forceSwitch)
    {
        fadeOn = value;
        fadeTarget = value ? new Color(Intensity, Intensity, Intensity, Intensity) : new Color(0f, 0f, 0f, 1f);
        fadeStart = value ? new Color(0f, 0f, 0f, Intensity) : new Color(1f, 1f, 1f, 1f);
        fadeRate = value ? OnSwitchSpeed : OffSwitchSpeed;
        fadeT = 0f;
        if (!value)
        {
            SetLightShown(false);
        }

        if (forceSwitch)
        {
            EndFade();
            return;
        }

        fading = true;
        fadeFrame = Time.FrameCount;
        StepFade();
    }

    private void StopSoftSwitch() => fading = false;

    /// <inheritdoc/>
    protected override void Update()
    {
        // The frame that started the fade has stepped it already.
        if (fading && Time.FrameCount != fadeFrame)
        {
            StepFade();
        }
    }

    private void StepFade()
    {
        if (fadeT >= 1f)
        {
            EndFade();
            return;
        }

        SetEmission(fadeStart + (fadeTarget - fadeStart) * Mathf.Clamp01(fadeT));
        fadeT += fadeRate * Time.DeltaTime;
    }

    private void EndFade()
    {
        fading = false;
        if (fadeOn)
        {
            SetLightShown(true);
        }

        SetEmission(fadeTarget);
    }

    private void SetEmission(Color color)
    {
        if (MaterialBlock is null || Renderer is null || !Renderer)
        {
            return;
        }

        color = new Color(color.R * EmissionTint.R, color.G * EmissionTint.G, color.B * EmissionTint.B, color.A);
        MaterialBlock.SetColor(EmissionColorPropertyID, color);
        Renderer.SetPropertyBlock(MaterialBlock);
    }
}
