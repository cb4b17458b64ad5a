namespace Keldra.Engine.Rendering;

/// <summary>Kept for callers that set it; the figures are drawn rigidly per bone whatever the setting.</summary>
public enum SkinQuality
{
    Auto = 0,
    Bone1 = 1,
    Bone2 = 2,
    Bone4 = 4,
}
