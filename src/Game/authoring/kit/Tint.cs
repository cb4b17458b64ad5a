using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>Colour helpers for the kit's pieces; alpha always stays 1, since every prop is opaque.</summary>
internal static class Tint
{
    public static Color Rgb(float r, float g, float b) => new(r, g, b);

    public static Color Shade(Color c, float factor) => new(Math.Clamp(c.r * factor, 0f, 1f), Math.Clamp(c.g * factor, 0f, 1f), Math.Clamp(c.b * factor, 0f, 1f));

    public static Color Mix(Color a, Color b, float t) => new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t);
}
