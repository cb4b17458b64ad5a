namespace Vantor.KeldraARPG1.Content;

/// <summary>What a portrait's figure wears on its head, or the hair it shows.</summary>
public enum PortraitHead
{
    ShortHair,
    LongHair,
    Bald,
    Helmet,
    Hood,
    PointedHat,
    Horns,
}
