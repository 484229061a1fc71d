namespace Redline.Engine;

/// <summary>
/// A device that writes into the engine's <see cref="InputState"/>. Sources are polled once at the start of every
/// frame, before the state is latched for the frame.
/// </summary>
public interface IInputSource
{
    void Poll(InputState state);
}
