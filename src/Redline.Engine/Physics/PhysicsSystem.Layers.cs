/*
 * Decides which colliders may touch, from a 32 by 32 layer matrix held as bit masks, a set of
 * ignored collider pairs and the joints that switch collision off. The setters change the matrix
 * and the set, and ShouldCollide combines all three sources. LayerCollides and the ray filter read
 * the matrix alone.
 */
namespace Redline.Engine;

internal sealed partial class PhysicsSystem
{
    /// <summary>
    /// Bit j of entry i is set when layers i and j collide.
    /// </summary>
    private readonly int[] layerMasks = new int[32];
    private readonly HashSet<(int, int)> ignoredPairs = new();

    public bool QueriesHitTriggers { get; set; } = true;

    public void IgnoreLayerCollision(int layer1, int layer2, bool ignore)
    {
        CheckLayer(layer1, nameof(layer1));
        CheckLayer(layer2, nameof(layer2));
        if (ignore)
        {
            // Both halves are written so the answer is the same either way round: ignoring 3 and 5
            // clears bit 5 of entry 3 and bit 3 of entry 5.
            layerMasks[layer1] &= ~(1 << layer2);
            layerMasks[layer2] &= ~(1 << layer1);
        }
        else
        {
            layerMasks[layer1] |= 1 << layer2;
            layerMasks[layer2] |= 1 << layer1;
        }
    }

    public bool GetIgnoreLayerCollision(int layer1, int layer2)
    {
        CheckLayer(layer1, nameof(layer1));
        CheckLayer(layer2, nameof(layer2));
        return (layerMasks[layer1] & (1 << layer2)) == 0;
    }

    /// <summary>Whether layer <paramref name="layer"/> collides with <paramref name="matrixLayer"/> (0–31, unchecked).</summary>
    internal bool LayerCollides(int matrixLayer, int layer) => (layerMasks[matrixLayer] & (1 << (layer & 31))) != 0;

    /// <summary>The layers that layer <paramref name="layer"/> collides with.</summary>
    public int GetLayerCollisionMask(int layer)
    {
        CheckLayer(layer, nameof(layer));
        return layerMasks[layer];
    }

    public void IgnoreCollision(Collider a, Collider b, bool ignore)
    {
        if (ignore)
        {
            ignoredPairs.Add(KeyOf(a, b));
        }
        else
        {
            ignoredPairs.Remove(KeyOf(a, b));
        }
    }

    public bool GetIgnoreCollision(Collider a, Collider b) => ignoredPairs.Contains(KeyOf(a, b));

    /// <summary>Whether two colliders may touch: the layer matrix and the per-pair ignore list.</summary>
    public bool ShouldCollide(Collider a, Collider b)
    {
        // Masking keeps the index inside the array; a layer of 33 would be read as 1.
        int la = a.GameObject.Layer & 31;
        int lb = b.GameObject.Layer & 31;
        if ((layerMasks[la] & (1 << lb)) == 0)
        {
            return false;
        }

        if (a.Body is not null && b.Body is not null && JoinedWithoutCollision(a.Body, b.Body))
        {
            return false;
        }

        // With nothing ignored, the key is not even built.
        return ignoredPairs.Count == 0 || !ignoredPairs.Contains(KeyOf(a, b));
    }

    /// <summary>
    /// The value -1 has all 32 bits set, so every layer collides with every other and with itself.
    /// </summary>
    private void ResetLayers() => Array.Fill(layerMasks, -1);

    private static void CheckLayer(int layer, string name)
    {
        // The cast turns a negative layer into a huge number, so one comparison rejects both ends:
        // -1 becomes 4294967295.
        if ((uint)layer > 31u)
        {
            throw new ArgumentOutOfRangeException(name, layer, "Layers are numbered 0 to 31.");
        }
    }
}
