using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine;

namespace KeldraSaga.Game.Tests.quests;

public class SpeakersTests
{
    [Fact]
    public void The_speaker_table_names_34_speakers_in_its_order_with_the_hero_first()
    {
        using var scope = new QuestServicesScope(new FakeSlotView { HeroName = "Aria" });
        var names = QuestsHelper.GetCharsNames();

        Assert.Equal(34, names.Count);
        Assert.Equal(["CHS0", "CHS1", "CH01"], names.Keys.Take(3));
        Assert.Equal(["CH13", "ALLY1", "CH14"], names.Keys.Skip(14).Take(3));
        Assert.Equal("CH31", names.Keys.Last());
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
        Assert.Equal("Corwin", QuestsHelper.GetCharName(new QuestDialogueLine { CharId = "CHS1", CharName = "Corwin" }));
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
