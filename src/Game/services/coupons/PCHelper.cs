using System.Globalization;

namespace Vantor.KeldraARPG1.Online.Coupons;

public static class PCHelper
{
    /// <summary>The integer in a reply field; 0 when it is empty or not an integer.</summary>
    public static int ConvertServerToInt(string? text) =>
        int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0;
}
