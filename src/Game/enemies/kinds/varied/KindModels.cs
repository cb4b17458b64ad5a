using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>The templates of the kinds that choose their model by the record's variant.</summary>
public static class KindModels
{
    /// <summary>"Enemies/", the type, "_" and the variant: goblin_archer, tower_bow_warrior.</summary>
    public static GameObject? ByVariant(Enemy enemy) => LevelPrefabs.Load(LevelPrefabs.EnemiesFolder + enemy.EnemyType + "_" + enemy.EnemyVariant);

    /// <summary>The wizard variant's model, or else the other one, below "Enemies/".</summary>
    public static GameObject? WizardOr(Enemy enemy, string wizard, string other)
        => LevelPrefabs.Load(LevelPrefabs.EnemiesFolder + (enemy.EnemyVariant == EnemiesVariants.wizard ? wizard : other));
}
