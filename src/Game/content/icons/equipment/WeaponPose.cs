using System.Numerics;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// Weapons are drawn standing up, pommel at the bottom and point at the top (y from about -1.2 to 1.2), then
/// laid across the icon from the lower left to the upper right, as an inventory shows them, small enough that
/// a broad axe head still keeps clear of the edge.
/// </summary>
internal static class WeaponPose
{
    private const float Size = 0.8f;

    public static Silhouette Lay(Silhouette upright) => upright.Turned(-45f).Scaled(Size);

    public static Vector2 Lay(Vector2 upright)
    {
        var (s, c) = MathF.SinCos(-MathF.PI / 4f);
        return new Vector2(upright.X * c - upright.Y * s, upright.X * s + upright.Y * c) * Size;
    }
}
