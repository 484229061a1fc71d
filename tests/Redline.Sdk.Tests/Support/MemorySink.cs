namespace Redline.Sdk.Tests.Support;

/// <summary>A sink that keeps its lines.</summary>
public sealed class MemorySink : IRecordSink
{
    public List<string> Lines { get; } = new();

    public void Append(string jsonLine) => Lines.Add(jsonLine);
}
