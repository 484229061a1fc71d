using Kavo;
using Redline.Engine;

namespace Redline.Game.Content.Vehicles.Demo;

/// <summary>Rides the demo motorcycle on a timetable: full throttle, a gentle right bend, the right indicator and
/// the headlight, then the on-board view.</summary>
public sealed class DemoRideScript : MonoBehaviour, IMotorcycleInput
{
    private float time;
    private int frame;
    private int pressFrame = -1;
    private string pressed = string.Empty;

    /// <inheritdoc/>
    protected override void Start()
    {
        if (FindObjectOfType<MotorcycleController>() is { } bike)
        {
            bike.ScriptedInput = this;
        }
    }

    /// <inheritdoc/>
    protected override void Update()
    {
        time += Time.DeltaTime;
        frame++;
        if (Between(1f))
        {
            Press("RigthIndicator");
        }
        else if (Between(1.5f))
        {
            Press("HeadLights");
        }
        else if (Between(7f))
        {
            Press("ChangeView");
        }
    }

    private bool Between(float at) => time >= at && time - Time.DeltaTime < at;

    private void Press(string button)
    {
        pressed = button;
        pressFrame = frame;
    }

    public float GetAxis(string name) => name switch
    {
        "Vertical" => time > 0.5f ? 1f : 0f,
        "Horizontal" => time > 3f && time < 4f ? 0.3f : time >= 4f && time < 5f ? -0.3f : 0f,
        _ => 0f,
    };

    public bool GetButton(string name) => false;

    // A press lasts the frame after it was made, so the bike's per-frame check sees it once.
    public bool GetButtonDown(string name) => frame == pressFrame + 1 && name == pressed;
}
