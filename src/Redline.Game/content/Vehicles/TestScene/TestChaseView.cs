using Redline.Engine;

namespace Redline.Game.Content.Vehicles.TestScene;

/// <summary>A plain chase view for the test road: behind and above the target, looking ahead of it.</summary>
public sealed class TestChaseView : MonoBehaviour
{
    public Transform? Target;

    public float Distance = 5.5f;

    public float Height = 2.2f;

    /// <inheritdoc/>
    protected override void LateUpdate()
    {
        if (Target is null || !Target)
        {
            return;
        }

        Vector3 forward = Target.Forward;
        forward.Y = 0f;
        forward = forward.SqrMagnitude > 1e-6f ? forward.Normalized : Vector3.Forward;
        Vector3 eye = Target.Position - forward * Distance + Vector3.Up * Height;
        Transform.Position = Vector3.Lerp(Transform.Position, eye, Mathf.Clamp01(Time.DeltaTime * 8f));
        Transform.LookAt(Target.Position + forward * 4f + Vector3.Up * 0.8f, Vector3.Up);
    }
}
