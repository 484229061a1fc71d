using Redline.Engine;

namespace Redline.Desktop;

/// <summary>Drives its object round a circle on the ground, so the demo's trail has something to lay.</summary>
public sealed class DemoCircler : MonoBehaviour
{
    private Vector3 center;

    /// <summary>Circle radius in metres.</summary>
    public float Radius = 2f;

    /// <summary>Turns per second.</summary>
    public float Speed = 0.25f;

    protected override void Start()
    {
        center = Transform.Position;
    }

    protected override void Update()
    {
        float a = Time.SinceStart * Speed * 2f * Mathf.PI;
        Transform.Position = center + new Vector3(Mathf.Cos(a) * Radius, 0f, Mathf.Sin(a) * Radius);
    }
}
