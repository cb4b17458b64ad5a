using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Maps;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// The bot in the act-5 dungeon plays it like any map: it walks the rooms, wakes and fights their groups and the
/// boss, and takes the way out. Only when one task has stayed open for <see cref="GiveUpSeconds"/> of game time
/// with nothing left to fight does the dungeon's own auto-complete finish it, once per task.
/// </summary>
public sealed class A5P1AutoFinish : Behaviour
{
    public const float GiveUpSeconds = 45f;

    private A5P1Scene? dungeon;
    private MapAutoPlay? bot;
    private string task = "";
    private float idle;
    private bool finishing;

    protected override void Start()
    {
        base.Start();
        dungeon = GetComponent<A5P1Scene>();
        bot = GetComponent<MapAutoPlay>();
    }

    protected override void Update()
    {
        base.Update();
        if (dungeon is not { IsDungeonReady: true } || bot == null || dungeon.heroController == null)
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
}
