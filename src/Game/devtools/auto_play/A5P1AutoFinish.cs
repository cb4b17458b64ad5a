using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Maps;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// The bot in the act-5 dungeon plays it like any map: it walks the rooms, wakes and fights their groups and the
/// boss, and takes the way out. Only when one task has stayed open for <see cref="GiveUpSeconds"/> of game time
/// with nothing left to fight does the dungeon's own auto-complete finish it, once per task. An
/// <see cref="Act5Shot"/> of a fight or of the score window stops the run there.
/// </summary>
public sealed class A5P1AutoFinish : Behaviour
{
    public const float GiveUpSeconds = 45f;
    private const float FightReach = 5f;
    private const float FightHoldSeconds = 0.2f;

    private A5P1Scene? dungeon;
    private MapAutoPlay? bot;
    private string task = "";
    private float idle;
    private bool finishing;
    private bool shooting;

    protected override void Start()
    {
        base.Start();
        dungeon = GetComponent<A5P1Scene>();
        bot = GetComponent<MapAutoPlay>();
    }

    protected override void Update()
    {
        base.Update();
        if (dungeon is not { IsDungeonReady: true } || bot == null || dungeon.heroController == null || shooting)
            return;
        string now = KDContext.ActiveQuest?.QuestId + "/" + KDContext.ActiveTask?.TaskId;
        if (now != task)
        {
            task = now;
            idle = 0f;
            finishing = false;
            return;
        }
        bool waiting = dungeon.activeTaskController is not { IsActivated: true } || !dungeon.IsInputEnabled || dungeon.currentDialogue != null;
        if (finishing || waiting || bot.AutoFindAliveEnemy() != null)
        {
            idle = 0f;
            return;
        }
        idle += Time.deltaTime;
        if (idle < GiveUpSeconds)
            return;
        finishing = true;
        AutoPlay.Log.Log("AUTOCOMPLETE", "Task out of reach", task);
        dungeon.StartCoroutine(dungeon.AutoComplete());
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
