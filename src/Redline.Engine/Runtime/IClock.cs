namespace Redline.Engine;

/// <summary>Real time source in seconds. Tests leave it out and real time then advances by each frame's delta.</summary>
public interface IClock
{
    double Now { get; }
}
