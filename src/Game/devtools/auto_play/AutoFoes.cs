using System.Numerics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>The foes the bot's hero sees about him: who stands near, who is a boss, who has been roused.</summary>
public static class AutoFoes
{
    private static readonly Vector3 ProbeOffset = new(0f, 1f, 0f);

    /// <summary>The living foes within the distance of the hero, the nearest first, into the list.</summary>
    public static void Around(CharBaseController hero, float radius, List<CharBaseController> found)
    {
        AIUtils.GetCharactersInRange(hero.transform, ProbeOffset, radius, KDContext.Layers.HeroSpellEnemyTargetMask, true, found);
        found.RemoveAll(c => c.IsDead || c is EnemyController { IsAllyAny: true });
    }

    /// <summary>A boss or a mini-boss.</summary>
    public static bool IsBoss(EnemyController? foe) => foe?.Enemy?.EnemyGrade is KDConsts.EnemiesGrades.boss or KDConsts.EnemiesGrades.miniboss;

    /// <summary>A foe that has left its rest or its wandering to fight.</summary>
    public static bool IsRoused(EnemyController foe) => foe.aiStatus is not (AIStatuses.None or AIStatuses.Idle or AIStatuses.Wander);
}
