namespace Redline.Framework.Mediation;

/// <summary>The mediators created for one view type.</summary>
public interface IMediationBinding
{
    Type ViewType { get; }

    IReadOnlyList<Type> MediatorTypes { get; }

    IMediationBinding To<TMediator>()
        where TMediator : Mediator;
}
