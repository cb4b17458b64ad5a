using Vantor.KeldraARPG1.Engine.Stats;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.rules.enemies;

public class ControllerNameTests
{
    [Theory]
    [InlineData(EnemiesTypes.goblin, "GoblinController")]
    [InlineData(EnemiesTypes.spider1_giant, "Spider1GiantController")]
    [InlineData(EnemiesTypes.boss_fire_demon, "BossFire_demonController")]
    [InlineData(EnemiesTypes.rain_leader_warrior, "RainLeader_warriorController")]
    [InlineData(EnemiesTypes.a5_golem_fire, "A5Golem_fireController")]
    [InlineData(EnemiesTypes.boss_gloryarmor2, "BossGloryarmor2Controller")]
    [InlineData(EnemiesTypes.a5_cyclop, "A5CyclopController")]
    [InlineData(EnemiesTypes.none, null)]
    [InlineData((EnemiesTypes)107, null)]
    public void EnemyControllersAreNamedAfterTheType(EnemiesTypes type, string? expected) =>
        Assert.Equal(expected, EnemyStatsHelper.GetEnemyController(type));

    [Fact]
    public void EveryEnemyTypeHasAControllerOfItsOwn()
    {
        var names = Enumerable.Range(1, 106).Select(t => EnemyStatsHelper.GetEnemyController((EnemiesTypes)t)).ToList();

        Assert.Equal(106, names.Distinct().Count());
        Assert.All(names, n => Assert.EndsWith("Controller", n));
    }

    [Theory]
    [InlineData(AllyTypes.default_knight, "AllyDefaultknightController")]
    [InlineData(AllyTypes.baron_daughter, "AllyBarondaughterController")]
    [InlineData(AllyTypes.barbarian1, "AllyBarbarian1Controller")]
    [InlineData(AllyTypes.hood_warrior, "AllyHoodwarriorController")]
    [InlineData(AllyTypes.evo_ice_demon, "SpellEvoEvoicedemonController")]
    [InlineData(AllyTypes.evo_fire_demon, "SpellEvoEvofiredemonController")]
    [InlineData(AllyTypes.None, null)]
    [InlineData((AllyTypes)50, null)]
    public void AllyControllersAreNamedAfterTheType(AllyTypes type, string? expected) =>
        Assert.Equal(expected, EnemyStatsHelper.GetAllyController(type));
}
