namespace Redline.Sdk.Tests.Support;

/// <summary>A sink whose back end is broken.</summary>
public sealed class ThrowingSink : IRecordSink
{
    public int Calls { get; private set; }

    public void Append(string jsonLine)
    {
        Calls++;
        throw new IOException("disk on fire");
    }
}
