namespace Redline.Engine;

/// <summary>A subsystem that the runtime calls at the phases of every frame.</summary>
public interface IEngineSystem
{
    void OnPhase(EnginePhase phase);
}
