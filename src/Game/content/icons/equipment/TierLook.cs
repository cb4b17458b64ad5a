using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Content;

/// <summary>
/// The materials a weapon or shield of a tier is made of: iron for the cheapest, then steel, bronze-fitted
/// steel, silver and gold, mithril, and the gilded top tier that glows. Higher tiers carry a set stone.
/// </summary>
internal readonly record struct TierLook(Color Metal, Color Fitting, Color Wood, Color Grip, Color? Stone, Color? Glow)
{
    private static readonly Color[] Stones =
        [new(0.9f, 0.15f, 0.2f), new(0.2f, 0.45f, 1f), new(0.25f, 0.85f, 0.35f), new(0.7f, 0.3f, 0.95f), new(1f, 0.7f, 0.15f)];

    public static TierLook For(int tier)
    {
        Color stone = Stones[tier % Stones.Length];
        return tier switch
        {
            <= 4 => new(Palette.Iron, Palette.Shade(Palette.Iron, 0.8f), Palette.WoodLight, Palette.Leather, null, null),
            <= 8 => new(Palette.Steel, Palette.Iron, Palette.WoodDark, Palette.LeatherDark, null, null),
            <= 12 => new(Palette.Steel, Palette.Bronze, Palette.WoodDark, new Color(0.45f, 0.18f, 0.15f), stone, null),
            <= 16 => new(Palette.Silver, Palette.Gold, new Color(0.3f, 0.2f, 0.16f), new Color(0.22f, 0.2f, 0.35f), stone, null),
            <= 20 => new(Palette.Mithril, Palette.Gold, new Color(0.25f, 0.2f, 0.3f), new Color(0.15f, 0.25f, 0.4f), stone, null),
            _ => new(new Color(0.98f, 0.9f, 0.62f), Palette.Gold, Palette.Obsidian, new Color(0.5f, 0.1f, 0.12f), stone, new Color(1f, 0.85f, 0.4f, 0.55f)),
        };
    }
}
