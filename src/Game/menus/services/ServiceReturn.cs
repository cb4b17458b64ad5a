namespace Vantor.KeldraARPG1.Scenes;

/// <summary>Which of the map's close handlers a service scene calls when it closes.</summary>
public enum ServiceReturn
{
    Shop = 0,
    AllyHire = 2,
}
