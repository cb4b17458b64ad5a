using Newtonsoft.Json.Linq;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine;

namespace KeldraSaga.Game.Tests.quests;

public class ProgressRecordsTests
{
    private static string[] KeysOf<T>(T record) =>
        JObject.Parse(ObjectHelper<T>.JSonSerialize(record)).Properties().Select(p => p.Name).ToArray();

    public static TheoryData<object, string[]> RecordsAndKeys() => new()
    {
        { new ActStatus(), ["an", "enn", "apt"] },
        { new CompletedActStatus(), ["an", "enk", "atc", "acct"] },
        { new QuestStatus { QuestId = "Q1_01P", Info = new QuestInfo() }, ["qid", "qct", "qll", "fspw", "brk"] },
        { new QuestTaskStatus { Info = new QuestTaskInfo { TaskCode = "Start" } }, ["tid", "tq", "tsf"] },
        { new CompletedQuestStatus { QuestId = "Q1_01P" }, ["qcid", "qctss", "qcdt"] },
        { new CompletedQuestTaskStatus(), ["tcid", "tcdt"] },
        { new QuestOpenable("A1O1", 3, true), ["ld", "od", "io"] },
        { new SaveGameStatus(), ["hpx", "hpy", "hpz"] },
        { new TeleportStatus { LocationId = "A1O1", QuestId = "Q1_01P" }, ["lid", "qd", "td", "ucpp", "px", "py", "pz"] },
    };

    [Theory]
    [MemberData(nameof(RecordsAndKeys))]
    public void Each_record_is_saved_under_its_short_keys_only(object record, string[] keys)
    {
        var serialize = typeof(ObjectHelper<>).MakeGenericType(record.GetType()).GetMethod("JSonSerialize")!;
        var json = JObject.Parse((string)serialize.Invoke(null, [record])!);

        Assert.Equal(keys.Order(), json.Properties().Select(p => p.Name).Order());
    }

    [Fact]
    public void Only_an_act_five_quest_writes_its_statistics()
    {
        Assert.DoesNotContain("ast", KeysOf(new QuestStatus { QuestId = "Q1_01P" }));
        Assert.Contains("ast", KeysOf(new QuestStatus { QuestId = "Q5_01T", A5Stats = new Act5Stats { HeroLevel = 40 } }));
    }

    [Fact]
    public void A_quest_read_back_keeps_its_progress_and_drops_its_definition()
    {
        var quest = new QuestStatus { QuestId = "Q1_03P", Info = QuestsHelper.GetQuestInfo("Q1_03P") };
        quest.CompletedTasks.Add(new CompletedQuestTaskStatus { TaskId = 2, CompletedTime = new DateTime(2024, 5, 1, 12, 30, 0, DateTimeKind.Local) });
        quest.CompletedLocations.Add("A1O1X1");
        quest.ObjectsOpened.Add(new QuestOpenable("A1O2", 4, false));

        var read = ObjectHelper<QuestStatus>.JSonDeserialize(ObjectHelper<QuestStatus>.JSonSerialize(quest))!;

        Assert.Null(read.Info);
        Assert.Equal("Q1_03P", read.QuestId);
        Assert.Equal(2, Assert.Single(read.CompletedTasks).TaskId);
        Assert.Equal(quest.CompletedTasks[0].CompletedTime, read.CompletedTasks[0].CompletedTime);
        Assert.Equal(["A1O1X1"], read.CompletedLocations);
        Assert.Equal(new QuestOpenable("A1O2", 4, false), Assert.Single(read.ObjectsOpened));
    }

    [Fact]
    public void A_quest_record_without_its_lists_reads_back_with_empty_ones()
    {
        var read = ObjectHelper<QuestStatus>.JSonDeserialize("""{"qid":"Q2_01P"}""")!;
        var task = ObjectHelper<QuestTaskStatus>.JSonDeserialize("""{"tid":3}""")!;

        Assert.Equal((0, 0, 0, 0), (read.CompletedTasks.Count, read.CompletedLocations.Count, read.FocusObjectsKilled.Count, read.ObjectsOpened.Count));
        Assert.Empty(task.TaskCounterItemIds);
        Assert.Null(task.TaskCode);
    }

