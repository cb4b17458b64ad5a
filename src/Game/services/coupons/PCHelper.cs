using System.Globalization;

namespace Vantor.KeldraARPG1.Online.Coupons;

public static class PCHelper
{
    /// <summary>The integer in a reply field; 0 when it is empty or not an integer.</summary>
    public static int ConvertServerToInt(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;

    /// <summary>A text from the service as plain text for the player: every control character but the line break left out.</summary>
    public static string GetPlainText(string text) => string.Concat(text.Where(c => c == '\n' || !char.IsControl(c)));
}
