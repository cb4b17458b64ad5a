using Vantor.KeldraARPG1.Engine.Stats;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.rules.enemies;

public class CharacterNameTests
{
    [Theory]
    [InlineData(EnemiesTypes.zombie, EnemiesVariants.strong, "Strong Zombie")]
    [InlineData(EnemiesTypes.zombie, EnemiesVariants.fat, "Fat Zombie")]
    [InlineData(EnemiesTypes.zombie, EnemiesVariants.regular, "Zombie Warrior")]
    [InlineData(EnemiesTypes.goblin, EnemiesVariants.leader, "Goblin Warrior")]
    [InlineData(EnemiesTypes.goblin, EnemiesVariants.archer, "Goblin Archer")]
    [InlineData(EnemiesTypes.ratkin_leader, EnemiesVariants.wizard, "Ratkin Warlord Wizard")]
    [InlineData(EnemiesTypes.beasts, EnemiesVariants.wizard, "Beastman Shaman")]
    [InlineData(EnemiesTypes.beasts, EnemiesVariants.warrior, "Beastman")]
    [InlineData(EnemiesTypes.tower_crystal, EnemiesVariants.archer, "Great Crystal Tower")]
    [InlineData(EnemiesTypes.tower_crystal, EnemiesVariants.warrior, "Crystal Tower")]
    [InlineData(EnemiesTypes.spider, EnemiesVariants.strong, "Spider")]
    [InlineData(EnemiesTypes.none, EnemiesVariants.warrior, "none")]
    [InlineData((EnemiesTypes)300, EnemiesVariants.warrior, "300")]
    public void EnemiesAreNamedFromTheirTextAndVariant(EnemiesTypes type, EnemiesVariants variant, string expected)
    {
        using var english = TextTableScope.InCulture(null);

        Assert.Equal(expected, EnemyStatsHelper.GetEnemyName(type, variant));
    }

    [Fact]
    public void EveryEnemyHasAnEnglishName()
    {
        using var english = TextTableScope.InCulture(null);

        for (var type = EnemiesTypes.goblin; type <= EnemiesTypes.a5_cyclop; type++)
        {
            foreach (var variant in EnemyStatsHelper.GetEnemyVariants(type)!)
            {
                var name = EnemyStatsHelper.GetEnemyName(type, variant);
                Assert.DoesNotContain("_", name);
                Assert.DoesNotContain("enemy", name, StringComparison.OrdinalIgnoreCase);
            }
        }
    }

    [Fact]
    public void AMissingTextFallsBackToTheMemberName()
    {
        using var texts = TextTableScope.WithTables(("AutoGen/zmonstersres", "enemy_goblin=Gob\n"), ("kres", ""));

        Assert.Equal("imp", EnemyStatsHelper.GetEnemyName(EnemiesTypes.imp, EnemiesVariants.warrior));
        Assert.Equal("Gob archer", EnemyStatsHelper.GetEnemyName(EnemiesTypes.goblin, EnemiesVariants.archer));
        Assert.Equal(["barbarian1", ""], EnemyStatsHelper.GetAllyDescs(AllyTypes.barbarian1));
    }

    [Theory]
    [InlineData(AllyTypes.barbarian1, "Brogrer", "Brogrer")]
    [InlineData(AllyTypes.royal_knight, "Edvárd", "Edvárd")]
    [InlineData(AllyTypes.baron_soldier, "Soldier", "Soldier")]
    [InlineData(AllyTypes.templar1, "Templar", "Templar")]
    [InlineData(AllyTypes.evo_fire_demon, "evo_fire_demon", "")]
    [InlineData(AllyTypes.None, "None", "")]
    public void AlliesHaveANameAndADescription(AllyTypes type, string name, string description)
    {
        using var english = TextTableScope.InCulture(null);

        Assert.Equal([name, description], EnemyStatsHelper.GetAllyDescs(type));
    }

    [Fact]
    public void ItalianAlliesAreNamedAndDescribedInItalian()
    {
        using var italian = TextTableScope.InCulture("it");

        Assert.Equal(["Soldato", "Soldato"], EnemyStatsHelper.GetAllyDescs(AllyTypes.baron_soldier));
        Assert.Equal(["Templare", "Templare"], EnemyStatsHelper.GetAllyDescs(AllyTypes.templar1));
        Assert.Equal(["Jag", "Jag"], EnemyStatsHelper.GetAllyDescs(AllyTypes.thief1));
    }
}
