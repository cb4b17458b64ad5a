using System.Globalization;

namespace Vantor.KeldraARPG1.Utilities;

/// <summary>
/// Keeps a value read from a file inside the range its record allows, with one log line for every value
/// it has to change; a value already inside passes silently.
/// </summary>
public static class LoadedRange
{
    /// <summary>The value when it lies in min..max; else <paramref name="fallback"/>.</summary>
    public static int OrDefault(string what, int value, int min, int max, int fallback) =>
        value >= min && value <= max ? value : Changed(what, value, fallback);

    /// <summary>The value when it is one of the allowed ones; else <paramref name="fallback"/>.</summary>
    public static int OneOf(string what, int value, int[] allowed, int fallback) =>
        Array.IndexOf(allowed, value) >= 0 ? value : Changed(what, value, fallback);

    /// <summary>The value clamped to min..max; a value that is not a number becomes <paramref name="fallback"/>.</summary>
    public static float Clamp(string what, float value, float min, float max, float fallback)
    {
        if (float.IsNaN(value))
            return Changed(what, value, fallback);
        return value < min ? Changed(what, value, min) : value > max ? Changed(what, value, max) : value;
    }

    public static int Clamp(string what, int value, int min, int max) =>
        value < min ? Changed(what, value, min) : value > max ? Changed(what, value, max) : value;

    public static int AtLeastZero(string what, int value) => value < 0 ? Changed(what, value, 0) : value;

    public static long AtLeastZero(string what, long value) => value < 0 ? Changed(what, value, 0L) : value;

    /// <summary>The text when it is one of the allowed ones or empty; else <paramref name="fallback"/>.</summary>
    public static string? OneOf(string what, string? value, string[] allowed, string? fallback) =>
        string.IsNullOrEmpty(value) || Array.IndexOf(allowed, value) >= 0 ? value : Changed(what, value, fallback);

    private static T Changed<T>(string what, T value, T used)
    {
        var shown = value is string text ? LogHelper.Quote(text) : Convert.ToString(value, CultureInfo.InvariantCulture);
        var now = used is string usedText ? LogHelper.Quote(usedText) : used == null ? "none" : Convert.ToString(used, CultureInfo.InvariantCulture);
        LogHelper.LogInfo("Out of range on loading: " + what + " " + shown + ", " + now + " used");
        return used;
    }
}
