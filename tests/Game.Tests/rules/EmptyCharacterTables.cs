using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;

using Vantor.KeldraARPG1.Engine.Stats;

namespace KeldraSaga.Game.Tests.rules;

/// <summary>
/// Tables with no rows: every record gets an empty weapon and armour card, names are the member names
/// and the variant drawn is always the warrior.
/// </summary>
internal sealed class EmptyCharacterTables : ICharacterTables
{
    public void InitEnemyStats(Enemy enemy) => EquipEmptyCards(enemy);

    public void InitAllyStats(Ally ally) => EquipEmptyCards(ally);

    public string GetEnemyName(KDConsts.EnemiesTypes enemyType, KDConsts.EnemiesVariants enemyVariant) =>
        enemyType.ToString();

    public string[] GetAllyDescs(KDConsts.AllyTypes allyType) => [allyType.ToString(), allyType.ToString()];

    public KDConsts.EnemiesVariants GetEnemyRandomVariant(KDConsts.EnemiesTypes enemyType) =>
        KDConsts.EnemiesVariants.warrior;

    private static void EquipEmptyCards(Enemy enemy)
    {
        enemy.EquipmentSlots.Set(KDConsts.EquipSlots.WeaponPrimary, new GameCardEquipment(KDConsts.EquipCardTypes.EnemyWeapon));
        enemy.EquipmentSlots.Set(KDConsts.EquipSlots.Body, new GameCardEquipment(KDConsts.EquipCardTypes.EnemyArmor));
    }
}
