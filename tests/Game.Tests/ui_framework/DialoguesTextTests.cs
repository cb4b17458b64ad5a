using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine;

namespace KeldraSaga.Game.Tests.ui_framework;

public class DialoguesTextTests
{
    [Fact]
    public void A_transcript_of_tasks_without_lines_is_empty()
    {
        Assert.Equal("", GameUIHelper.GetDialoguesText([new QuestTaskInfo()]));
        Assert.Equal("", GameUIHelper.GetDialoguesText(null));
    }

    [Fact]
    public void A_transcript_puts_a_separator_between_tasks_and_none_after_the_last()
    {
        QuestTaskInfo Task(string charId, string name, string text) =>
            new() { Lines = [new QuestDialogueLine { CharId = charId, CharName = name, LineText = text }] };

        string text = GameUIHelper.GetDialoguesText(
            [Task("CH08", "Hale", "Ride!"), new QuestTaskInfo(), Task("UNKNOWN", "", "Who goes there?")]);

        Assert.Equal(
            "<b><color=#ff8b07FF>Hale</color></b>\nRide!\n \n-\n \n<b><color=#ff8b07FF></color></b>\nWho goes there?\n",
            text);
    }

    [Fact]
    public void A_transcript_keeps_the_allys_lines_even_without_an_ally()
    {
        string text = GameUIHelper.GetDialoguesText(QuestsHelper.GetQuestInfo("Q1_01P").Tasks);

        Assert.Contains(QuestsHelper.GetQuestInfo("Q1_01P").Tasks[0].Lines[0].LineText, text);
    }
}
