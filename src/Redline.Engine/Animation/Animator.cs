namespace Redline.Engine;

/// <summary>
/// The animator as data: named parameters (float, int, bool, trigger), layer weights, a playback speed and
/// inverse-kinematics goals. There are no clips here; game code reads these values to pose figures procedurally.
/// <para>
/// There is no controller asset either, so any parameter exists once it is set, with the type it was set with.
/// Reading a parameter that is missing, or as another type, gives 0 / false (a trigger reads as a bool). Layer 0 is
/// the base layer and always weighs 1; other layers weigh 0 until set. Parameters are addressed by name or by
/// <see cref="StringToHash"/> id; the two are interchangeable.
/// </para>
/// </summary>
public sealed partial class Animator : Behaviour
{
    private readonly Dictionary<int, AnimatorParameter> parameters = new();
    private readonly List<float> layerWeights = new() { 1f };

    /// <summary>Playback speed multiplier (1 = normal).</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Number of layers that have a weight (the base layer plus every layer set so far).</summary>
    public int LayerCount => layerWeights.Count;

    /// <summary>Number of parameters set so far.</summary>
    public int ParameterCount => parameters.Count;

    /// <summary>
    /// The id of a parameter name: a stable 32-bit hash (FNV-1a over the UTF-16 code units), the same in every run.
    /// Take ids once (in a static field) rather than hashing every frame.
    /// </summary>
    public static int StringToHash(string name)
    {
        ArgumentNullException.ThrowIfNull(name);
        unchecked
        {
            uint hash = 2166136261;
            foreach (char c in name)
            {
                hash = (hash ^ c) * 16777619;
            }

            return (int)hash;
        }
    }

    /// <summary>True when a parameter with this id has been set.</summary>
    public bool HasParameter(int id) => parameters.ContainsKey(id);

    /// <summary>The type of the parameter with this id, or null when it has never been set.</summary>
    public AnimatorControllerParameterType? GetParameterType(int id) =>
        parameters.TryGetValue(id, out var p) ? p.Type : null;

    /// <summary>Weight of layer <paramref name="layerIndex"/>, 0–1 (0 for a layer never set; 1 for the base layer).</summary>
    public float GetLayerWeight(int layerIndex)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layerIndex);
        return layerIndex < layerWeights.Count ? layerWeights[layerIndex] : 0f;
    }

    /// <summary>Sets the weight of layer <paramref name="layerIndex"/>, clamped to 0–1. The base layer stays at 1.</summary>
    public void SetLayerWeight(int layerIndex, float weight)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(layerIndex);
        if (layerIndex == 0)
        {
            return;
        }

        while (layerWeights.Count <= layerIndex)
        {
            layerWeights.Add(0f);
        }

        layerWeights[layerIndex] = Mathf.Clamp01(weight);
    }
}
