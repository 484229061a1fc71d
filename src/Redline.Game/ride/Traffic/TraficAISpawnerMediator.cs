using Redline.Game.Core.Bases;

namespace Redline.Game.Ride.Traffic;

/// <summary>Loads its view when registered and removes it when removed; it listens to nothing.</summary>
public class TraficAISpawnerMediator : BaseMediator
{
    public TraficAISpawnerView? View => GetComponent<TraficAISpawnerView>();

    /// <inheritdoc/>
    public override void OnRegister()
    {
        base.OnRegister();
        View?.LoadView();
    }

    /// <inheritdoc/>
    public override void OnRemove()
    {
        base.OnRemove();
        View?.RemoveView();
    }
}
