namespace Redline.Framework.Mediation;

/// <summary>Maps view types to mediator types.</summary>
public interface IMediationBinder
{
    /// <summary>The binding of <typeparamref name="TView"/> (exact type), made empty when there is none yet.</summary>
    IMediationBinding Bind<TView>()
        where TView : View;

    void Unbind<TView>()
        where TView : View;

    IMediationBinding? GetBinding(Type viewType);

    /// <summary>Injects a registering view and creates, injects and registers its mediators.</summary>
    void OnViewAdded(View view);

    /// <summary>Calls <see cref="Mediator.OnRemove"/> on the view's mediators and destroys them.</summary>
    void OnViewRemoved(View view);
}
