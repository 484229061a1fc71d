using Redline.Engine;

namespace Redline.Game.Ride.Road;

/// <summary>Finds a piece in its ring and the piece after it (the first again after the last).</summary>
public abstract class BaseLoopObjectCommand<T> : BaseMoveCommand where T : class
{
    public const int ERROR_INDEX = -1;

    /// <summary>Move factor of the first terrain step (one piece length).</summary>
    public const int LENGHT_FACTOR_FOR_FIRST = 1;

    /// <summary>Move factor of every later terrain step (two piece lengths: the ring holds two pieces).</summary>
    public const int LENGHT_FACTOR_FOR_NEXT = 2;

    /// <summary>Index of the first view whose model is <paramref name="current"/>, or <see cref="ERROR_INDEX"/>.</summary>
    public int FindIndex(T? current, ILoopView<T>?[]? views)
    {
        if (current is null || views is null)
        {
            return ERROR_INDEX;
        }

        for (int i = 0; i < views.Length; i++)
        {
            ILoopView<T>? view = views[i];
            if (view is null || (view is EngineObject o && !o))
            {
                continue;
            }

            T? model = view.Model;
            if (model is not null && ReferenceEquals(model, current))
            {
                return i;
            }
        }

        return ERROR_INDEX;
    }

    /// <summary>The model after <paramref name="current"/> in the ring, or null when it is not found or alone.</summary>
    public T? GetNext(T? current, ILoopView<T>?[]? views)
    {
        int index = FindIndex(current, views);
        if (index == ERROR_INDEX)
        {
            LogError(string.Format("Current segment {0} not found", typeof(T).Name));
            return null;
        }

        ILoopView<T>? next = index == views!.Length - 1 ? views[0] : views[index + 1];
        T? model = next?.Model;
        return ReferenceEquals(model, current) ? null : model;
    }

    /// <summary>Index of <paramref name="current"/> among the plain records.</summary>
    public int FindIndex(T? current, T?[]? items)
    {
        if (current is null || items is null)
        {
            return ERROR_INDEX;
        }

        for (int i = 0; i < items.Length; i++)
        {
            if (items[i] is not null && ReferenceEquals(items[i], current))
            {
                return i;
            }
        }

        return ERROR_INDEX;
    }

    /// <summary>The record after <paramref name="current"/> among the plain records.</summary>
    public T? GetNext(T? current, T?[]? items)
    {
        int index = FindIndex(current, items);
        if (index == ERROR_INDEX)
        {
            LogError(string.Format("Current segment {0} not found", typeof(T).Name));
            return null;
        }

        T? next = index == items!.Length - 1 ? items[0] : items[index + 1];
        return ReferenceEquals(next, current) ? null : next;
    }

    /// <summary>Sets the world x to 0, keeping y and z.</summary>
    public virtual void ResetPositionToZero(Transform? transform)
    {
        if (transform is null || !transform)
        {
            return;
        }

        Vector3 position = transform.Position;
        position.X = 0f;
        transform.Position = position;
    }
}