    [Theory]
    [InlineData(new int[0], 0)]
    [InlineData(new[] { 0, 1, 2 }, 3)]
    [InlineData(new[] { 0, 2 }, 3)]
    [InlineData(new[] { 3, 1 }, 4)]
    public void A_parked_quest_resumes_one_past_its_highest_finished_task(int[] finished, int resume)
    {
        var quest = new QuestStatus { QuestId = "Q1_03P", Info = QuestsHelper.GetQuestInfo("Q1_03P") };
        quest.CompletedTasks.AddRange(finished.Select(id => new CompletedQuestTaskStatus { TaskId = id }));

        Assert.Equal(resume, quest.GetFirstIncompleteTaskId());
    }

    [Fact]
    public void A_quest_without_its_definition_resumes_at_the_first_task()
    {
        var quest = new QuestStatus { QuestId = "Q1_03P" };
        quest.CompletedTasks.Add(new CompletedQuestTaskStatus { TaskId = 3 });

        Assert.Equal(0, quest.GetFirstIncompleteTaskId());
    }

    [Fact]
    public void A_task_knows_its_code_only_once_its_definition_is_attached()
    {
        var task = new QuestTaskStatus { TaskId = 4 };

        Assert.Null(task.TaskCode);
        Assert.False(task.TaskCode == "KillSpider");
        task.Info = QuestsHelper.GetQuestInfo("Q1_01P").Tasks[4];
        Assert.Equal("KillSpider", task.TaskCode);
    }

    [Fact]
    public void Opened_objects_are_the_same_only_when_place_number_and_kind_agree()
    {
        var chest = new QuestOpenable("A1O1", 3, true);

        Assert.Equal(chest, new QuestOpenable("A1O1", 3, true));
        Assert.Equal(chest.GetHashCode(), new QuestOpenable("A1O1", 3, true).GetHashCode());
        Assert.NotEqual(chest, new QuestOpenable("A1O1", 3, false));
        Assert.NotEqual(chest, new QuestOpenable("a1o1", 3, true));
        Assert.Single(new HashSet<QuestOpenable> { chest, new QuestOpenable("A1O1", 3, true) });
    }

    [Fact]
    public void Completed_quests_of_one_quest_count_once()
    {
        var first = new CompletedQuestStatus { QuestId = "Q1_02S", CompletedTime = DateTime.Now };
        var again = new CompletedQuestStatus { QuestId = "Q1_02S" };

        Assert.Equal(first, again);
        Assert.Single(new[] { first, again, new CompletedQuestStatus { QuestId = "Q1_02S" } }.Distinct());
        Assert.NotEqual(first, new CompletedQuestStatus { QuestId = "q1_02s" });
        Assert.False(first.Equals(null));
    }

    [Fact]
    public void Completed_acts_are_the_same_act_by_number_and_nothing_else()
    {
        var act = new CompletedActStatus(new ActStatus { ActNumber = 2, EnemiesKilled = 7, TotalPlayTimeTicks = 99 });

        Assert.Equal((2, 7, 99L), (act.ActNumber, act.EnemiesKilled, act.TotalPlayTimeTicks));
        Assert.Equal(act, new CompletedActStatus { ActNumber = 2 });
        Assert.NotEqual(act, new CompletedActStatus { ActNumber = 3 });
        Assert.False(act.Equals(new ActStatus { ActNumber = 2 }));
    }

    [Fact]
    public void A_completed_quest_takes_over_the_quests_own_list_of_finished_tasks()
    {
        var quest = new QuestStatus { QuestId = "Q1_01P" };
        var completed = new CompletedQuestStatus(quest);

        Assert.Same(quest.CompletedTasks, completed.Tasks);
        Assert.Equal("Q1_01P", completed.QuestId);
        Assert.True(DateTime.Now - completed.CompletedTime < TimeSpan.FromMinutes(1));
    }

    [Fact]
    public void A_custom_position_save_gives_back_its_position()
    {
        Assert.Equal(new System.Numerics.Vector3(1.5f, -2f, 30f), new SaveGameStatus { HeroPosX = 1.5f, HeroPosY = -2f, HeroPosZ = 30f }.GetHeroPosition());
    }
}
