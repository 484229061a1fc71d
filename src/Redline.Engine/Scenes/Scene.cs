/*
 * Wraps a reference to a SceneData record in a small public value while the record itself stays
 * internal. A default handle holds null, and its members then answer with an empty name, index -1
 * and no roots. Handles are equal when they refer to the same record, so two loads of one scene
 * give different handles.
 */
namespace Redline.Engine;

/// <summary>A handle to a scene.</summary>
public readonly struct Scene : IEquatable<Scene>
{
    private readonly SceneData? data;

    internal Scene(SceneData? data) => this.data = data;

    public string Name => data?.Name ?? string.Empty;

    public int BuildIndex => data?.BuildIndex ?? -1;

    public bool IsLoaded => data is { IsLoaded: true };

    public bool IsValid => data is not null;

    public int RootCount => data?.Roots.Count ?? 0;

    internal SceneData? Data => data;

    public GameObject[] GetRootGameObjects()
    {
        if (data is null)
        {
            return Array.Empty<GameObject>();
        }

        var result = new List<GameObject>(data.Roots.Count);
        foreach (GameObject go in data.Roots)
        {
            // Destroyed roots may still be listed, so the result can be shorter than RootCount.
            if (!go.IsDestroyed)
            {
                result.Add(go);
            }
        }

        return result.ToArray();
    }

    public bool Equals(Scene other) => ReferenceEquals(data, other.data);
    public override bool Equals(object? obj) => obj is Scene other && Equals(other);
    public override int GetHashCode() => data?.GetHashCode() ?? 0;
    public static bool operator ==(Scene a, Scene b) => a.Equals(b);
    public static bool operator !=(Scene a, Scene b) => !a.Equals(b);
    public override string ToString() => Name;
}
