/*
 * Holds a colour as four floats and supplies its arithmetic, comparison and conversion to and from
 * hex text and Vector4. Nothing limits the channels on construction or in the operators, so values
 * above 1 survive until ToByte clamps them for hex output. Parsing is left to ColorUtility, whose
 * formatting methods in turn call ToHtml here.
 */
using System.Globalization;
using System.Numerics;

namespace Keldra.Engine.Core;

/// <summary>A colour with float channels in 0..1.</summary>
public struct Color : IEquatable<Color>
{
    public float r;
    public float g;
    public float b;
    public float a;

    /// <summary>
    /// Alpha defaults to opaque only through this constructor; default(Color) has all channels 0
    /// and so equals clear.
    /// </summary>
    public Color(float r, float g, float b, float a = 1f)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public static Color white => new(1f, 1f, 1f);
    public static Color black => new(0f, 0f, 0f);
    public static Color red => new(1f, 0f, 0f);
    public static Color green => new(0f, 1f, 0f);
    public static Color blue => new(0f, 0f, 1f);
    /// <summary>
    /// Not pure red plus green: the channels are 235/255 and 4/255, so ToHtml gives "FFEB04FF".
    /// </summary>
    public static Color yellow => new(1f, 0.92156863f, 0.015686275f);
    public static Color cyan => new(0f, 1f, 1f);
    public static Color magenta => new(1f, 0f, 1f);
    public static Color gray => new(0.5f, 0.5f, 0.5f);
    public static Color grey => gray;
    public static Color clear => new(0f, 0f, 0f, 0f);

    public static Color Lerp(Color from, Color to, float t)
    {
        // Clamping keeps the result between the two colours; a t of 1.5 gives the same as 1.
        t = Mathf.Clamp01(t);
        return new Color(from.r + (to.r - from.r) * t, from.g + (to.g - from.g) * t, from.b + (to.b - from.b) * t, from.a + (to.a - from.a) * t);
    }

    /// <summary>Parses "#RRGGBB" or "#RRGGBBAA" (the # is optional); throws on anything else.</summary>
    public static Color FromHtml(string html)
        => ColorUtility.TryParseHtmlString(html, out Color color) ? color : throw new FormatException($"Not an html colour: '{html}'");

    /// <summary>"RRGGBBAA" in upper-case hex, without the #.</summary>
    public readonly string ToHtml() => ToByte(r).ToString("X2", CultureInfo.InvariantCulture) + ToByte(g).ToString("X2", CultureInfo.InvariantCulture)
        + ToByte(b).ToString("X2", CultureInfo.InvariantCulture) + ToByte(a).ToString("X2", CultureInfo.InvariantCulture);

    /// <summary>
    /// Rounds to the nearest step, then clamps: 0.5 becomes 127.5 and rounds to 128 (hex 80), while
    /// 2.0 becomes 510 and ends as 255.
    /// </summary>
    internal static byte ToByte(float channel) => (byte)Math.Clamp((int)MathF.Round(channel * 255f), 0, 255);

    /// <summary>
    /// Alpha is scaled along with the other channels, so halving an opaque colour also makes it
    /// half transparent.
    /// </summary>
    public static Color operator *(Color c, float f) => new(c.r * f, c.g * f, c.b * f, c.a * f);
    public static Color operator *(Color x, Color y) => new(x.r * y.r, x.g * y.g, x.b * y.b, x.a * y.a);
    public static Color operator +(Color x, Color y) => new(x.r + y.r, x.g + y.g, x.b + y.b, x.a + y.a);
    public static bool operator ==(Color x, Color y) => x.Equals(y);
    public static bool operator !=(Color x, Color y) => !x.Equals(y);

    public static implicit operator Vector4(Color c) => new(c.r, c.g, c.b, c.a);
    public static implicit operator Color(Vector4 v) => new(v.X, v.Y, v.Z, v.W);

    /// <summary>
    /// Exact float comparison: a colour that went through hex text may differ from the one it came
    /// from.
    /// </summary>
    public readonly bool Equals(Color other) => r == other.r && g == other.g && b == other.b && a == other.a;
    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);
    public override readonly string ToString() => string.Create(CultureInfo.InvariantCulture, $"RGBA({r:F3}, {g:F3}, {b:F3}, {a:F3})");
}
