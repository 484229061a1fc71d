using Redline.Engine;
using Redline.Engine.UI;
using Redline.Game.Core.Bases;

namespace Redline.Game.Frontend.MainMenu;

/// <summary>A start screen with a play label and button; it has no behaviour and no scene places it.</summary>
public class StartScreenView : BaseView
{
    public UIText? playText;
    public Button? play;

    /// <summary>Adds a pointer-event trigger to <paramref name="target"/> with one entry of <paramref name="type"/> running <paramref name="action"/>.</summary>
    public void AddEventTrigger(GameObject target, EventTriggerType type, Action<PointerEventData> action)
    {
        ArgumentNullException.ThrowIfNull(target);
        EventTrigger trigger = target.AddComponent<EventTrigger>();
        trigger.Add(type, action);
    }
}
