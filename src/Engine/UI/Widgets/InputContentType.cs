namespace Keldra.Engine.UI;

/// <summary>Which characters an input field takes.</summary>
public enum InputContentType
{
    Standard,
    IntegerNumber,
    DecimalNumber,
    Alphanumeric,
    /// <summary>Letters, spaces, apostrophes and hyphens: a person's name.</summary>
    Name,
}
