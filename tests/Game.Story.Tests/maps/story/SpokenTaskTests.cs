using Keldra.Engine.Core;
using Keldra.Engine.Input;
using KeldraSaga.Game.Tests.menus;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.UI;
using Vantor.KeldraARPG1.Game.Scenes;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.maps.story;

/// <summary>
/// A spoken task played as a player plays it: in Valcourt Castle the hero walks up to the baron, and the
/// conversation the quest table holds for that task plays line by line with its speakers before the task moves on.
/// </summary>
public sealed class SpokenTaskTests : IDisposable
{
    private const string Quest = "Q2_01P";
    private const int SpeakBaron = 2;

    private readonly StoryMapBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>The (speaker, line) pairs the table holds for the baron's task, as the dialogue shows them.</summary>
    private static List<(string, string)> Expected()
        => QuestsHelper.GetQuestInfo(Quest).Tasks.First(t => t.Id == SpeakBaron).Lines.Select(l => (QuestsHelper.GetCharName(l), l.LineText ?? "")).ToList();

    /// <summary>Walks up to the baron and waits for his dialogue to open.</summary>
    private GameScene WalkUpToTheBaron()
    {
        var castle = bed.At(Loc.A2O1, Quest, SpeakBaron).Open();
        var trigger = castle.activeTaskController!.CompleteOnTrigger!;
        Assert.True(StickWalker.WalkTo(bed.Host, trigger.transform.position, () => castle.dialogueFader != null || castle.currentDialogue != null, 60f),
            $"walking up to the baron started no dialogue: task {KDContext.ActiveTask?.TaskId}, hero at {castle.heroController!.transform.position}, baron's place {trigger.transform.position}");
        Assert.Equal(SpeakBaron, KDContext.ActiveTask?.TaskId);
        Assert.True(bed.Host.RunUntil(() => castle.currentDialogue != null, 5f), "the fade led to no dialogue");
        return castle;
    }

    /// <summary>Each line as it comes on screen, until the dialogue is gone; <paramref name="eachFrame"/> runs with the player while it plays.</summary>
    private List<(string, string)> Watch(GameScene map, Action<DialoguesEngine> eachFrame, float maxSeconds)
    {
        var shown = new List<(string, string)>();
        (string, string) last = ("", "");
        Assert.True(bed.Host.RunUntil(() =>
        {
            var dialogue = map.currentDialogue;
            if (dialogue == null)
                return true;
            var now = (dialogue.DialogueTxtCharName!.text, dialogue.DialogueTxtLine!.text);
            if (dialogue.PanelDialogueRight!.activeSelf && now != last)
            {
                last = now;
                shown.Add(now);
                Assert.True(map.gameObject.FindByName("DialogueCamera") is { activeInHierarchy: true }, "the dialogue camera is not on");
            }
            eachFrame(dialogue);
            return false;
        }, maxSeconds), "the dialogue did not end");
        return shown;
    }

    [Fact]
    public void Walking_up_to_the_baron_plays_his_eleven_lines_in_order_then_the_task_moves_on()
    {
        var castle = WalkUpToTheBaron();
        Assert.False(castle.IsInputEnabled);
        var shown = Watch(castle, _ => { }, 120f);

        var expected = Expected();
        Assert.Equal(11, expected.Count);
        Assert.Equal(expected, shown);
        Assert.Equal("Baron Edric", shown[0].Item1);
        Assert.True(bed.Host.RunUntil(() => KDContext.ActiveTask?.TaskId != SpeakBaron, 3f), "the task did not complete after its lines");
        Assert.Equal("EnterUnderground", KDContext.ActiveTask?.TaskCode);
        Assert.True(castle.IsInputEnabled, "the hero was not handed back");
        Assert.Empty(bed.Faults());
    }

    [Fact]
    public void Clicking_through_the_baron_s_lines_shows_each_briefly_and_completes_the_task()
    {
        var castle = WalkUpToTheBaron();
        var keys = new ScriptedKeys();
        VirtualInput.Source = keys;
        List<(string, string)> shown;
        try
        {
            // Enter goes down on one frame and up on the next, as a reader taps it.
            shown = Watch(castle, _ =>
            {
                if (!keys.Keys.Remove(KeyCode.Return))
                    keys.Keys.Add(KeyCode.Return);
            }, 30f);
        }
        finally
        {
            VirtualInput.Source = NullInputSource.Instance;
        }

        Assert.Equal(Expected(), shown);
        Assert.True(bed.Host.RunUntil(() => KDContext.ActiveTask?.TaskId != SpeakBaron, 3f), "the skipped dialogue left its task open");
        Assert.Equal("EnterUnderground", KDContext.ActiveTask?.TaskCode);
        Assert.Empty(bed.Faults());
    }
}
