namespace Redline.Game.Core.Utils;

public static class ArrayExtentions
{
    /// <summary>A new array: the elements of <paramref name="array"/> followed by <paramref name="item"/>.</summary>
    public static T[] Add<T>(this T[]? array, T item)
    {
        if (array == null || array.Length == 0)
        {
            return [item];
        }

        var result = new T[array.Length + 1];
        Array.Copy(array, result, array.Length);
        result[^1] = item;
        return result;
    }
}
