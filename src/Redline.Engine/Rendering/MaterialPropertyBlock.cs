namespace Redline.Engine;

/// <summary>
/// Per-renderer colour overrides that leave the shared material alone (a lamp fading its emission on one car).
/// Give it to a renderer with <c>SetPropertyBlock</c>; the renderer keeps a copy.
/// </summary>
public sealed class MaterialPropertyBlock
{
    private readonly Dictionary<int, Color> colors = new();

    public bool IsEmpty => colors.Count == 0;

    public void SetColor(string name, Color value) => colors[Shader.PropertyToID(name)] = value;

    public void SetColor(int id, Color value) => colors[id] = value;

    public Color GetColor(string name) => GetColor(Shader.PropertyToID(name));

    /// <summary>The override for a property; black when it has none.</summary>
    public Color GetColor(int id) => colors.TryGetValue(id, out Color value) ? value : Color.Black;

    public bool TryGetColor(int id, out Color value) => colors.TryGetValue(id, out value);

    public void Clear() => colors.Clear();

    internal void CopyFrom(MaterialPropertyBlock other)
    {
        colors.Clear();
        foreach (KeyValuePair<int, Color> pair in other.colors)
        {
            colors.Add(pair.Key, pair.Value);
        }
    }
}
