using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.cards.spells;

public class HeroSpellTreeTests
{
    [Fact]
    public void ABranchShowsTheLearnedSpellsAsTheHeroHasThemOnNewCards()
    {
        var learned = new GameCardSpell(SpellCardTypes.Firestorm, 3) { CurrentCooldown = 2.5f, ButtonBinding = 4 };
        var hero = new Hero { Spells = [new GameCardSpell(SpellCardTypes.Healing, 2), learned] };

        var tree = CardsHelper.GetHeroSpellTree(hero, SpellCategories.elemental);

        Assert.Equal(GameCardSpellHelper.GetSpellsByCategory(SpellCategories.elemental).Select(s => s.SpellType), tree.Select(s => s.SpellType));
        var firestorm = tree.Single(s => s.SpellType == SpellCardTypes.Firestorm);
        Assert.NotSame(learned, firestorm);
        Assert.Equal((3, 2.5f, 4, true), (firestorm.SpellLevel, firestorm.CurrentCooldown, firestorm.ButtonBinding, firestorm.IsEquipped));
        Assert.Equal(new GameCardSpell(SpellCardTypes.Firestorm, 3).Description, firestorm.Description);
        Assert.NotEqual(new GameCardSpell(SpellCardTypes.Firestorm, 1).Description, firestorm.Description);
        Assert.All(tree.Where(s => s.SpellType != SpellCardTypes.Firestorm), s => Assert.Equal((1, false), (s.SpellLevel, s.IsEquipped)));
    }

    [Fact]
    public void AHeroWithoutASpellListSeesTheBranchAtLevelOne()
    {
        var tree = CardsHelper.GetHeroSpellTree(new Hero { Spells = null! }, SpellCategories.holy);

        Assert.NotEmpty(tree);
        Assert.All(tree, s => Assert.Equal((1, false), (s.SpellLevel, s.IsEquipped)));
    }

    [Fact]
    public void TheNextLevelIsANewCardOnTheSameButtonAndNoneAtTheTop()
    {
        var spell = new GameCardSpell(SpellCardTypes.Fireball, 4) { ButtonBinding = 2 };

        var next = CardsHelper.GetSpellNextLevel(spell)!;

        Assert.Equal((SpellCardTypes.Fireball, 5, 2), (next.SpellType, next.SpellLevel, next.ButtonBinding));
        Assert.Equal(new GameCardSpell(SpellCardTypes.Fireball, 5).Description, next.Description);
        Assert.Null(CardsHelper.GetSpellNextLevel(new GameCardSpell(SpellCardTypes.Fireball, spell.MaxSpellLevel)));
    }
}
