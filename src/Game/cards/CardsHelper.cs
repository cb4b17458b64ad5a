using System.Globalization;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>Card catalogue operations shared by drops, merchants and the card panels.</summary>
public static class CardsHelper
{
    /// <summary>Composite formatting in the current culture; the pattern itself when it cannot be filled.</summary>
    public static string FormatString(string value, params object[] parameters)
    {
        try
        {
            return string.Format(CultureInfo.CurrentCulture, value, parameters);
        }
        catch (FormatException)
        {
            return value;
        }
        catch (ArgumentNullException)
        {
            return value;
        }
    }
}
