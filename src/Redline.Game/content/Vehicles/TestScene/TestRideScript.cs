using Redline.Engine;

namespace Redline.Game.Content.Vehicles.TestScene;

/// <summary>Presses the ride keys on a timetable: throttle from 0.5 s, steer left from 6 s to 7 s, then straight.</summary>
public sealed class TestRideScript : MonoBehaviour
{
    private float time;

    /// <inheritdoc/>
    protected override void Update()
    {
        time += Time.DeltaTime;
        InputState keys = Input.State;
        keys.SetKey(KeyCode.W, (time >= 0.5f && time < 6f) || (time >= 7f && time < 12f));
        keys.SetKey(KeyCode.A, time >= 6f && time < 7f);
    }
}
