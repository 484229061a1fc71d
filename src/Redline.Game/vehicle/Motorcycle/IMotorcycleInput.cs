namespace Kavo;

/// <summary>Where a <see cref="MotorcycleController"/> reads its axes and buttons when not from the input
/// settings (a scripted ride in a demo or a test).</summary>
public interface IMotorcycleInput
{
    float GetAxis(string name);

    bool GetButton(string name);

    bool GetButtonDown(string name);
}
