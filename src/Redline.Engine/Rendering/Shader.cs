namespace Redline.Engine;

/// <summary>Shader property names and their ids, for materials and property blocks.</summary>
public static class Shader
{
    /// <summary>Main colour property ("_Color").</summary>
    public const string ColorProperty = "_Color";

    /// <summary>Emission colour property ("_EmissionColor").</summary>
    public const string EmissionColorProperty = "_EmissionColor";

    private static readonly Dictionary<string, int> Ids = new(StringComparer.Ordinal)
    {
        [ColorProperty] = 1,
        [EmissionColorProperty] = 2,
    };

    private static readonly object Gate = new();

    /// <summary>The id of the main colour property.</summary>
    public static int ColorId => 1;

    /// <summary>The id of the emission colour property.</summary>
    public static int EmissionColorId => 2;

    /// <summary>A stable id for a property name (the same name always gives the same id within a run).</summary>
    public static int PropertyToID(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        lock (Gate)
        {
            if (!Ids.TryGetValue(name, out int id))
            {
                id = Ids.Count + 1;
                Ids.Add(name, id);
            }

            return id;
        }
    }
}
