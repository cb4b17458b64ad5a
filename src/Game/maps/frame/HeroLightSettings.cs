namespace Vantor.KeldraARPG1.Maps;

/// <summary>The range, intensity and height of the hero's light on a map; 0 keeps the light template's value.</summary>
public sealed record HeroLightSettings(float Range, float Intensity, float Height);
