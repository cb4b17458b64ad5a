using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>The bot's spells: the ones it prefers, with the chance of casting each, and how it learns them.</summary>
public static class AutoSpellRules
{
    public static readonly IReadOnlyList<(KDConsts.SpellCardTypes SpellType, int PctToCast)> PreferredSpells =
    [
        (KDConsts.SpellCardTypes.Berserker, 60),
        (KDConsts.SpellCardTypes.ChargedHit, 70),
        (KDConsts.SpellCardTypes.BladeGuard, 70),
        (KDConsts.SpellCardTypes.Stomp, 45),
        (KDConsts.SpellCardTypes.SwordMaster, 0),
    ];

    /// <summary>The casting chance of a preferred spell; 0 for any other.</summary>
    public static int GetAutoSpellPct(KDConsts.SpellCardTypes spellType)
        => PreferredSpells.FirstOrDefault(p => p.SpellType == spellType).PctToCast;

    /// <summary>
    /// Spends spell points on the preferred spells in their order: an owned one goes up a level when the hero's
    /// level allows it, a new one is learned when the level allows it and the tree does (its first two rows, a spell
    /// free of the tree, or the spell above it in the same column owned). One point each; false when none was spent.
    /// </summary>
    public static bool AutoLearnSpells(Hero hero, AutoLogEngine log)
    {
        bool learned = false;
        foreach (var (type, _) in PreferredSpells)
        {
            if (hero.AvailableSpellPoints <= 0)
                break;
            if (Learnable(hero, type) is not { } spell)
                continue;
            hero.EquipSpell(spell);
            hero.AvailableSpellPoints--;
            learned = true;
            log.Log("SPELL", type.ToString(), spell.SpellLevel);
        }
        return learned;
    }

    /// <summary>Whether a spell point would be spent now: the hero has one and a preferred spell can be learned or raised.</summary>
    public static bool CanLearn(Hero hero)
        => hero.AvailableSpellPoints > 0 && PreferredSpells.Any(p => Learnable(hero, p.SpellType) != null);

    /// <summary>The card the hero would learn of the type: the next level of an owned one, or a new one the tree opens; none when his level or the tree forbids it.</summary>
    private static GameCardSpell? Learnable(Hero hero, KDConsts.SpellCardTypes type)
    {
        var owned = hero.Spells.Find(s => s != null && s.SpellType == type);
        var spell = owned != null ? CardsHelper.GetSpellNextLevel(owned) : new GameCardSpell(type, 1);
        return spell != null && hero.CharLevel >= spell.MinHeroLevel && (owned != null || IsTreeOpen(hero, spell)) ? spell : null;
    }

    private static bool IsTreeOpen(Hero hero, GameCardSpell spell)
        => spell.IgnoreDependency || spell.TreeRow <= 1
            || hero.Spells.Exists(s => s != null && s.SpellCategory == spell.SpellCategory && s.TreeCol == spell.TreeCol && s.TreeRow == spell.TreeRow - 1);
}
