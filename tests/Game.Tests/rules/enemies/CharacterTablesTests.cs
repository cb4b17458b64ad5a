using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine.Stats;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.rules.enemies;

public class CharacterTablesTests
{
    [Fact]
    public void AStandInServesOnlyInsideItsScopeAndScopesNest()
    {
        var builtIn = CharacterTables.Current;
        using (var outer = new FakeTables())
        {
            using (new FakeTables { RandomVariant = EnemiesVariants.wizard })
                Assert.Equal(EnemiesVariants.wizard, new Enemy(EnemiesTypes.skeleton, EnemiesVariants.random, EnemiesGrades.normal, 1).EnemyVariant);

            Assert.Same(outer, CharacterTables.Current);
            Assert.Equal("Goblin", new Enemy(EnemiesTypes.orc, EnemiesVariants.warrior, EnemiesGrades.normal, 1).Name);
        }

        Assert.Same(builtIn, CharacterTables.Current);
        Assert.IsType<StatTables>(builtIn);
    }
}
