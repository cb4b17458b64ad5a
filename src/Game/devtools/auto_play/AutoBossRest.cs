using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>The bot's hero resting before a boss, as a careful player stands and lets his health and magic come back before the fight.</summary>
public sealed class AutoBossRest(AutoModeHeroController hero)
{
    /// <summary>Below this health or magic in percent, with a boss ahead, the hero rests before walking on, up to <see cref="RestUpToPct"/> of both.</summary>
    public const float RestBelowPct = 90f;
    public const float RestMagicBelowPct = 80f;
    public const float RestUpToPct = 99f;
    public const float RestBossRadius = 40f;

    /// <summary>The longest rest, and how often the map is looked over for a boss.</summary>
    public const float RestLongest = 150f;
    public const float RestLookInterval = 0.5f;

    private readonly List<CharBaseController> near = [];
    private float restLookTime = float.MinValue;
    private float restUntil = float.MinValue;
    private float noRestBefore = float.MinValue;
    private bool resting, bossAhead, calm;

    /// <summary>True while the hero rests.</summary>
    public bool IsResting => resting;

    /// <summary>A fight breaks the rest off.</summary>
    public void EndRest()
    {
        if (!resting)
            return;
        resting = false;
        AutoPlay.Log.Log("REST", "Broken off by a fight");
    }

    /// <summary>
    /// With a boss ahead (the task or the next one on this map asks for one, or one not yet roused stands within <see cref="RestBossRadius"/>), no
    /// foe roused within a fight's view and health or magic run down, the hero stands and lets them come back before
    /// he walks on, as a careful player does, for <see cref="RestLongest"/> at most; true while so.
    /// </summary>
    public bool Rests()
    {
        if (hero.Char is not { } record || hero.IsDead)
            return resting = false;
        if (Time.time >= restLookTime)
        {
            restLookTime = Time.time + RestLookInterval;
            bossAhead = IsBossTaskAhead() || SleepingBossAhead();
            calm = !IsAnyFoeRoused();
        }
        float health = record.GetCurrentHealthPct(), magic = record.GetCurrentMagicPct();
        bool low = resting ? health < RestUpToPct || magic < RestUpToPct : health < RestBelowPct || magic < RestMagicBelowPct;
        bool wanted = bossAhead && calm && low;
        if (wanted && !resting)
        {
            if (Time.time < noRestBefore)
                return false;
            restUntil = Time.time + RestLongest;
            AutoPlay.Log.Log("REST", "Health " + (int)health + " %, magic " + (int)magic + " % with a boss ahead");
        }
        else if (resting && (!wanted || Time.time >= restUntil))
        {
            AutoPlay.Log.Log("REST", "Walk on at health " + (int)health + " %, magic " + (int)magic + " %");
            if (wanted)
                noRestBefore = Time.time + RestLongest;
            return resting = false;
        }
        return resting = wanted;
    }

    /// <summary>The quest log as a player reads it: this map's task, or the one after it, is to kill a boss.</summary>
    private static bool IsBossTaskAhead()
    {
        if (GameScene.Instance is not { activeTaskController: { } task } map)
            return false;
        return task.CompleteOnBossKilled || map.GetComponentsInChildren<QuestTaskController>(true)
            .Any(t => t.QuestId == task.QuestId && t.TaskId == task.TaskId + 1 && t.CompleteOnBossKilled);
    }

    private bool SleepingBossAhead()
    {
        if (GameScene.Instance is not { } map)
            return false;
        var here = hero.transform.position;
        foreach (var foe in map.GetComponentsInChildren<EnemyController>(false))
        {
            if (AutoFoes.IsBoss(foe) && !foe.IsAllyAny && !foe.IsDead && !AutoFoes.IsRoused(foe) && Vector3.Distance(foe.transform.position, here) < RestBossRadius)
                return true;
        }
        return false;
    }

    private bool IsAnyFoeRoused()
    {
        AutoFoes.Around(hero, AutoModeHeroController.FightViewDistance, near);
        return near.Exists(c => c is EnemyController e && AutoFoes.IsRoused(e));
    }
}
