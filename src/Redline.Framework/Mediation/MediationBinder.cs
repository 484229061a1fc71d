/*
 * Keeps one binding per exact view type and uses it to give a registering view its mediators.
 * OnViewAdded injects the view, then adds, links, injects and registers one mediator per bound
 * type, noting each in the view's own list. OnViewRemoved works from that list and not from the
 * bindings, so after an Unbind the mediators already made are still removed.
 */
using Redline.Engine;
using Redline.Framework.Injection;

namespace Redline.Framework.Mediation;

/// <summary>The context's mediation binder.</summary>
public sealed class MediationBinder : IMediationBinder
{
    private readonly Dictionary<Type, MediationBinding> bindings = new();

    [Inject]
    public IInjectionBinder injectionBinder { get; set; } = null!;

    public IMediationBinding Bind<TView>()
        where TView : View
    {
        if (!bindings.TryGetValue(typeof(TView), out var binding))
        {
            binding = new MediationBinding(typeof(TView));
            bindings.Add(typeof(TView), binding);
        }

        return binding;
    }

    public void Unbind<TView>()
        where TView : View => bindings.Remove(typeof(TView));

    public IMediationBinding? GetBinding(Type viewType) => bindings.TryGetValue(viewType, out var binding) ? binding : null;

    public void OnViewAdded(View view)
    {
        injectionBinder.Inject(view);
        // Looks up the runtime type, so a binding made for a base view class is not found for its
        // subclass.
        if (!bindings.TryGetValue(view.GetType(), out var binding))
        {
            return;
        }

        var types = binding.MediatorTypes;
        for (var i = 0; i < types.Count; i++)
        {
            // Adding the component runs its Awake and OnEnable now, before it is injected.
            var mediator = (Mediator)view.GameObject.AddComponent(types[i]);
            mediator.mediatedView = view;
            view.mediators.Add(mediator);
            injectionBinder.Inject(mediator, view);
            mediator.PreRegister();
            mediator.OnRegister();
        }
    }

    public void OnViewRemoved(View view)
    {
        // Copied and cleared first, so an OnRemove that leads back here finds an empty list and
        // cannot disturb the loop.
        var mediators = view.mediators.ToArray();
        view.mediators.Clear();
        foreach (var mediator in mediators)
        {
            mediator.OnRemove();
            if (mediator)
            {
                EngineObject.Destroy(mediator);
            }
        }
    }
}
