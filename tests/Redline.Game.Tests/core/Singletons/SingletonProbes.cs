/*
 * Minimal singleton components for the tests: Jukebox counts its Initialize and Reinitialize
 * calls, Loner and Lookout add nothing, and Impostor and DirectlyDerived break the inheritance
 * rules so that adding them throws.
 */
using Redline.Game.Core.Singletons;

namespace Redline.Game.Tests.Core.Singletons;

public sealed class Jukebox : SingletonBehaviour<Jukebox>
{
    public int volume;

    public int Initialized { get; private set; }

    public int Reinitialized { get; private set; }

    public override void Initialize() => Initialized++;

    public override void Reinitialize<T>(T another) => Reinitialized++;
}

public sealed class Loner : SingletonBehaviour<Loner>
{
}

public sealed class Lookout : SceneSingleton<Lookout>
{
}

public sealed class Impostor : SingletonBehaviour<Loner>
{
}

public sealed class DirectlyDerived : SingletonBehaviourBase
{
}
