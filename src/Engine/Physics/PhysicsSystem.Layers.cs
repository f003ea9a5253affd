namespace PosePatrol.Engine;

public sealed partial class PhysicsSystem
{
    // Row per layer: bit b set = the layer collides with layer b. Symmetric.
    private readonly int[] _layerMasks = new int[LayerMask.LayerCount];

    internal int MatrixVersion { get; private set; }

    /// Stops (or restores) collisions between two layers; sensors between them stop reporting too.
    public void IgnoreLayerCollision(int layerA, int layerB, bool ignore = true)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        if (ignore)
        {
            _layerMasks[layerA] &= ~(1 << layerB);
            _layerMasks[layerB] &= ~(1 << layerA);
        }
        else
        {
            _layerMasks[layerA] |= 1 << layerB;
            _layerMasks[layerB] |= 1 << layerA;
        }
        MatrixVersion++;
    }

    /// Whether collisions between two layers are ignored.
    public bool GetIgnoreLayerCollision(int layerA, int layerB)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        return (_layerMasks[layerA] & (1 << layerB)) == 0;
    }

    /// Mask of the layers that <paramref name="layer"/> collides with.
    public int GetLayerCollisionMask(int layer)
    {
        CheckLayer(layer);
        return _layerMasks[layer];
    }

    private static void CheckLayer(int layer) =>
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)layer, (uint)LayerMask.LayerCount, nameof(layer));
}
