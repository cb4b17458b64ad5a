/*
 * Opens the hub with no quest active and lets the intro play until the first quest stands at task
 * 1 and input is back. Input must still be off after two seconds, which shows that the cutscene
 * took control before the test looks for its end.
 */
using KeldraSaga.Game.Tests.maps.story;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.Game.Tests.maps.act1;

public sealed class A1BaseIntroTests : IDisposable
{
    private readonly StoryMapBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>The act's first quest opens with its start lines, told after the sweep over the square and before its first task shows.</summary>
    [Fact]
    public void AFreshActOnesHubPlaysItsIntroCutsceneAndStartLinesAndThenGivesTheHeroAndTheCameraBack()
    {
        bed.WithoutQuest(KDConsts.QuestLocations.A1BASE).Open();
        bed.Host.StepSeconds(2f);
        Assert.False(GameScene.Instance!.IsInputEnabled);

        int startLines = -1;
        Assert.True(bed.RunReading(() =>
        {
            // The condition also records: it keeps the highest line index seen while task 0 talks.
            // For a task of four lines it must reach 3, so a dialogue cut short fails.
            if (GameScene.Instance.currentDialogue is { Task.Id: 0 } dialogue && KDContext.ActiveTask?.TaskId == 0)
                startLines = Math.Max(startLines, dialogue.currentLineIdx);
            return KDContext.ActiveTask?.TaskId == 1 && GameScene.Instance.IsInputEnabled;
        }, 60f));
        Assert.Equal(QuestsHelper.GetQuestInfo("Q1_01P").Tasks[0].Lines.Count - 1, startLines);
        Assert.True(GameScene.Instance.camera!.gameObject.activeInHierarchy);
    }
}
