namespace Keldra.Engine.Core;

/// <summary>A set of the 32 layers as bits; the layer names form one process-wide table.</summary>
public struct LayerMask : IEquatable<LayerMask>
{
    public const int LayerCount = 32;

    private static readonly string[] Names = BuiltInNames();

    public int value;

    public LayerMask(int value) => this.value = value;

    private static string[] BuiltInNames()
    {
        var names = new string[LayerCount];
        Array.Fill(names, "");
        names[0] = "Default";
        names[1] = "TransparentFX";
        names[2] = "Ignore Raycast";
        names[4] = "Water";
        names[5] = "UI";
        return names;
    }

    /// <summary>Names a layer; an empty name clears it.</summary>
    public static void SetLayerName(int index, string? name)
    {
        if ((uint)index >= LayerCount)
        {
            Debug.LogError($"Layer index {index} is outside 0..31");
            return;
        }
        Names[index] = name ?? "";
    }

    public static int NameToLayer(string? layerName)
    {
        if (string.IsNullOrEmpty(layerName))
            return -1;
        for (int i = 0; i < LayerCount; i++)
        {
            if (Names[i] == layerName)
                return i;
        }
        return -1;
    }

    public static string LayerToName(int layer) => (uint)layer < LayerCount ? Names[layer] : "";

    /// <summary>The mask of the named layers; unknown names add nothing.</summary>
    public static int GetMask(params string[] layerNames)
    {
        int mask = 0;
        foreach (string layerName in layerNames)
        {
            int layer = NameToLayer(layerName);
            if (layer >= 0)
                mask |= 1 << layer;
        }
        return mask;
    }

    public readonly bool Contains(int layer) => (uint)layer < LayerCount && (value & (1 << layer)) != 0;

    public static implicit operator int(LayerMask mask) => mask.value;
    public static implicit operator LayerMask(int value) => new(value);

    public readonly bool Equals(LayerMask other) => value == other.value;
    public override readonly bool Equals(object? obj) => obj is LayerMask other && Equals(other);
    public override readonly int GetHashCode() => value;
    public static bool operator ==(LayerMask a, LayerMask b) => a.value == b.value;
    public static bool operator !=(LayerMask a, LayerMask b) => a.value != b.value;
}
