using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>A character fighting on the hero's side: the hired ally, a quest ally or an evocation. It follows the hero it was given.</summary>
public class AllyController : EnemyController
{
    public Ally? Ally;

    /// <summary>Seconds an evocation has left to live; 0 for allies that stay.</summary>
    public float durationTime;

    /// <summary>The character this ally follows.</summary>
    public CharBaseController? FollowTarget;

    public override bool IsAllyAny => true;

    public override int AttackTargetMask => KDContext.Layers.AllyAttackTargetMask;

    public override int AttackMeleeIgnoreMask => KDContext.Layers.AllyAttackIgnoreMask;

    public override int SpellEnemyTargetMask => KDContext.Layers.AllySpellEnemyTargetMask;

    public override int SpellEnemyIgnoreTargetMask => KDContext.Layers.AllySpellEnemyIgnoreMask;

    public override int SpellAllyTargetMask => KDContext.Layers.AllySpellAllyTargetMask;

    public override int SpellAllyIgnoreTargetMask => KDContext.Layers.AllySpellAllyIgnoreMask;

    public override string CacheKey => Ally?.AllyType.ToString() ?? "";

    public static AllyController Generate(GameObject allyGo, Ally ally, string? controllerType)
    {
        var controller = (AllyController)allyGo.AddComponent(ControllerClass(controllerType, typeof(AllyController)));
        controller.InitAlly(ally);
        return controller;
    }

    public void InitAlly(Ally ally)
    {
        Ally = ally;
        Enemy = ally;
        Char = ally;
        spawnProperties = new EnemySpawnProperties();
        BuildModel(LevelPrefabs.GetAllyPrefab(ally));
        gameObject.SetLayerRecursively(KDContext.Layers.Ally);
        Initialize();
        InitAnimations();
        InitCharacterStats();
    }

    /// <summary>Starts following and fighting with that character.</summary>
    public virtual void Activate(CharBaseController? character)
    {
        FollowTarget = character;
        Activate(AIStatuses.Follow);
    }
}
