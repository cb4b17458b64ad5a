using System.Globalization;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>
/// Fills a quest definition row by row so the quest tables read like the design sheet:
/// speakers are written "S0" (hero), "S1" (ally), "A1" (ALLY1), "NONE" or the two digits of a story character.
/// </summary>
internal sealed class QuestTableBuilder
{
    private readonly QuestInfo quest;

    public QuestTableBuilder(QuestInfo quest)
    {
        this.quest = quest;
    }

    public string Id => quest.Id;

    /// <summary>The quest's own row; act, number and kind come from the id, which the tables only hold well-formed.</summary>
    public QuestTableBuilder Quest(int sequence, string locationId, string? nextQuestId = null)
    {
        quest.QuestSequence = sequence;
        quest.ActNumber = quest.Id[1] - '0';
        quest.QuestNumber = int.Parse(quest.Id.AsSpan(3, 2), CultureInfo.InvariantCulture);
        quest.QuestType = KindOf(quest.Id[5]);
        quest.LocationId = locationId;
        quest.NextQuestId = nextQuestId;
        quest.QuestTitle = KQuestsRes.GetString(quest.Id + "_title");
        return this;
    }

    /// <summary>The opening task "Start": no description, its dialogue opens the quest.</summary>
    public QuestTableBuilder Start(string locationId, string speakers = "")
    {
        Add("Start", locationId, speakers).IsStartTask = true;
        return this;
    }

    public QuestTableBuilder Task(string code, string locationId, string speakers = "")
    {
        Add(code, locationId, speakers);
        return this;
    }

    /// <summary>The last task added may not be left by teleport.</summary>
    public QuestTableBuilder NoTeleport()
    {
        Last.TaskSpecial = KDConsts.TaskSpecials.TeleportDisabled;
        return this;
    }

    /// <summary>The last task added counts up to a quantity; item None counts events without an item.</summary>
    public QuestTableBuilder Counter(int quantity, KDConsts.ItemCardTypes item)
    {
        Last.TaskType = KDConsts.QuestTaskTypes.Counter;
        Last.ValueQuantity = quantity;
        Last.ValueItemType = item;
        return this;
    }

    public QuestTableBuilder Timer(float seconds)
    {
        Last.TaskType = KDConsts.QuestTaskTypes.TimeLimit;
        Last.TimeLimit = seconds;
        return this;
    }

    /// <summary>The last task added closes the quest by itself (collect the reward, leave the dungeon); it has no description.</summary>
    public QuestTableBuilder End()
    {
        Last.IsEndTask = true;
        return this;
    }

    /// <summary>
    /// Marks the last task final, and gives every task but the start and end tasks its description, the text
    /// of the quest id, "_" and the task id; start and end tasks have none, so their texts are never asked for.
    /// </summary>
    public void Finish()
    {
        if (quest.Tasks.Count > 0)
            Last.IsFinal = true;
        foreach (var task in quest.Tasks)
        {
            if (!task.IsStartTask && !task.IsEndTask)
                task.TaskDescription = KQuestsRes.GetString(quest.Id + "_" + task.Id.ToString(CultureInfo.InvariantCulture));
        }
    }

    private QuestTaskInfo Last => quest.Tasks[^1];

    private QuestTaskInfo Add(string code, string locationId, string speakers)
    {
        int id = quest.Tasks.Count;
        var task = new QuestTaskInfo { Id = id, TaskCode = code, TaskLocationId = locationId };
        var ids = speakers.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < ids.Length; i++)
        {
            string key = string.Create(CultureInfo.InvariantCulture, $"{quest.Id}_{id + 1}_{i}");
            task.Lines.Add(new QuestDialogueLine { CharId = SpeakerId(ids[i]), LineText = KQuestsRes.GetString(key) });
        }
        quest.Tasks.Add(task);
        return task;
    }

    private static string SpeakerId(string shortId) => shortId switch
    {
        "S0" => QuestSpeakers.Hero,
        "S1" => QuestSpeakers.Ally,
        "A1" => "ALLY1",
        "NONE" => QuestSpeakers.Nobody,
        _ => "CH" + shortId,
    };

    private static KDConsts.QuestTypes KindOf(char letter) => letter switch
    {
        'S' => KDConsts.QuestTypes.Side,
        'F' => KDConsts.QuestTypes.Fight,
        'H' => KDConsts.QuestTypes.HorseRiding,
        'M' => KDConsts.QuestTypes.Mercenary,
        'T' => KDConsts.QuestTypes.Act5,
        _ => KDConsts.QuestTypes.Primary,
    };
}
