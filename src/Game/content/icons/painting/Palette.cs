using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Content;

/// <summary>The colours icons share: metals, woods, leathers, cloth, the elements, and small colour sums.</summary>
internal static class Palette
{
    public static readonly Color Iron = new(0.55f, 0.56f, 0.58f);
    public static readonly Color Steel = new(0.74f, 0.78f, 0.84f);
    public static readonly Color DarkSteel = new(0.34f, 0.35f, 0.42f);
    public static readonly Color Bronze = new(0.72f, 0.47f, 0.24f);
    public static readonly Color Gold = new(0.95f, 0.76f, 0.25f);
    public static readonly Color Silver = new(0.86f, 0.88f, 0.92f);
    public static readonly Color Mithril = new(0.7f, 0.9f, 0.96f);
    public static readonly Color Obsidian = new(0.2f, 0.16f, 0.24f);
    public static readonly Color WoodLight = new(0.68f, 0.48f, 0.28f);
    public static readonly Color WoodDark = new(0.42f, 0.27f, 0.15f);
    public static readonly Color Leather = new(0.55f, 0.34f, 0.19f);
    public static readonly Color LeatherDark = new(0.33f, 0.2f, 0.12f);
    public static readonly Color Parchment = new(0.93f, 0.85f, 0.66f);
    public static readonly Color Bone = new(0.9f, 0.87f, 0.76f);

    public static readonly Color Fire = new(1f, 0.45f, 0.12f);
    public static readonly Color Ice = new(0.55f, 0.85f, 1f);
    public static readonly Color Lightning = new(0.75f, 0.85f, 1f);
    public static readonly Color Poison = new(0.45f, 0.9f, 0.25f);
    public static readonly Color Holy = new(1f, 0.92f, 0.55f);
    public static readonly Color Shadow = new(0.62f, 0.3f, 0.9f);
    public static readonly Color Earth = new(0.66f, 0.48f, 0.28f);
    public static readonly Color Water = new(0.25f, 0.55f, 0.95f);
    public static readonly Color Ithral = new(0.55f, 0.95f, 0.95f);
    public static readonly Color Life = new(0.95f, 0.22f, 0.3f);
    public static readonly Color Mana = new(0.25f, 0.45f, 1f);
    public static readonly Color Nature = new(0.4f, 0.85f, 0.45f);

    /// <summary>The icon colour of an element; none gives a pale steel.</summary>
    public static Color Of(Element element) => element switch
    {
        Element.Fire => Fire,
        Element.Ice => Ice,
        Element.Lightning => Lightning,
        Element.Poison => Poison,
        Element.Holy => Holy,
        Element.Shadow => Shadow,
        Element.Earth => Earth,
        Element.Water => Water,
        Element.Ithral => Ithral,
        Element.Heal => Nature,
        Element.Mana => Mana,
        Element.Blood => Life,
        Element.Wind => new Color(0.75f, 0.95f, 0.9f),
        _ => Silver,
    };

    public static Color Mix(Color a, Color b, float t) => Color.Lerp(a, b, t);

    /// <summary>Lighter (above 1) or darker (below 1), alpha kept.</summary>
    public static Color Shade(Color c, float factor)
        => new(Math.Clamp(c.r * factor, 0f, 1f), Math.Clamp(c.g * factor, 0f, 1f), Math.Clamp(c.b * factor, 0f, 1f), c.a);

    public static Color WithAlpha(Color c, float alpha) => new(c.r, c.g, c.b, alpha);
}
