using System.Numerics;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>
/// A region of the act-5 dungeon: a mixed random group (melee, with a chance of archers and wizards) whose kinds
/// the map fills in from the act-5 quest. Its head is a real boss, and its count always comes from the explicit range.
/// </summary>
public class Act5EnemiesContainer : EnemyRegionSpawner
{
    public const int RangedPct = 25;
    public const int WizardPct = 20;

    public KDConsts.EnemiesTypes AutoEnemyMeleeType;
    public KDConsts.EnemiesTypes AutoEnemyRangedType;
    public KDConsts.EnemiesTypes AutoEnemyWizardType;
    public KDConsts.EnemiesVariants AutoEnemyMeleeVariant;
    public KDConsts.EnemiesVariants AutoEnemyRangedVariant;
    public KDConsts.EnemiesVariants AutoEnemyWizardVariant;
    public string BossRegionCode = "";

    /// <summary>A roll that picks a kind left at none leaves that enemy out; the numbering still advances.</summary>
    public override void GenerateRandomEnemies()
    {
        var placed = new List<Vector3>();
        GenerateHead(KDConsts.EnemiesGrades.boss, placed);
        int count = KDGameContext.Rnd.Next(minCount, Math.Max(minCount, maxCount) + 1);
        for (int i = 1; i <= count; i++)
        {
            if (AutoEnemyRangedType != KDConsts.EnemiesTypes.none && KDGameContext.RndPct(RangedPct))
                GenerateRandomEnemy(i, AutoEnemyRangedType, AutoEnemyRangedVariant, AreaFor(KDConsts.EnemiesVariants.archer), placed);
            else if (AutoEnemyWizardType != KDConsts.EnemiesTypes.none && KDGameContext.RndPct(WizardPct))
                GenerateRandomEnemy(i, AutoEnemyWizardType, AutoEnemyWizardVariant, AreaFor(KDConsts.EnemiesVariants.wizard), placed);
            else if (AutoEnemyMeleeType != KDConsts.EnemiesTypes.none)
                GenerateRandomEnemy(i, AutoEnemyMeleeType, AutoEnemyMeleeVariant, SpawnAreaMelee, placed);
        }
    }
}
