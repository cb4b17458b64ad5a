using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine.Stats;

namespace KeldraSaga.Game.Tests.rules;

/// <summary>
/// Stat tables with one goblin row and one row for every ally type, that the records are built from for the
/// life of the object. Every other enemy type has no row and gets empty cards.
/// </summary>
internal sealed class FakeTables : ICharacterTables, IDisposable
{
    /// <summary>Health 100 + L and nothing else: no damage, armour, block or critical chance.</summary>
    private static readonly StatRow AllyRow = new() { Health = (1f, 101f), Block = (0f, 0f), Critical = (0f, 0f) };

    private readonly IDisposable scope;

    public FakeTables() => scope = CharacterTables.Use(this);

    /// <summary>The row of every goblin, whatever its variant.</summary>
    public StatRow GoblinRow { get; init; } = EnemyRecords.GoblinWarriorRow;

    public KDConsts.EnemiesVariants RandomVariant { get; set; } = KDConsts.EnemiesVariants.archer;

    public StatRow? GetEnemyRow(KDConsts.EnemiesTypes enemyType, KDConsts.EnemiesVariants enemyVariant) =>
        enemyType == KDConsts.EnemiesTypes.goblin ? GoblinRow : null;

    public StatRow? GetAllyRow(KDConsts.AllyTypes allyType) => AllyRow;

    public AllyHireTerms? GetAllyHireTerms(KDConsts.AllyTypes allyType) => null;

    public string GetEnemyName(KDConsts.EnemiesTypes enemyType, KDConsts.EnemiesVariants enemyVariant) => "Goblin";

    public string[] GetAllyDescs(KDConsts.AllyTypes allyType) => ["Brogrer", "Brogrer"];

    public KDConsts.EnemiesVariants GetEnemyRandomVariant(KDConsts.EnemiesTypes enemyType) => RandomVariant;

    public void Dispose() => scope.Dispose();
}
