/*
 * Holds one view type's mediator types in the order they were bound, which is the order the binder
 * creates them in.
 */
namespace Redline.Framework.Mediation;

internal sealed class MediationBinding : IMediationBinding
{
    private readonly List<Type> mediatorTypes = new();

    public MediationBinding(Type viewType)
    {
        ViewType = viewType;
    }

    public Type ViewType { get; }

    public IReadOnlyList<Type> MediatorTypes => mediatorTypes;

    public IMediationBinding To<TMediator>()
        where TMediator : Mediator
    {
        // Binding the same type twice still gives one mediator.
        if (!mediatorTypes.Contains(typeof(TMediator)))
        {
            mediatorTypes.Add(typeof(TMediator));
        }

        return this;
    }
}
