/*
 * Converts between colours and hex text, reporting bad input through a return value where
 * Color.FromHtml throws.
 */
using System.Globalization;

namespace Keldra.Engine.Core;

public static class ColorUtility
{
    public static bool TryParseHtmlString(string? html, out Color color)
    {
        // On failure the caller still receives white.
        color = Color.white;
        if (string.IsNullOrWhiteSpace(html))
            return false;
        ReadOnlySpan<char> hex = html.AsSpan().Trim();
        if (hex.Length > 0 && hex[0] == '#')
            hex = hex[1..];
        if (hex.Length != 6 && hex.Length != 8)
            return false;
        if (!uint.TryParse(hex, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out uint value))
            return false;
        // Six digits carry no alpha, so they move up a byte and opaque fills the gap: FF8000
        // becomes FF8000FF.
        if (hex.Length == 6)
            value = (value << 8) | 0xFF;
        color = new Color(((value >> 24) & 0xFF) / 255f, ((value >> 16) & 0xFF) / 255f, ((value >> 8) & 0xFF) / 255f, (value & 0xFF) / 255f);
        return true;
    }

    public static string ToHtmlStringRGBA(Color color) => color.ToHtml();

    /// <summary>
    /// Drops the last two of eight digits, the alpha.
    /// </summary>
    public static string ToHtmlStringRGB(Color color) => color.ToHtml()[..6];
}
