using System.Globalization;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>The spell table, the spell texts with their number placeholders, the trees and the bounce rule.</summary>
public static class GameCardSpellHelper
{
    /// <summary>
    /// Fills the card from the table row of its type at its level. A type without a row leaves the card
    /// as it is.
    /// </summary>
    public static void InitSpell(GameCardSpell card)
    {
        _ = WrathSpellTable.TryInit(card)
            || ElementalSpellTable.TryInit(card)
            || HolySpellTable.TryInit(card)
            || RangerSpellTable.TryInit(card)
            || MasterySpellTable.TryInit(card)
            || EnemySpellTable.TryInit(card);
    }

    public static void InitSpellNameAndDescription(GameCardSpell card)
    {
        if (SpellTree.IsHeroSpell(card.SpellType))
        {
            string key = "spell_" + card.SpellType;
            card.Name = KSpellsRes.GetString(key + "_name");
            card.Description = KSpellsRes.GetString(key + "_desc");
            card.NextLevelDescription = KSpellsRes.GetString(key + "_next");
        }

        card.Description = PrepareSpellDescription(card.Description, card);
        card.NextLevelDescription = PrepareSpellDescription(card.NextLevelDescription, card);
    }

    /// <summary>
    /// Replaces every placeholder "{code}" by the number it names on the card (see
    /// <see cref="ParseSpellCode"/>). A placeholder left open at the end runs to the end of the text. A
    /// text that cannot be expanded (a "}" before the first "{", an effect that the card lacks) becomes
    /// the empty string.
    /// </summary>
    public static string PrepareSpellDescription(string? desc, GameCardSpell spell)
    {
        if (string.IsNullOrEmpty(desc))
        {
            return string.Empty;
        }

        var text = desc;
        int from = 0;
        int open;
        while ((open = text.IndexOf('{', from)) >= 0)
        {
            int close = text.IndexOf('}', from);
            if (close >= 0 && close < open)
            {
                return string.Empty;
            }

            string code = close < 0 ? text[(open + 1)..] : text[(open + 1)..close];
            string rest = close < 0 ? string.Empty : text[(close + 1)..];
            string? value = ParseSpellCode(code, spell);
            if (value == null)
            {
                return string.Empty;
            }

            text = text[..open] + value + rest;

            // Resume after the inserted number, so a value can never be read as a placeholder.
            from = open + value.Length;
        }

        return text;
    }

    /// <summary>
    /// The formatted value of one placeholder code: an optional effect index, a value code and an
    /// optional number format, separated by "." ("V", "1.V", "0.T.0", "1.VPL.0%"). The format ends at
    /// the next ".", so it cannot hold a decimal point ("0.VPL.0.##" is formatted with "0"). A value of
    /// exactly 0, and an unknown value code, give the empty string; an index that is not a number or
    /// names no effect of the card gives null.
    /// </summary>
    public static string? ParseSpellCode(string code, GameCardSpell spell)
    {
        int index = 0;
        string valueCode = code;
        string format = string.Empty;
        if (code.Length > 1 && code.IndexOf('.', 1) > 0)
        {
            var parts = code.Split('.');
            if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out index))
            {
                return null;
            }

            valueCode = parts[1];
            if (parts.Length >= 3)
            {
                format = parts[2];
            }
        }

        if (index < 0 || index >= spell.Effects.Count)
        {
            return null;
        }

        var effect = spell.Effects[index];
        float value;
        string defaultFormat;
        switch (valueCode.ToUpperInvariant())
        {
            case "V":
                value = Math.Abs(effect.Value);
                defaultFormat = SpellNumberFormats.Amount;
                break;
            case "VPL":
                value = Math.Abs(effect.ValuePerLevel);
                defaultFormat = SpellNumberFormats.Amount;
                break;
            case "T":
                value = effect.LengthTime;
                defaultFormat = SpellNumberFormats.Seconds;
                break;
            case "TPL":
                value = effect.LengthTimePerLevel;
                defaultFormat = SpellNumberFormats.Seconds;
                break;
            case "PL":
                value = spell.ProjectileStats?.ProjectileLifetime ?? 0f;
                defaultFormat = SpellNumberFormats.Seconds;
                break;
            case "G":
                value = effect.TargetsCount;
                defaultFormat = SpellNumberFormats.Count;
                break;
            case "GPL":
                value = effect.TargetsCountPerLevel;
                defaultFormat = SpellNumberFormats.Count;
                break;
            default:
                return string.Empty;
        }

        if (value == 0f)
        {
            return string.Empty;
        }

        try
        {
            return value.ToString(format.Length > 0 ? format : defaultFormat, GameText.Culture);
        }
        catch (FormatException)
        {
            return null;
        }
    }

    /// <summary>New level-1 cards of one tree, in tree order; empty for a category that is no tree.</summary>
    public static List<GameCardSpell> GetSpellsByCategory(KDConsts.SpellCategories category) =>
        SpellTree.GetTypes(category).Select(type => new GameCardSpell(type)).ToList();

    /// <summary>
    /// Weakens a bouncing effect before it jumps on: it loses a share of its value for every target
    /// already hit (at most 95 %), at least 1 point per jump, and never drops below 1.
    /// </summary>
    public static void ApplyBounceEffect(GameCardSpellEffect effect)
    {
        int hits = effect.HitTargetsCount();
        if (effect.Value <= 0f || hits < 1)
        {
            return;
        }

        float fraction = Math.Min(KDConsts.Spells.BounceReduceFactor * hits, 0.95f);
        int reduction = Math.Max((int)(fraction * effect.Value), 1);
        effect.Value = Math.Max(effect.Value - reduction, 1f);
    }
}
