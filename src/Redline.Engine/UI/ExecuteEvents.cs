namespace Redline.Engine.UI;

/// <summary>Sends a pointer event to the handlers on an object, or on the first object up the hierarchy that has one.</summary>
internal static class ExecuteEvents
{
    /// <summary>Runs the event on every live handler of type <typeparamref name="T"/> on the object; true when one ran.</summary>
    public static bool Execute<T>(GameObject? target, PointerEventData data, Action<T, PointerEventData> functor)
        where T : class
    {
        if (target is null || !target)
        {
            return false;
        }

        List<T> list = Scratch<T>.Take();
        target.GetComponents(list);
        bool ran = false;
        for (int i = 0; i < list.Count; i++)
        {
            T handler = list[i];
            if (handler is Behaviour b && !b.IsActiveAndEnabled)
            {
                continue;
            }

            ran = true;
            try
            {
                functor(handler, data);
            }
            catch (Exception e) when (!EngineRuntime.Current.RethrowExceptions)
            {
                Debug.LogException(e, handler as EngineObject);
            }
        }

        Scratch<T>.Give(list);
        return ran;
    }

    /// <summary>Runs the event on the first object from <paramref name="start"/> upward that handles it; returns that object.</summary>
    public static GameObject? ExecuteHierarchy<T>(GameObject? start, PointerEventData data, Action<T, PointerEventData> functor)
        where T : class
    {
        GameObject? handler = GetEventHandler<T>(start);
        if (handler is not null)
        {
            Execute(handler, data, functor);
        }

        return handler;
    }

    /// <summary>The first object from <paramref name="start"/> upward with a live handler of type <typeparamref name="T"/>.</summary>
    public static GameObject? GetEventHandler<T>(GameObject? start)
        where T : class
    {
        if (start is null || !start)
        {
            return null;
        }

        for (Transform? t = start.Transform; t is not null; t = t.Parent)
        {
            if (HasHandler<T>(t.GameObject))
            {
                return t.GameObject;
            }
        }

        return null;
    }

    private static bool HasHandler<T>(GameObject go)
        where T : class
    {
        List<T> list = Scratch<T>.Take();
        go.GetComponents(list);
        bool found = false;
        for (int i = 0; i < list.Count && !found; i++)
        {
            found = list[i] is not Behaviour b || b.IsActiveAndEnabled;
        }

        Scratch<T>.Give(list);
        return found;
    }

    /// <summary>Reused lists per handler type; handlers may send events of their own while one runs.</summary>
    private static class Scratch<T>
    {
        private static readonly Stack<List<T>> Free = new();

        public static List<T> Take() => Free.Count > 0 ? Free.Pop() : new List<T>(4);

        public static void Give(List<T> list)
        {
            list.Clear();
            Free.Push(list);
        }
    }
}
