using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>The spell tree as the hero has it, and what a spell's next level gives.</summary>
public static partial class CardsHelper
{
    /// <summary>
    /// New cards of one branch in tree order: a spell the hero has learned carries the hero's level,
    /// cooldown and button and is marked equipped; the others stay at level 1.
    /// </summary>
    public static List<GameCardSpell> GetHeroSpellTree(ICardWearer currentHero, KDConsts.SpellCategories category)
    {
        var branch = GameCardSpellHelper.GetSpellsByCategory(category);
        if (currentHero.Spells is not { } known)
            return branch;

        foreach (var spell in branch)
        {
            var learned = known.Find(s => s.SpellType == spell.SpellType);
            if (learned == null)
                continue;
            spell.SpellLevel = learned.SpellLevel;
            spell.CurrentCooldown = learned.CurrentCooldown;
            spell.ButtonBinding = learned.ButtonBinding;
            spell.IsEquipped = true;
            spell.Init();
        }

        return branch;
    }

    /// <summary>A new card one level up on the same button; none at the spell's maximum level.</summary>
    public static GameCardSpell? GetSpellNextLevel(GameCardSpell item)
    {
        if (item.SpellLevel >= item.MaxSpellLevel)
            return null;
        return new GameCardSpell(item.SpellType, item.SpellLevel + 1) { ButtonBinding = item.ButtonBinding };
    }
}
