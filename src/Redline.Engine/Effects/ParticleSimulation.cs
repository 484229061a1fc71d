namespace Redline.Engine;

/// <summary>
/// Steps every particle system on an active object, and every trail, after the late updates (scaled time). In a run
/// nobody sees (<see cref="Application.IsPresented"/> false) they stand still: only the picture reads them.
/// </summary>
internal sealed class ParticleSimulation : IEngineSystem
{
    public void OnPhase(EnginePhase phase)
    {
        if (phase != EnginePhase.LateUpdate || !Application.IsPresented)
        {
            return;
        }

        float dt = Time.DeltaTime;
        List<ParticleSystem> systems = RenderRegistry.ParticleSystems;
        for (int i = 0; i < systems.Count; i++)
        {
            ParticleSystem ps = systems[i];
            if (ps && ps.GameObject.ActiveInHierarchy)
            {
                ps.Simulate(dt);
            }
        }

        float now = Time.SinceStart;
        List<TrailRenderer> trails = RenderRegistry.Trails;
        for (int i = 0; i < trails.Count; i++)
        {
            if (trails[i])
            {
                trails[i].Step(now);
            }
        }
    }
}
