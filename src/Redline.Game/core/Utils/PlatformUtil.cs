using Redline.Engine;
using Redline.Game.Core.Bases;

namespace Redline.Game.Core.Utils;

/// <summary>
/// Null-safe scene-object operations: those that take an object do nothing when it is null or destroyed. The
/// renderer, animator, widget and pointer helpers are added with the renderer and the UI widgets.
/// </summary>
public static partial class PlatformUtil
{
    public static void Destroy(EngineObject? obj)
    {
        if (obj != null && obj)
        {
            EngineObject.Destroy(obj);
        }
    }

    public static void SetActive(BaseView? view, bool value)
    {
        if (view != null && view && view.GameObject)
        {
            view.GameObject.SetActive(value);
        }
    }

    public static void SetActive(Transform? transform, bool value)
    {
        if (transform != null && transform && transform.GameObject)
        {
            transform.GameObject.SetActive(value);
        }
    }

    public static void SetActive(GameObject? obj, bool value)
    {
        if (obj != null && obj)
        {
            obj.SetActive(value);
        }
    }

    /// <summary>Parses <paramref name="value"/> as a name of <typeparamref name="T"/>; logs and returns false when it is not one.</summary>
    public static bool TryStringToEnum<T>(string? value, out T result)
        where T : struct, Enum
    {
        // Names only, compared exactly: numeric text is not a name.
        if (value != null)
        {
            foreach (var name in Enum.GetNames<T>())
            {
                if (string.Equals(name, value, StringComparison.Ordinal))
                {
                    result = Enum.Parse<T>(name);
                    return true;
                }
            }
        }

        result = default;
        Debug.LogError("TryStringToEnum. enum: " + typeof(T).Name + " string: " + value);
        return false;
    }
}
