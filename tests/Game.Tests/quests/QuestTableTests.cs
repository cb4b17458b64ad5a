using System.Reflection;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine;

namespace KeldraSaga.Game.Tests.quests;

public class QuestTableTests
{
    /// <summary>The 60 quest ids with their sequence numbers, as the shared quest codes declare them.</summary>
    public static TheoryData<string, int> AllQuests()
    {
        var data = new TheoryData<string, int>();
        var fields = typeof(KDConsts.Quests).GetFields(BindingFlags.Public | BindingFlags.Static);
        foreach (var f in fields.Where(f => f.FieldType == typeof(string) && f.Name.Length == 6 && f.Name[0] == 'Q'))
            data.Add((string)f.GetValue(null)!, (int)fields.Single(s => s.Name == f.Name + "Seq").GetValue(null)!);
        return data;
    }

    [Fact]
    public void The_codes_declare_sixty_quests()
    {
        Assert.Equal(60, AllQuests().Count);
    }

    [Theory]
    [MemberData(nameof(AllQuests))]
    public void Every_quest_builds_with_ordered_tasks_and_one_final_task_at_the_end(string questId, int sequence)
    {
        var quest = QuestsHelper.GetQuestInfo(questId);

        Assert.Equal(questId, quest.Id);
        Assert.Equal(sequence, quest.QuestSequence);
        Assert.Equal(questId[1] - '0', quest.ActNumber);
        Assert.Equal(int.Parse(questId.Substring(3, 2)), quest.QuestNumber);
        Assert.NotEmpty(quest.Tasks);
        Assert.Equal(Enumerable.Range(0, quest.Tasks.Count), quest.Tasks.Select(t => t.Id));
        Assert.Single(quest.Tasks, t => t.IsFinal);
        Assert.True(quest.Tasks[^1].IsFinal);
        Assert.Equal(0, quest.RewardGold);
        Assert.Null(quest.RewardItems);
    }

    [Theory]
    [MemberData(nameof(AllQuests))]
    public void Task_codes_and_ids_agree_with_the_shared_task_codes(string questId, int sequence)
    {
        _ = sequence;
        var group = typeof(KDConsts.Quests).GetNestedType(questId + "_Tasks")!;
        const BindingFlags shared = BindingFlags.Public | BindingFlags.Static | BindingFlags.FlattenHierarchy;
        var codes = group.GetFields(shared).Where(f => f.FieldType == typeof(string));

        var expected = codes.ToDictionary(f => (string)f.GetValue(null)!, f => (int)group.GetField(f.Name + "Id", shared)!.GetValue(null)!);
        var actual = QuestsHelper.GetQuestInfo(questId).Tasks.ToDictionary(t => t.TaskCode, t => t.Id);

        Assert.Equal(expected.OrderBy(p => p.Value), actual.OrderBy(p => p.Value));
    }

    [Theory]
    [MemberData(nameof(AllQuests))]
    public void Every_place_a_quest_names_is_a_known_place(string questId, int sequence)
    {
        _ = sequence;
        var places = QuestsHelper.GetLocations();
        var quest = QuestsHelper.GetQuestInfo(questId);

        Assert.Contains(quest.LocationId!, places.Keys);
        Assert.All(quest.Tasks, t => Assert.Contains(t.TaskLocationId, places.Keys));
    }

    [Theory]
    [MemberData(nameof(AllQuests))]
    public void Start_and_end_tasks_have_no_description_and_every_other_task_has_one(string questId, int sequence)
    {
        _ = sequence;
        foreach (var task in QuestsHelper.GetQuestInfo(questId).Tasks)
        {
            if (task.IsStartTask || task.IsEndTask)
                Assert.Null(task.TaskDescription);
            else
                Assert.False(string.IsNullOrEmpty(task.TaskDescription));
        }
    }

    [Fact]
    public void The_first_quest_of_act_one_is_built_as_the_table_says()
    {
        var quest = QuestsHelper.GetQuestInfo("Q1_01P");

        Assert.Equal(KDConsts.QuestTypes.Primary, quest.QuestType);
        Assert.Equal("A1O1P1", quest.LocationId);
        Assert.Equal("Q1_03P", quest.NextQuestId);
        Assert.Equal(6, quest.Tasks.Count);
        var start = quest.Tasks[0];
        Assert.True(start.IsStartTask);
        Assert.Equal(("Start", "A1BASE"), (start.TaskCode, start.TaskLocationId));
        Assert.Null(start.TaskDescription);
        Assert.Equal(["CH32", "CHS0", "CH32", "CHS0", "CH32"], start.Lines.Select(l => l.CharId));
        Assert.Equal(("KillSpider", KDConsts.TaskSpecials.TeleportDisabled), (quest.Tasks[4].TaskCode, quest.Tasks[4].TaskSpecial));
        Assert.True(quest.Tasks[5].IsFinal);
        Assert.Equal(KDConsts.TaskSpecials.None, quest.Tasks[3].TaskSpecial);
    }

