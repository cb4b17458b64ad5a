using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine.Stats;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.rules.enemies;

/// <summary>A stat row is one definition that every record of its type reads; no record can change it.</summary>
public class StatRowDefinitionTests
{
    [Fact]
    public void EnemiesOfOneRowShareItsDefinitionAndKeepTheirOwnLevel()
    {
        var weak = new Enemy(EnemiesTypes.goblin, EnemiesVariants.warrior, EnemiesGrades.normal, 1);
        var strong = new Enemy(EnemiesTypes.goblin, EnemiesVariants.leader, EnemiesGrades.leader, 10);

        Assert.Same(EnemyStatTable.GetRow(EnemiesTypes.goblin, EnemiesVariants.warrior), weak.Definition);
        Assert.Same(weak.Definition, strong.Definition);
        Assert.Equal((20, 83), (weak.HPMax, strong.HPMax));
        Assert.Equal((28, 118), (weak.XPPerKill, strong.XPPerKill));
        Assert.Equal((6.7f, 6.7f), (weak.MoveSpeed, strong.MoveSpeed));
    }

    [Fact]
    public void AlliesOfOneTypeShareTheirRowAndHireTerms()
    {
        var first = new Ally(AllyTypes.wizard1, 2);
        var second = new Ally(AllyTypes.wizard1, 9);

        Assert.Same(first.Definition, second.Definition);
        Assert.Same(first.HireTerms, second.HireTerms);
        Assert.Same(AllyStatTable.GetRow(AllyTypes.wizard1), first.Definition);
    }

    [Fact]
    public void ARowKeepsItsOwnCopyOfTheListsItIsGiven()
    {
        float[] lengths = [1f, 2f];
        string[] sounds = ["a", "b"];
        float[] band = [0.2f, 0.4f];
        var row = new StatRow { AttackLengths = lengths, AttackSounds = sounds, HitYRange = band };

        lengths[0] = 9f;
        sounds[0] = "changed";
        band[0] = 9f;

        Assert.Equal([1f, 2f], row.AttackLengths);
        Assert.Equal(["a", "b"], row.AttackSounds);
        Assert.Equal([0.2f, 0.4f], row.HitYRange!);
    }

    [Fact]
    public void TheListsARecordReadsFromItsRowAreReadOnly()
    {
        var spider = new Enemy(EnemiesTypes.spider, EnemiesVariants.warrior, EnemiesGrades.normal, 3);
        var goddess = EnemyStatTable.GetRow(EnemiesTypes.boss_goddess, EnemiesVariants.warrior)!;

        Assert.Throws<NotSupportedException>(() => ((IList<float>)spider.HitYRange!)[0] = 0.9f);
        Assert.Throws<NotSupportedException>(() => ((IList<float>)spider.Definition!.AttackLengths)[0] = 5f);
        Assert.Throws<NotSupportedException>(() => ((IList<SpecialAttackRow>)goddess.Specials).Clear());
        Assert.Throws<NotSupportedException>(() => ((IDictionary<string, float>)spider.TargetLengths)["Attack1"] = 5f);
        Assert.Equal([0.1f, 0.3f], new Enemy(EnemiesTypes.spider, EnemiesVariants.warrior, EnemiesGrades.normal, 3).HitYRange!);
    }
}
