namespace PosePatrol.Engine;

/// A set of physics layers as bits (bit n = layer n), plus the name ↔ index registry of layers.
/// Built-in names: "Default" 0, "TransparentFX" 1, "Ignore Raycast" 2, "Water" 4, "UI" 5;
/// game layers are registered at start-up (from index 8 up). A new host resets the registry.
public struct LayerMask : IEquatable<LayerMask>
{
    /// Number of layers.
    public const int LayerCount = 32;

    /// First index handed out by <see cref="Register(string)"/>.
    public const int FirstUserLayer = 8;

    private static readonly object Gate = new();
    private static readonly string?[] Names = new string?[LayerCount];

    static LayerMask() => ResetNames();

    /// A mask from its bits.
    public LayerMask(int value) => Value = value;

    /// The bits.
    public int Value;

    /// Mask to bits.
    public static implicit operator int(LayerMask mask) => mask.Value;

    /// Bits to mask.
    public static implicit operator LayerMask(int value) => new(value);

    /// Whether the mask contains a layer.
    public readonly bool Contains(int layer) => (uint)layer < LayerCount && (Value & (1 << layer)) != 0;

    /// Index of a named layer, or -1 when no layer has that name.
    public static int NameToLayer(string name)
    {
        lock (Gate) return Array.IndexOf(Names, name);
    }

    /// Name of a layer, or "" when it has none.
    public static string LayerToName(int layer)
    {
        if ((uint)layer >= LayerCount) return "";
        lock (Gate) return Names[layer] ?? "";
    }

    /// Mask of the named layers; unknown names add nothing.
    public static int GetMask(params ReadOnlySpan<string> layerNames)
    {
        int mask = 0;
        foreach (var name in layerNames)
        {
            int layer = NameToLayer(name);
            if (layer >= 0) mask |= 1 << layer;
        }
        return mask;
    }

    /// Registers a game layer under the first free index from 8 and returns it; a known name returns its index.
    public static int Register(string name)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        lock (Gate)
        {
            int existing = Array.IndexOf(Names, name);
            if (existing >= 0) return existing;
            for (int i = FirstUserLayer; i < LayerCount; i++)
            {
                if (Names[i] != null) continue;
                Names[i] = name;
                return i;
            }
        }
        throw new InvalidOperationException($"No free physics layer left for '{name}'.");
    }

    /// Names a layer at a fixed index (replacing any earlier name there).
    public static void Register(string name, int layer)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)layer, (uint)LayerCount, nameof(layer));
        lock (Gate)
        {
            int existing = Array.IndexOf(Names, name);
            if (existing >= 0) Names[existing] = null;
            Names[layer] = name;
        }
    }

    internal static void ResetNames()
    {
        lock (Gate)
        {
            Array.Clear(Names);
            Names[0] = "Default";
            Names[1] = "TransparentFX";
            Names[2] = "Ignore Raycast";
            Names[4] = "Water";
            Names[5] = "UI";
        }
    }

    /// Equal bits.
    public readonly bool Equals(LayerMask other) => Value == other.Value;

    /// Equal bits.
    public override readonly bool Equals(object? obj) => obj is LayerMask m && Equals(m);

    /// Hash of the bits.
    public override readonly int GetHashCode() => Value;

    /// Equal bits.
    public static bool operator ==(LayerMask a, LayerMask b) => a.Value == b.Value;

    /// Different bits.
    public static bool operator !=(LayerMask a, LayerMask b) => a.Value != b.Value;
}
