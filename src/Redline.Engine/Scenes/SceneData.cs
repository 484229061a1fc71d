namespace Redline.Engine;

/// <summary>The engine's record of one scene: its root objects and whether its objects are live.</summary>
internal sealed class SceneData
{
    private readonly List<GameObject> roots = new();

    public SceneData(string name, int buildIndex, bool isLive)
    {
        Name = name;
        BuildIndex = buildIndex;
        IsLive = isLive;
    }

    public string Name { get; }

    public int BuildIndex { get; }

    /// <summary>Objects in a live scene are active in the world; templates and scenes being built are not.</summary>
    public bool IsLive { get; set; }

    public bool IsLoaded { get; set; } = true;

    public IReadOnlyList<GameObject> Roots => roots;

    public void AddRoot(GameObject go)
    {
        go.OwnerScene = this;
        roots.Add(go);
    }

    public void RemoveRoot(GameObject go) => roots.Remove(go);

    public int IndexOfRoot(GameObject go) => roots.IndexOf(go);

    public void SetRootIndex(GameObject go, int index)
    {
        if (roots.Remove(go))
        {
            roots.Insert(Math.Clamp(index, 0, roots.Count), go);
        }
    }
}
