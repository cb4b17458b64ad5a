using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Maps;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// The bot in the act-5 dungeon plays it like any map, and wins it only by killing its boss: a task it cannot
/// reach fails the run as a stuck one. This watch stops the run at an <see cref="Act5Shot"/> of a fight or of
/// the score window.
/// </summary>
public sealed class A5P1ShotWatch : Behaviour
{
    private const float FightReach = 5f;
    private const float FightHoldSeconds = 0.2f;

    private A5P1Scene? dungeon;
    private MapAutoPlay? bot;
    private bool shooting;

    protected override void Start()
    {
        base.Start();
        dungeon = GetComponent<A5P1Scene>();
        bot = GetComponent<MapAutoPlay>();
    }

    /// <summary>
    /// After the map's routines, so a score window opened by one this frame is caught before the bot's next
    /// update closes it.
    /// </summary>
    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (dungeon is not { IsDungeonReady: true } || bot == null || dungeon.heroController == null || shooting)
            return;
        bool fight = Act5Shot.Is(Act5Shot.Fight) && IsFighting();
        if (!fight && !(Act5Shot.Is(Act5Shot.Score) && dungeon.questCompletedPanel is { IsOpen: true }))
            return;
        shooting = true;
        // The bot would close the score window, so it stops there; in a fight it fights on.
        bot.enabled = fight;
        StartCoroutine(Act5Shot.HoldAndQuit(fight ? FightHoldSeconds : Act5Shot.HoldSeconds));
    }

    /// <summary>The hero on his feet beside a hurt enemy who is awake, with no game-over window.</summary>
    private bool IsFighting()
    {
        var hero = dungeon!.heroController!;
        if (hero.IsDead || dungeon.gameOverPanel is { IsOpen: true })
            return false;
        return Object.FindObjectsOfType<EnemyController>().Any(e => !e.IsAllyAny && !e.IsDead && e.IsPlaying && e.Char is { } foe
            && foe.HPCurrent < foe.GetMaxHealthPoints() && System.Numerics.Vector3.Distance(e.transform.position, hero.transform.position) < FightReach);
    }
}
