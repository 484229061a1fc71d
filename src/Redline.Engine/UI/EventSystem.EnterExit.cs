/*
 * Keeps one pointer's enter and exit events paired as it moves over the object tree.
 * HandleEnterExit compares the object last entered, held in PointerEnter, with the new one, and
 * CommonRoot finds the ancestor where both walks stop. Hovered lists the objects that were sent
 * enter and are still owed an exit.
 */
namespace Redline.Engine.UI;

public sealed partial class EventSystem
{
    /// <summary>Sends exit to the objects the pointer left and enter to those it came onto, below their common parent.</summary>
    private static void HandleEnterExit(PointerEventData data, GameObject? target)
    {
        GameObject? old = data.PointerEnter;
        // A destroyed object is a non-null reference that tests false. Treating it as null sends
        // the exits through Hovered instead of walking up from it.
        if (old is not null && !old)
        {
            old = null;
            data.PointerEnter = null;
        }

        if (target is null || old is null)
        {
            for (int i = 0; i < data.Hovered.Count; i++)
            {
                ExecuteEvents.Execute(data.Hovered[i], data, ExitFn);
            }

            data.Hovered.Clear();
            if (target is null)
            {
                data.PointerEnter = null;
                return;
            }
        }

        if (ReferenceEquals(old, target))
        {
            return;
        }

        // Moving from A/B to A/C, the common parent is A: B gets exit, C gets enter, A gets
        // neither.
        Transform? common = CommonRoot(old, target);
        if (old is not null)
        {
            for (Transform? t = old.Transform; t is not null && !ReferenceEquals(t, common); t = t.Parent)
            {
                ExecuteEvents.Execute(t.GameObject, data, ExitFn);
                data.Hovered.Remove(t.GameObject);
            }
        }

        data.PointerEnter = target;
        for (Transform? t = target.Transform; t is not null && !ReferenceEquals(t, common); t = t.Parent)
        {
            ExecuteEvents.Execute(t.GameObject, data, EnterFn);
            data.Hovered.Add(t.GameObject);
        }
    }

    private static Transform? CommonRoot(GameObject? a, GameObject? b)
    {
        if (a is null || b is null)
        {
            return null;
        }

        for (Transform? t = a.Transform; t is not null; t = t.Parent)
        {
            if (b.Transform.IsChildOf(t))
            {
                return t;
            }
        }

        return null;
    }
}
