using System.Text;
using System.Text.RegularExpressions;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine;

namespace KeldraSaga.Game.Tests.quests;

public partial class QuestTextsTests
{
    /// <summary>What a text table hands back for a key it does not know: the key itself.</summary>
    [GeneratedRegex(@"\b(Q\d_\d\d[PSFHMT]_\w+|char_\w+|loc_\w+|act_\d+)\b")]
    private static partial Regex UnresolvedKey();

    [Fact]
    public void Every_text_key_of_the_quest_place_and_act_tables_has_a_one_line_english_text()
    {
        var missing = new List<string>();
        void Check(string key, string? text)
        {
            if (string.IsNullOrWhiteSpace(text) || text == key || text.Contains('\n'))
                missing.Add(key);
        }

        foreach (var quest in QuestTableTests.AllQuestIds().Select(QuestsHelper.GetQuestInfo))
        {
            Check(quest.Id + "_title", quest.QuestTitle);
            foreach (var task in quest.Tasks)
            {
                if (!task.IsStartTask && !task.IsEndTask)
                    Check(quest.Id + "_" + task.Id, task.TaskDescription);
                for (int i = 0; i < task.Lines.Count; i++)
                    Check($"{quest.Id}_{task.Id + 1}_{i}", task.Lines[i].LineText);
            }
        }
        foreach (var (id, name) in QuestsHelper.GetCharsNames().Where(n => n.Key != "CHS0"))
            Check("char_" + id, name);
        foreach (var place in QuestsHelper.GetLocations().Values)
            Check("loc_" + place.Id, place.Name);
        for (int act = 0; act <= 6; act++)
            Check("act_" + act, QuestsHelper.GetActInfo(act).Description);

        Assert.Empty(missing);
    }

    [Fact]
    public void Building_every_quest_asks_for_no_missing_text_and_leaves_no_description_equal_to_its_key()
    {
        using var errors = new ErrorLogCapture();

        var quests = QuestTableTests.AllQuestIds().Select(QuestsHelper.GetQuestInfo).ToList();

        Assert.Empty(errors.Lines);
        foreach (var quest in quests)
        {
            foreach (var task in quest.Tasks)
            {
                string key = quest.Id + "_" + task.Id;
                Assert.NotEqual(key, task.GetTaskDescription(), StringComparer.OrdinalIgnoreCase);
                Assert.Equal(task.IsStartTask || task.IsEndTask, task.TaskDescription == null);
            }
        }
    }

    [Fact]
    public void Every_quest_journal_prints_with_no_key_or_placeholder_left()
    {
        using var scope = new QuestServicesScope(new FakeSlotView { HeroName = "Aria", IsAllyPlaying = true });

        foreach (var questId in QuestTableTests.AllQuestIds())
        {
            string journal = Journal(QuestsHelper.GetQuestInfo(questId));

            Assert.DoesNotMatch(UnresolvedKey(), journal);
            Assert.DoesNotContain("{0}", journal);
            Assert.DoesNotContain("CHS0", journal);
            Assert.DoesNotContain("HERO", journal);
        }
    }

    [Theory]
    [InlineData(1, "Gather 1 log from the woodpile by the stream.")]
    [InlineData(5, "Gather 5 logs from the woodpile by the stream.")]
    public void A_counter_task_names_its_quantity_in_the_form_the_number_asks_for(int quantity, string shown)
    {
        var gather = QuestsHelper.GetQuestInfo("Q0_01P").Tasks.Single(t => t.ValueQuantity > 0);
        gather.ValueQuantity = quantity;

        Assert.Equal(shown, gather.GetTaskDescription());
    }

    [Fact]
    public void A_counter_text_keeps_one_placeholder_for_its_quantity()
    {
        var counters = QuestTableTests.AllQuestIds().Select(QuestsHelper.GetQuestInfo)
            .SelectMany(q => q.Tasks).Where(t => t.ValueQuantity > 0).ToList();

        Assert.NotEmpty(counters);
        Assert.All(counters, t => Assert.Single(Regex.Matches(t.TaskDescription!, @"\{0(\|[^}]*)?\}")));
        Assert.DoesNotContain(QuestTableTests.AllQuestIds().Select(QuestsHelper.GetQuestInfo)
            .SelectMany(q => q.Tasks).Where(t => t.ValueQuantity == 0), t => t.TaskDescription?.Contains('{') == true);
    }

    [Fact]
    public void The_hero_token_becomes_the_heros_name_everywhere_or_HERO_without_a_slot()
    {
        // A hero with no name stands for no slot, whatever slot an earlier test left in the game.
        List<string> withoutSlot;
        using (new QuestServicesScope(new FakeSlotView()))
            withoutSlot = AllLineTexts();
        List<string> named;
        using (new QuestServicesScope(new FakeSlotView { HeroName = "Aria" }))
            named = AllLineTexts();

        Assert.Contains(withoutSlot, t => Regex.Matches(t, "HERO").Count >= 2);
        Assert.Equal(withoutSlot.Select(t => t.Replace("HERO", "Aria")), named);
    }

    /// <summary>The quest as the journal shows it: title, shown task descriptions, then the dialogue transcript.</summary>
    private static string Journal(QuestInfo quest)
    {
        var text = new StringBuilder(quest.QuestTitle).Append('\n');
        foreach (var description in quest.Tasks.Select(t => t.GetTaskDescription()).Where(d => !string.IsNullOrEmpty(d)))
            text.Append("- ").Append(description).Append('\n');
        return text.Append(GameUIHelper.GetDialoguesText(quest.Tasks)).ToString();
    }

    private static List<string> AllLineTexts() =>
        QuestTableTests.AllQuestIds().Select(QuestsHelper.GetQuestInfo)
            .SelectMany(q => q.Tasks).SelectMany(t => t.Lines).Select(l => l.LineText).ToList();
}