    [Theory]
    [InlineData("q1_01p")]
    [InlineData("Q1_99P")]
    [InlineData("Q5_16T")]
    [InlineData("Q5_00T")]
    [InlineData("")]
    public void An_id_outside_the_table_gives_a_record_with_only_its_id(string questId)
    {
        var quest = QuestsHelper.GetQuestInfo(questId);

        Assert.Equal(questId, quest.Id);
        Assert.Empty(quest.Tasks);
        Assert.Equal((0, 0, 0, KDConsts.QuestTypes.Primary), (quest.ActNumber, quest.QuestNumber, quest.QuestSequence, quest.QuestType));
        Assert.Null(quest.LocationId);
        Assert.Null(quest.NextQuestId);
        Assert.Null(quest.QuestTitle);
    }

    [Theory]
    [InlineData("Q0_01P", 3, 5, KDConsts.ItemCardTypes.QuestWoodLog)]
    [InlineData("Q2_01P", 4, 5, KDConsts.ItemCardTypes.None)]
    [InlineData("Q2_03S", 1, 2, KDConsts.ItemCardTypes.None)]
    [InlineData("Q2_08P", 3, 4, KDConsts.ItemCardTypes.QuestLever)]
    [InlineData("Q3_02P", 6, 4, KDConsts.ItemCardTypes.QuestWayStonePiece)]
    [InlineData("Q4_02P", 3, 4, KDConsts.ItemCardTypes.None)]
    [InlineData("Q1_09M", 1, 10, KDConsts.ItemCardTypes.QuestRubyRing)]
    [InlineData("Q3_13M", 1, 10, KDConsts.ItemCardTypes.QuestMap)]
    public void Counter_tasks_count_their_quantity_and_show_it_in_the_description(
        string questId, int taskId, int quantity, KDConsts.ItemCardTypes item)
    {
        var task = QuestsHelper.GetQuestInfo(questId).Tasks[taskId];

        Assert.Equal((KDConsts.QuestTaskTypes.Counter, quantity, item), (task.TaskType, task.ValueQuantity, task.ValueItemType));
        Assert.Contains("{0", task.TaskDescription);
        var shown = task.GetTaskDescription()!;
        Assert.Contains(quantity.ToString(), shown);
        Assert.DoesNotContain('{', shown);
    }

    [Fact]
    public void A_task_that_is_not_a_counter_shows_its_description_as_it_is()
    {
        var task = new QuestTaskInfo { TaskDescription = "Hold {0} gates" };

        Assert.Equal("Hold {0} gates", task.GetTaskDescription());
        Assert.Null(new QuestTaskInfo { TaskType = KDConsts.QuestTaskTypes.Counter }.GetTaskDescription());
    }

    [Theory]
    [InlineData("Q3_03P", "EscapeTemple3", 150f)]
    [InlineData("Q4_02P", "ClearArea1", 30f)]
    [InlineData("Q4_04P", "KillBoss43A", 90f)]
    public void The_three_timed_tasks_have_their_limits_and_forbid_teleports(string questId, string code, float seconds)
    {
        var timed = AllTasks().Where(t => t.Task.TaskType == KDConsts.QuestTaskTypes.TimeLimit).ToList();
        var task = Assert.Single(timed, t => t.QuestId == questId).Task;

        Assert.Equal(3, timed.Count);
        Assert.Equal((code, seconds, KDConsts.TaskSpecials.TeleportDisabled), (task.TaskCode, task.TimeLimit, task.TaskSpecial));
    }

    [Theory]
    [InlineData("Q3_02P")]
    [InlineData("Q3_03P")]
    [InlineData("Q4_02P")]
    [InlineData("Q4_03P")]
    [InlineData("Q4_04P")]
    public void Quests_without_a_start_task_open_with_an_ordinary_described_task(string questId)
    {
        var quest = QuestsHelper.GetQuestInfo(questId);

        Assert.DoesNotContain(quest.Tasks, t => t.IsStartTask);
        Assert.NotEqual("Start", quest.Tasks[0].TaskCode);
        Assert.NotNull(quest.Tasks[0].TaskDescription);
        Assert.NotEmpty(quest.Tasks[0].Lines);
    }

    [Fact]
    public void Every_other_story_side_and_fight_quest_opens_with_a_start_task_with_dialogue()
    {
        string[] withoutStart = ["Q3_02P", "Q3_03P", "Q4_02P", "Q4_03P", "Q4_04P"];
        var quests = AllQuestIds().Select(QuestsHelper.GetQuestInfo)
            .Where(q => q.QuestType is KDConsts.QuestTypes.Primary or KDConsts.QuestTypes.Side or KDConsts.QuestTypes.Fight)
            .Where(q => !withoutStart.Contains(q.Id));

        Assert.All(quests, q => Assert.True(q.Tasks[0] is { IsStartTask: true, TaskCode: "Start" } && q.Tasks[0].Lines.Count > 0, q.Id));
    }

