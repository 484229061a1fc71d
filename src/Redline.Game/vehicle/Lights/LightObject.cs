using Redline.Engine;

namespace Kavo;

/// <summary>
/// One lamp of a vehicle: a breakable glass part with an optional light source and animator. It switches hard (swap
/// the glass material, show or hide the light) or soft (fade the glass's emission through a property block). A
/// broken lamp stays dark until it is repaired.
/// </summary>
public partial class LightObject : GlassDO
{
    public const string EmissionColorProperty = "_EmissionColor";
    public const string AnimatorLightIsOn = "LightIsOn";
    public const string AnimatorIsBroken = "IsBroken";

    public CarLightType CarLightType = CarLightType.Main;

    /// <summary>Light source shown while the lamp is on.</summary>
    public Light? LightGO;

    /// <summary>Glass material of the lit lamp.</summary>
    public Material? OnLightMaterial;

    /// <summary>Fade the emission instead of swapping materials.</summary>
    public bool IsSoftSwitch;

    /// <summary>Fade-in rate, fraction per second (10: 0.1 s).</summary>
    public float OnSwitchSpeed = 10f;

    /// <summary>Fade-out rate, fraction per second (2: 0.5 s).</summary>
    public float OffSwitchSpeed = 2f;

    /// <summary>Emission brightness of the lit lamp.</summary>
    public float Intensity = 2f;

    /// <summary>Hue of a soft lamp's glow: the fade's grey levels are multiplied by it (white keeps them grey).</summary>
    public Color EmissionTint = Color.White;

    /// <summary>The lamp is lit at the first frame.</summary>
    public bool EnableOnStart;

    public MaterialPropertyBlock? MaterialBlock;

    /// <summary>The lit material kept in place for soft switching.</summary>
    public Material? MaterialForSoftSwitch;

    public Animator? LightsAnimator;

    public int EmissionColorPropertyID;

    public int AnimatorLightIsOnID;

    private int animatorIsBrokenId;

    private bool lightIsOn;

    public bool LightIsOn
    {
        get => lightIsOn;
        set => lightIsOn = value;
    }

    /// <inheritdoc/>
    public override void InitDamageObject()
    {
        if (IsInited)
        {
            return;
        }

        base.InitDamageObject();
        LightsAnimator = GetComponent<Animator>();
        EmissionColorPropertyID = Shader.PropertyToID(EmissionColorProperty);
        AnimatorLightIsOnID = Animator.StringToHash(AnimatorLightIsOn);
        animatorIsBrokenId = Animator.StringToHash(AnimatorIsBroken);
        MaterialBlock = new MaterialPropertyBlock();
    }

    /// <inheritdoc/>
    protected override void Start()
    {
        // The first switch always acts.
        LightIsOn = !EnableOnStart;
        Switch(EnableOnStart, true);
    }

    /// <summary>Toggles the lamp at once.</summary>
    public void Switch() => Switch(!LightIsOn, true);

    /// <summary>Turns the lamp on or off; a broken lamp only goes off. <paramref name="forceSwitch"/> skips the fade.</summary>
    public void Switch(bool value, bool forceSwitch)
    {
        bool v = value && !IsDead;
        if (v == LightIsOn)
        {
            return;
        }

        LightIsOn = v;
        if (Renderer is not null && Renderer)
        {
            if (IsSoftSwitch)
            {
                StopSoftSwitch();
                if (MaterialForSoftSwitch is not null)
                {
                    SoftSwitch(v, forceSwitch);
                }
            }
            else if (!IsDead)
            {
                HardSwitch();
            }
        }

        if (LightsAnimator is not null && LightsAnimator && !IsDead)
        {
            LightsAnimator.SetBool(AnimatorLightIsOnID, v);
        }
    }

    /// <summary>Soft lamps: the lit material goes into the glass slot for good, so only its emission changes.</summary>
    public void TryInitSoftSwitch()
    {
        if (!IsSoftSwitch)
        {
            return;
        }

        if (!IsInited)
        {
            InitDamageObject();
        }

        if (Renderer is not null)
        {
            MaterialForSoftSwitch = OnLightMaterial;
            SetGlassMaterial(MaterialForSoftSwitch);
        }
    }

    /// <summary>Swaps the glass material and shows or hides the light source.</summary>
    public void HardSwitch()
    {
        SetGlassMaterial(LightIsOn ? OnLightMaterial : DefaultGlassMaterial);
        SetLightShown(LightIsOn);
    }

    /// <inheritdoc/>
    public override void DoDeath()
    {
        base.DoDeath();
        LightsAnimator?.SetBool(animatorIsBrokenId, true);
        SetLightShown(false);
    }

    /// <inheritdoc/>
    public override void RestoreObject()
    {
        base.RestoreObject();
        if (IsSoftSwitch && MaterialForSoftSwitch is not null && BrokenGlassMaterial is not null)
        {
            // The repair put the unlit glass back; a soft lamp keeps its lit material and fades its emission.
            SetGlassMaterial(MaterialForSoftSwitch);
        }

        LightsAnimator?.SetBool(animatorIsBrokenId, false);
        SetLightShown(LightIsOn);
    }

    private void SetLightShown(bool shown)
    {
        if (LightGO is not null && LightGO)
        {
            LightGO.Enabled = shown;
        }
    }
}
