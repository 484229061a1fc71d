using System.Collections;

namespace Redline.Engine;

/// <summary>A wait that is checked once per frame until <see cref="KeepWaiting"/> is false.</summary>
public abstract class CustomYieldInstruction : IEnumerator
{
    public abstract bool KeepWaiting { get; }

    object? IEnumerator.Current => null;

    bool IEnumerator.MoveNext() => KeepWaiting;

    void IEnumerator.Reset()
    {
    }
}
