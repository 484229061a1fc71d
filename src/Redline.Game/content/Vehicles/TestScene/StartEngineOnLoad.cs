using Kavo;
using Redline.Engine;

namespace Redline.Game.Content.Vehicles.TestScene;

/// <summary>Starts the car's engine when the scene goes live, so the test road idles before the first throttle.</summary>
public sealed class StartEngineOnLoad : MonoBehaviour
{
    /// <inheritdoc/>
    protected override void Start() => GetComponent<CarController>()?.StartEngine();
}
