namespace Redline.Engine.Pool;

/// <summary>
/// A stack-based object pool with the engine pool's rules. <see cref="Get"/> takes the most recently released object,
/// or makes a new one with the create function; the get action runs on every object handed out. <see cref="Release"/>
/// runs the release action, then keeps the object while fewer than <c>maxSize</c> wait in the pool; beyond that the
/// object is handed to the destroy action and forgotten. With the collection check on, releasing an object that is
/// already in the pool throws <see cref="InvalidOperationException"/>. Main thread only.
/// </summary>
public sealed class ObjectPool<T> : IObjectPool<T>, IDisposable
    where T : class
{
    private readonly List<T> stack;
    private readonly Func<T> createFunc;
    private readonly Action<T>? actionOnGet;
    private readonly Action<T>? actionOnRelease;
    private readonly Action<T>? actionOnDestroy;
    private readonly int maxSize;
    private readonly bool collectionCheck;

    /// <param name="createFunc">Makes a new object when the pool is empty.</param>
    /// <param name="actionOnGet">Runs on each object handed out by <see cref="Get"/>.</param>
    /// <param name="actionOnRelease">Runs on each object given to <see cref="Release"/>.</param>
    /// <param name="actionOnDestroy">Runs on an object the pool drops (over <paramref name="maxSize"/>, or on <see cref="Clear"/>).</param>
    /// <param name="collectionCheck">Throw when an object is released twice (costs a scan of the pool per release).</param>
    /// <param name="defaultCapacity">Initial capacity of the pool's stack (not objects made up front).</param>
    /// <param name="maxSize">Most objects kept waiting in the pool; must be positive.</param>
    public ObjectPool(
        Func<T> createFunc,
        Action<T>? actionOnGet = null,
        Action<T>? actionOnRelease = null,
        Action<T>? actionOnDestroy = null,
        bool collectionCheck = true,
        int defaultCapacity = 10,
        int maxSize = 10000)
    {
        ArgumentNullException.ThrowIfNull(createFunc);
        ArgumentOutOfRangeException.ThrowIfNegative(defaultCapacity);
        if (maxSize <= 0)
        {
            throw new ArgumentException("Max Size must be greater than 0", nameof(maxSize));
        }

        this.createFunc = createFunc;
        this.actionOnGet = actionOnGet;
        this.actionOnRelease = actionOnRelease;
        this.actionOnDestroy = actionOnDestroy;
        this.collectionCheck = collectionCheck;
        this.maxSize = maxSize;
        stack = new List<T>(defaultCapacity);
    }

    /// <summary>Objects made by this pool and not yet destroyed, whether handed out or waiting.</summary>
    public int CountAll { get; private set; }

    /// <summary>Objects handed out and not yet released.</summary>
    public int CountActive => CountAll - CountInactive;

    /// <inheritdoc/>
    public int CountInactive => stack.Count;

    /// <inheritdoc/>
    public T Get()
    {
        T element;
        if (stack.Count == 0)
        {
            element = createFunc();
            CountAll++;
        }
        else
        {
            int last = stack.Count - 1;
            element = stack[last];
            stack.RemoveAt(last);
        }

        actionOnGet?.Invoke(element);
        return element;
    }

    /// <inheritdoc/>
    public PooledObject<T> Get(out T value)
    {
        value = Get();
        return new PooledObject<T>(value, this);
    }

    /// <inheritdoc/>
    public void Release(T element)
    {
        if (collectionCheck)
        {
            for (int i = 0; i < stack.Count; i++)
            {
                if (ReferenceEquals(stack[i], element))
                {
                    throw new InvalidOperationException(
                        "Trying to release an object that has already been released to the pool.");
                }
            }
        }

        actionOnRelease?.Invoke(element);
        if (stack.Count < maxSize)
        {
            stack.Add(element);
        }
        else
        {
            CountAll--;
            actionOnDestroy?.Invoke(element);
        }
    }

    /// <summary>Destroys every waiting object; objects still handed out are forgotten (<see cref="CountAll"/> = 0).</summary>
    public void Clear()
    {
        if (actionOnDestroy != null)
        {
            for (int i = 0; i < stack.Count; i++)
            {
                actionOnDestroy(stack[i]);
            }
        }

        stack.Clear();
        CountAll = 0;
    }

    /// <summary>Same as <see cref="Clear"/>.</summary>
    public void Dispose() => Clear();
}
