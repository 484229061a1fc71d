namespace Redline.Sdk;

/// <summary>Where a service's records go: one JSON object per line.</summary>
public interface IRecordSink
{
    /// <summary>Appends one line of JSON (no line break in it). May throw; the services guard every call.</summary>
    void Append(string jsonLine);
}
