using System.Globalization;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>The floating combat texts and toasts of a map: a kind and a number become a coloured text.</summary>
public static partial class GameUIHelper
{
    /// <summary>The floating texts of the running map; the map scene sets them while it exists.</summary>
    public static IMapFloatingTexts? MapTexts { get; set; }

    /// <summary>A text over a character; the hero's own damage shows in the hero's colours.</summary>
    public static void CreateTextEffect(HudEffectTextTypes textType, IFloatingTextTarget target, int value)
    {
        if (target.IsHero)
        {
            textType = textType switch
            {
                HudEffectTextTypes.CriticalDamage => HudEffectTextTypes.HeroCriticalDamage,
                HudEffectTextTypes.Damage or HudEffectTextTypes.HeroDamage => HudEffectTextTypes.HeroDamage,
                _ => textType,
            };
        }
        CreateTextEffect(textType, target.floatingTextAnchor ?? throw new InvalidOperationException("The character has no floating-text anchor"), value);
    }

    public static void CreateTextEffect(HudEffectTextTypes textType, Transform follow, int value)
    {
        var (color, textKey, plusSign) = Look(textType);
        string text = textKey != null ? KRes.GetString(textKey) : Number(value, plusSign && value > 0);
        Texts().ShowCharacterText(text, color, follow);
    }

    /// <summary>The fight's numbers below this are written once and kept, so a damage number makes no string.</summary>
    public const int KeptNumbers = 10000;

    private static readonly string?[] PlainNumbers = new string?[KeptNumbers];
    private static readonly string?[] SignedNumbers = new string?[KeptNumbers];

    private static string Number(int value, bool plusSign)
    {
        if (value < 0 || value >= KeptNumbers)
            return (plusSign ? "+" : "") + value.ToString(CultureInfo.InvariantCulture);
        var kept = plusSign ? SignedNumbers : PlainNumbers;
        return kept[value] ??= (plusSign ? "+" : "") + value.ToString(CultureInfo.InvariantCulture);
    }

    public static void CreateToast(string message) => Texts().ShowToast(message);

    private static IMapFloatingTexts Texts() => MapTexts ?? throw new InvalidOperationException("No map is running");

    /// <summary>Colour, text key (none for a number) and whether a positive number gets a plus sign; unknown kinds look like damage.</summary>
    private static (Color Color, string? TextKey, bool PlusSign) Look(HudEffectTextTypes textType) => textType switch
    {
        HudEffectTextTypes.HeroDamage => (Rgb(240, 0, 0), null, false),
        HudEffectTextTypes.Gold => (Rgb(255, 255, 0), null, true),
        HudEffectTextTypes.Heal => (Rgb(31, 250, 52), null, true),
        HudEffectTextTypes.RestoreMagic => (Rgb(120, 219, 240), null, true),
        HudEffectTextTypes.Stun => (Rgb(50, 255, 70), null, false),
        HudEffectTextTypes.Trap => (Rgb(180, 10, 10), null, false),
        HudEffectTextTypes.Miss => (Rgb(255, 132, 0), "gameHudMiss", false),
        HudEffectTextTypes.Dodge => (Rgb(10, 251, 33), "gameHudDodge", false),
        HudEffectTextTypes.CriticalDamage or HudEffectTextTypes.HeroCriticalDamage => (Rgb(255, 3, 245), null, false),
        HudEffectTextTypes.LevelUp => (Rgb(0, 255, 255), null, false),
        HudEffectTextTypes.Absorbed => (Rgb(10, 251, 33), "gameHudAbsorbed", false),
        _ => (Rgb(255, 255, 255), null, false),
    };

    private static Color Rgb(int r, int g, int b) => new(r / 255f, g / 255f, b / 255f, 1f);
}
