using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine.Stats;

namespace KeldraSaga.Game.Tests.rules;

/// <summary>Stat tables with one goblin row, plugged in for the life of the object.</summary>
internal sealed class FakeTables : ICharacterTables, IDisposable
{
    private readonly EmptyCharacterTables _empty = new();

    public FakeTables() => RulesHooks.Tables = this;

    public KDConsts.EnemiesVariants RandomVariant { get; set; } = KDConsts.EnemiesVariants.archer;

    public int AllyRows { get; private set; }

    /// <summary>The goblin warrior's row worked out for the record's level (health, damage, armour, block, critical chance).</summary>
    public void InitEnemyStats(Enemy enemy)
    {
        if (enemy.EnemyType == KDConsts.EnemiesTypes.goblin)
            EnemyRecords.WriteGoblinWarriorRow(enemy);
        else
            _empty.InitEnemyStats(enemy);
    }

    public void InitAllyStats(Ally ally)
    {
        AllyRows++;
        _empty.InitAllyStats(ally);
        ally.HPMax = 100 + ally.CharLevel;
    }

    public string GetEnemyName(KDConsts.EnemiesTypes enemyType, KDConsts.EnemiesVariants enemyVariant) => "Goblin";

    public string[] GetAllyDescs(KDConsts.AllyTypes allyType) => ["Brogrer", "Brogrer"];

    public KDConsts.EnemiesVariants GetEnemyRandomVariant(KDConsts.EnemiesTypes enemyType) => RandomVariant;

    public void Dispose() => RulesHooks.Reset();
}
