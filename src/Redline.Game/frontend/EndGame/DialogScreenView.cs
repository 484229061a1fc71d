using Redline.Game.Core.Bases;

namespace Redline.Game.Frontend.EndGame;

/// <summary>Base of the dialog screens: loading the view attaches its listeners, removing it detaches them.</summary>
public class DialogScreenView : BaseView
{
    public override void LoadView() => AddListener();

    public override void RemoveView() => RemoveListener();

    public virtual void AddListener()
    {
    }

    public virtual void RemoveListener()
    {
    }
}
