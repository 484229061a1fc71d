using System.Collections;
using Redline.Engine;
using Redline.Engine.Audio;

namespace Kavo;

/// <summary>The demo motorcycle's engine sound: an idle loop and two mid loops (on and off the throttle) whose
/// volumes follow curves over the engine speed, and a one-shot on a down-shift into first gear.</summary>
public class AudioEngine : MonoBehaviour
{
    public MotorcycleController? controller;
    public AudioSource? idle;
    public AudioSource? midOn;
    public AudioSource? midOff;
    public AudioSource? downGear;
    public AnimationCurve idleCurve = new();
    public AnimationCurve midOnCurve = new();
    public AnimationCurve midOffCurve = new();
    public bool isDownGear;

    private WaitForSeconds? downGearHold;

    /// <inheritdoc/>
    protected override void Awake() => controller = GetComponentInParent<MotorcycleController>();

    /// <inheritdoc/>
    protected override void Update()
    {
        if (controller is null || midOn is null || midOff is null || idle is null)
        {
            return;
        }

        float r = controller.engineRpm;
        float t = controller.maxEngineRpm > 0f ? Mathf.Clamp01(r / controller.maxEngineRpm) : 0f;
        if (controller.verticalInput > 0f)
        {
            midOff.Volume = 0f;
            midOn.Volume = midOnCurve.Evaluate(r);
        }
        else
        {
            midOff.Volume = midOffCurve.Evaluate(r);
            if (!isDownGear)
            {
                midOn.Volume = midOnCurve.Evaluate(r) - 0.2f;
            }
        }

        idle.Volume = idleCurve.Evaluate(r);
        midOn.Pitch = 0.3f + 1.2f * t;
        midOff.Pitch = 0.5f + 0.5f * t;
    }

    /// <summary>The down-shift blip: the one-shot at once, the on-throttle loop held at 0.7 for 0.2 s.</summary>
    public void DownGear()
    {
        if (!IsActiveAndEnabled)
        {
            return;
        }

        if (downGear is not null && downGear.Clip is not null)
        {
            downGear.PlayOneShot(downGear.Clip);
        }

        StartCoroutine(DoDownGear());
    }

    private IEnumerator DoDownGear()
    {
        yield return null;
        isDownGear = true;
        if (midOn is not null)
        {
            midOn.Volume = 0.7f;
        }

        downGearHold ??= new WaitForSeconds(0.2f);
        yield return downGearHold;
        isDownGear = false;
        if (midOn is not null)
        {
            midOn.Volume = 0.7f;
        }
    }
}
