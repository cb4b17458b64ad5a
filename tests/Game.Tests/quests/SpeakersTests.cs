using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine;

namespace KeldraSaga.Game.Tests.quests;

public class SpeakersTests
{
    [Fact]
    public void The_speaker_table_names_35_speakers_in_its_order_with_the_hero_first()
    {
        using var scope = new QuestServicesScope(new FakeSlotView { HeroName = "Aria" });
        var names = QuestsHelper.GetCharsNames();

        Assert.Equal(35, names.Count);
        Assert.Equal(["CHS0", "CHS1", "CH01"], names.Keys.Take(3));
        Assert.Equal(["CH13", "ALLY1", "CH14"], names.Keys.Skip(14).Take(3));
        Assert.Equal("CH32", names.Keys.Last());
        Assert.Equal("Corwin", names["CH32"]);
        Assert.Equal("Aria", names["CHS0"]);
        Assert.DoesNotContain("NONE", names.Keys);
    }

    [Fact]
    public void Without_a_hero_the_hero_is_named_HERO()
    {
        using var scope = new QuestServicesScope(new FakeSlotView());
        Assert.Equal("HERO", QuestsHelper.GetCharsNames()["CHS0"]);
        var line = QuestsHelper.GetQuestInfo("Q0_01P").Tasks[0].Lines[1];

        Assert.Equal(("CHS0", "HERO"), (line.CharId, line.CharName));
    }

    [Fact]
    public void A_hero_created_after_the_quest_was_built_is_shown_by_name()
    {
        QuestDialogueLine line;
        using (new QuestServicesScope(new FakeSlotView()))
            line = QuestsHelper.GetQuestInfo("Q0_01P").Tasks[0].Lines[1];
        using var scope = new QuestServicesScope(new FakeSlotView { HeroName = "Aria" });

        Assert.Equal("HERO", line.CharName);
        Assert.Equal("Aria", QuestsHelper.GetCharName(line));
        Assert.Equal("Companion", QuestsHelper.GetCharName(new QuestDialogueLine { CharId = "CHS1", CharName = "Companion" }));
    }

    [Fact]
    public void The_allys_lines_are_spoken_by_whoever_the_companion_is_and_Thornwalls_briefings_by_Corwin_with_or_without_one()
    {
        using (new QuestServicesScope(new FakeSlotView { IsAllyPlaying = true, AllyName = "Brogrer" }))
            Assert.Equal("Brogrer", QuestsHelper.GetCharName(new QuestDialogueLine { CharId = "CHS1", CharName = "Companion" }));

        using var alone = new QuestServicesScope(new FakeSlotView { HeroName = "Aria" });
        foreach (var questId in new[] { "Q1_01P", "Q1_03P", "Q1_05P" })
        {
            var briefing = QuestsHelper.GetQuestInfo(questId).Tasks[0].Lines;
            Assert.All(briefing, line => Assert.True(QuestsHelper.IsCharAlive(line), questId + " " + line.CharId));
            Assert.Equal("Corwin", briefing[0].CharName);
        }
    }

    [Fact]
    public void A_line_can_agree_with_the_heros_sex()
    {
        using var scope = new QuestServicesScope(new FakeSlotView { HeroName = "Aria", IsHeroFemale = true });
        Assert.Equal("She is ready.", QuestsHelper.FormatString("{0|He|She} is ready.", Vantor.KeldraARPG1.Engine.Language.TextSex.Of(QuestServices.Slot.IsHeroFemale)));
    }

    [Theory]
    [InlineData("CHS1", false, false)]
    [InlineData("CHS1", true, true)]
    [InlineData("CHS0", false, true)]
    [InlineData("CH08", false, true)]
    [InlineData("NONE", false, true)]
    public void Only_the_allys_lines_wait_for_an_ally_in_play(string charId, bool allyPlaying, bool shown)
    {
        using var scope = new QuestServicesScope(new FakeSlotView { IsAllyPlaying = allyPlaying });

        Assert.Equal(shown, QuestsHelper.IsCharAlive(new QuestDialogueLine { CharId = charId }));
    }

    [Fact]
    public void Speakers_of_the_table_get_their_names_and_unknown_or_absent_speakers_none()
    {
        var quest = QuestsHelper.GetQuestInfo("Q1_07P");

        Assert.Equal("Captain Hale", quest.Tasks[0].Lines[1].CharName);
        Assert.Equal("", QuestsHelper.GetQuestInfo("Q1_09M").Tasks[0].Lines[0].CharName);
    }
}
