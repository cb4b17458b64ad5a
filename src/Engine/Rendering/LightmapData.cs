namespace Keldra.Engine.Rendering;

/// <summary>
/// One baked light map: its colour picture and, for directional maps, the light directions. The engine bakes and
/// draws no light maps; content that carries them can still set and re-apply them.
/// </summary>
public sealed class LightmapData
{
    public Texture2D? lightmapColor;
    public Texture2D? lightmapDir;
    public Texture2D? shadowMask;
}
