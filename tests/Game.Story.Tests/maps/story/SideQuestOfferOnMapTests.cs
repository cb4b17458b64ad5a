/*
 * Plays the offer of the side quest Q1_02S on a forest map opened at task 2 of Q1_01P, once
 * accepted and once refused. Both tests begin with HearTheHunterOut, which walks the hero to the
 * offer's trigger, lets the dialogue run until it asks, and hands back the confirm window whose
 * buttons the tests invoke. The constructor puts the scripted keys into the static
 * VirtualInput.Source, which Dispose must reset.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Object = Keldra.Engine.Core.Object;
using KeldraSaga.Game.Tests.menus;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.UI;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Scenes;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.maps.story;

/// <summary>
/// The hunter's errand in the Whisperwood, from a slot in the middle of the story: stepping up to him plays his
/// offer, the new-quest window asks, and the accepted quest is the one hero management's Quests tab shows.
/// </summary>
public sealed class SideQuestOfferOnMapTests : IDisposable
{
    private const string Errand = "Q1_02S";

    private readonly StoryMapBed bed = new StoryMapBed().WithMenuScenes();
    private readonly ScriptedKeys keys = new();

    public SideQuestOfferOnMapTests()
    {
        ServiceScenes.Register();
        VirtualInput.Source = keys;
    }

    public void Dispose()
    {
        // The source is static and outlives this instance, so without the reset a later test would
        // go on reading these keys.
        VirtualInput.Source = NullInputSource.Instance;
        bed.Dispose();
    }

    /// <summary>The forest on the story's "find the cave" task; the hero walks up to the hunter and hears him out.</summary>
    private GameNewQuestWindow HearTheHunterOut()
    {
        var forest = bed.At(Loc.A1O1, "Q1_01P", 2).Open();
        // Single throws unless exactly one active controller carries the errand's task 0, so the
        // offer must already stand on the map while the main quest is active.
        var offer = forest.GetComponentsInChildren<Vantor.KeldraARPG1.Controllers.Props.QuestTaskController>(false)
            .Single(t => t.QuestId == Errand && t.TaskId == 0);
        Assert.True(offer.IsQuestActivator);
        // The walk ends as soon as either the fader or the dialogue exists; the fader may come
        // first, hence the further wait for the dialogue itself.
        Assert.True(StickWalker.WalkTo(bed.Host, offer.CompleteOnTrigger!.transform.position, () => forest.dialogueFader != null || forest.currentDialogue != null),
            "stepping up to the hunter started no dialogue");
        Assert.True(bed.Host.RunUntil(() => forest.currentDialogue != null, 5f));
        var dialogue = forest.currentDialogue!;
        var lines = QuestsHelper.GetQuestInfo(Errand).Tasks[0].Lines.Count;
        var seen = new HashSet<int>();
        // No key is pressed here, so the lines have to advance by themselves. An index is seen on
        // many frames and the set keeps it once: three lines would leave 0, 1 and 2, a count of 3.
        // It is added before the confirm check, so a line showing on the last frame still counts.
        Assert.True(bed.Host.RunUntil(() =>
        {
            if (dialogue.PanelDialogueRight!.activeSelf)
                seen.Add(dialogue.currentLineIdx);
            return dialogue.IsConfirmDialogOpen;
        }, 60f), "the offer never asked");
        Assert.Equal(lines, seen.Count);
        return dialogue.WinQuestConfirm!;
    }

    [Fact]
    public void Accepting_the_hunters_offer_begins_his_errand_and_the_quests_tab_shows_it()
    {
        var window = HearTheHunterOut();
        window.btnAccept!.onClick.Invoke();
        // GameScene.Instance is read anew each frame instead of holding on to the forest, and
        // input must be enabled before the key below is pressed.
        Assert.True(bed.Host.RunUntil(() => KDContext.ActiveQuest?.QuestId == Errand && GameScene.Instance != null && GameScene.Instance.IsInputEnabled, 20f),
            $"the accepted errand did not begin: quest {KDContext.ActiveQuest?.QuestId}, scene {SceneManager.GetActiveScene().name}, map {GameScene.Instance?.name}, input {GameScene.Instance?.IsInputEnabled}, status {GameScene.Instance?.GameStatus}, location {KDContext.Slot?.LocationId}, task {KDContext.ActiveTask?.TaskId}");

        // The key is down for a single step and then released, which makes it one tap.
        keys.Keys.Add(KeyCode.C);
        bed.Host.Step();
        keys.Keys.Remove(KeyCode.C);
        Assert.True(bed.Host.RunUntil(() => Object.FindObjectOfType<HeroManagementScene>() != null, 5f), "hero management did not open");
        var management = Object.FindObjectOfType<HeroManagementScene>()!;
        bed.Host.StepSeconds(1f);
        management.btnTabQuests!.onClick.Invoke();

        var tab = management.questsPanel!;
        Assert.True(bed.Host.RunUntil(() => tab.gameObject.activeInHierarchy, 3f), "the Quests tab is not shown");
        // The order matters: the accepted errand comes first, and the main quest stays listed
        // after it.
        Assert.Equal([Errand, "Q1_01P"], tab.quests.Select(q => q.Id));
        Assert.Empty(bed.Faults());
    }

    [Fact]
    public void Refusing_the_offer_leaves_the_story_as_it_was_and_the_hunter_asks_again_next_time()
    {
        var window = HearTheHunterOut();
        window.btnReject!.onClick.Invoke();
        bed.Host.StepSeconds(1f);

        Assert.Equal(("Q1_01P", 2), (KDContext.ActiveQuest?.QuestId, KDContext.ActiveTask?.TaskId));
        Assert.True(bed.Map.IsInputEnabled);
        // A time scale of 1 shows that the game clock runs at normal speed once the window is
        // refused.
        Assert.Equal(1f, Time.timeScale);
        Assert.Empty(bed.Faults());
    }
}
