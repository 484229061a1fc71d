namespace Redline.Game.Frontend.Localization;

public partial class LocalizedManager
{
    private static readonly Action Nothing = static () => { };

    // Starts with one empty handler, so raising it never finds it empty; the callers cannot remove that one.
    private Action onLoadStrings = Nothing;

    /// <summary>
    /// Raised after every load of the main table, whether it succeeded or not. Adding and removing are safe against
    /// concurrent changes (compare-and-swap on the handler list).
    /// </summary>
    public event Action OnLoadStrings
    {
        add
        {
            Action current = onLoadStrings;
            while (true)
            {
                Action wanted = (Action)Delegate.Combine(current, value);
                Action seen = Interlocked.CompareExchange(ref onLoadStrings, wanted, current);
                if (ReferenceEquals(seen, current))
                {
                    return;
                }

                current = seen;
            }
        }

        remove
        {
            Action current = onLoadStrings;
            while (true)
            {
                Action wanted = (Action?)Delegate.Remove(current, value) ?? Nothing;
                Action seen = Interlocked.CompareExchange(ref onLoadStrings, wanted, current);
                if (ReferenceEquals(seen, current))
                {
                    return;
                }

                current = seen;
            }
        }
    }

    private void RaiseLoadStrings() => Volatile.Read(ref onLoadStrings).Invoke();
}
