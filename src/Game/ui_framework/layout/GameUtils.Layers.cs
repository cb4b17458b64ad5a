namespace Vantor.KeldraARPG1.Engine;

public static partial class GameUtils
{
    /// <summary>Whether the mask holds the layer's bit; the layer number is taken modulo 32.</summary>
    public static bool LayerInMask(int layer, int mask) => (mask & (1 << (layer & 31))) != 0;
}