    [Fact]
    public void Two_ghost_tasks_differ_only_in_case_and_keep_their_spelling()
    {
        Assert.Equal("KIllGhost", QuestsHelper.GetQuestInfo("Q1_03P").Tasks[4].TaskCode);
        Assert.Equal("KillGhost", QuestsHelper.GetQuestInfo("Q2_08P").Tasks[6].TaskCode);
    }

    [Theory]
    [InlineData("Q1_08H", 10, "A1H1")]
    [InlineData("Q2_09H", 25, "A2H1")]
    [InlineData("Q3_09H", 34, "A3H1")]
    public void A_horse_ride_is_one_silent_start_task_on_its_track(string questId, int sequence, string trackId)
    {
        var quest = QuestsHelper.GetQuestInfo(questId);
        var task = Assert.Single(quest.Tasks);

        Assert.Equal((KDConsts.QuestTypes.HorseRiding, sequence, trackId), (quest.QuestType, quest.QuestSequence, quest.LocationId));
        Assert.True(task.IsStartTask && task.IsFinal);
        Assert.Equal(trackId, task.TaskLocationId);
        Assert.Empty(task.Lines);
    }

    [Theory]
    [InlineData("Q1_09M", "A1O1", "A1BASE", "Collect")]
    [InlineData("Q1_14M", "A1O2P1", "A1BASE", "Kill")]
    [InlineData("Q2_10M", "A2O2", "A2BASE", "Collect")]
    [InlineData("Q3_15M", "A3O2", "A3BASE", "Kill")]
    public void A_mercenary_job_is_offered_and_paid_in_the_hub_and_played_in_its_area(string questId, string areaId, string hubId, string work)
    {
        var tasks = QuestsHelper.GetQuestInfo(questId).Tasks;

        Assert.Equal(["Start", work, "Return", "Reward"], tasks.Select(t => t.TaskCode));
        Assert.Equal([hubId, areaId, areaId, hubId], tasks.Select(t => t.TaskLocationId));
        var line = Assert.Single(tasks[0].Lines);
        Assert.Equal(("NONE", ""), (line.CharId, line.CharName));
        Assert.True(tasks[3] is { IsEndTask: true, IsFinal: true, TaskDescription: null });
    }

    [Fact]
    public void Act_five_levels_are_a_boss_and_a_way_out_in_the_one_dungeon()
    {
        var quest = QuestsHelper.GetQuestInfo("Q5_12T");

        Assert.Equal((KDConsts.QuestTypes.Act5, 5, 12, 57, "A5P1"), (quest.QuestType, quest.ActNumber, quest.QuestNumber, quest.QuestSequence, quest.LocationId));
        Assert.Null(quest.NextQuestId);
        Assert.Equal(["KillBoss", "Exit"], quest.Tasks.Select(t => t.TaskCode));
        Assert.True(quest.Tasks[1] is { IsEndTask: true, IsFinal: true, TaskDescription: null });
        Assert.All(quest.Tasks, t => Assert.Empty(t.Lines));
        Assert.DoesNotContain(quest.Tasks, t => t.IsStartTask);
    }

    [Theory]
    [InlineData(0, new[] { "Q0_01P" })]
    [InlineData(1, new[] { "Q1_01P", "Q1_03P", "Q1_05P", "Q1_07P", "Q1_08H" })]
    [InlineData(2, new[] { "Q2_01P", "Q2_02P", "Q2_08P", "Q2_09H" })]
    [InlineData(3, new[] { "Q3_01P", "Q3_02P", "Q3_03P", "Q3_09H" })]
    [InlineData(4, new[] { "Q4_01P", "Q4_02P", "Q4_03P", "Q4_04P" })]
    public void Each_act_story_chain_runs_from_its_first_quest_to_a_quest_without_a_next(int act, string[] chain)
    {
        var walked = new List<string>();
        for (string? id = QuestsHelper.GetFirstQuestIdByAct(act); id != null && walked.Count < 20; id = QuestsHelper.GetQuestInfo(id).NextQuestId)
            walked.Add(id);

        Assert.Equal(chain, walked);
        Assert.Equal(chain[0], QuestsHelper.GetActInfo(act).PrimaryQuestIds[0]);
    }

    [Fact]
    public void The_arena_fight_of_act_four_comes_first_in_the_story_order()
    {
        Assert.Equal(41, QuestsHelper.GetQuestInfo("Q4_05F").QuestSequence);
        Assert.Equal(42, QuestsHelper.GetQuestInfo("Q4_01P").QuestSequence);
    }

    internal static IEnumerable<string> AllQuestIds() => AllQuests().Select(row => (string)row[0]);

    private static IEnumerable<(string QuestId, QuestTaskInfo Task)> AllTasks() =>
        AllQuestIds().SelectMany(id => QuestsHelper.GetQuestInfo(id).Tasks.Select(t => (id, t)));
}
