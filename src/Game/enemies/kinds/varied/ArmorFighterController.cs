using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Engine;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>Armour fighters: a caster model, or one of four warrior models drawn at creation, each with its own colourings.</summary>
public sealed class ArmorFighterController : EnemyController
{
    /// <summary>The warrior model drawn: 0 to 3 for A to D (0 for the caster).</summary>
    public int variantNumber;

    public override bool AnimUseWalkAsRun => true;

    public override bool AnimUseIdleAsStun => false;

    public override void InitVisual(GameObject enemyGo)
    {
        if (Enemy == null)
            return;
        var (path, number) = ArmorFighterLook.PickModel(Enemy.EnemyVariant);
        variantNumber = number;
        BuildModel(LevelPrefabs.Load(path));
    }

    /// <summary>The caster takes its own clip set (through its look); the warriors the standard one.</summary>
    public override void SetupVisual()
    {
        if (Enemy?.EnemyVariant != EnemiesVariants.wizard)
            AnimationHelper.SetupAnimationClips(this, "");
        KindLookSetup.Apply(this, variantNumber);
    }
}
