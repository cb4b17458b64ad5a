/*
 * Walks the hero onto an offered side quest and checks both answers to it. The constructor builds
 * a fresh world for each test, with a forest that holds the offer and an empty second place for
 * the accepted quest to lead to. Both tests go through ReadTheOffer, which returns the confirm
 * window while time is stopped, then click one answer and compare the active quest, the input lock
 * and the time scale.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Engine.UI;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Controls;

namespace KeldraSaga.Game.Tests.scene.quest_flow;

/// <summary>
/// A side quest offered in the forest while the story waits: its first task object plays its dialogue and asks;
/// the answer starts the quest or leaves it to be taken up later.
/// </summary>
public sealed class SideQuestOfferTests : IDisposable
{
    private const string SideQuestId = "Q1_02S";
    private static readonly Vector3 OfferAt = new(5f, 0f, 5f);

    private readonly QuestWorld world = new();

    public SideQuestOfferTests()
    {
        world.Place(KDConsts.QuestLocations.A1O1, root =>
        {
            // Task 0 carries the offer, so accepting moves the active task on to 1.
            var offer = QuestWorld.ReachTask(QuestWorld.Quest(root, SideQuestId), 0, OfferAt);
            offer.DialogueCamera = QuestWorld.Child(offer.gameObject, "DialogueCamera", new Vector3(0f, 3f, 4f)).AddComponent<Camera>();
        });
        world.Place(KDConsts.QuestLocations.A1O1S1);
        KDContext.BeginPrimaryQuest("Q1_01P");
        KDContext.Slot!.LocationId = KDConsts.QuestLocations.A1O1;
    }

    public void Dispose() => world.Dispose();

    [Fact]
    public void AcceptingTheOfferBeginsTheSideQuestAndLeavesForItsNextTask()
    {
        var forest = world.OpenSlotsPlace();
        var window = ReadTheOffer(forest);

        window.QuestConfirmAcceptClicked();
        world.WaitForPlace(KDConsts.QuestLocations.A1O1S1);

        Assert.Equal(SideQuestId, KDContext.ActiveQuest!.QuestId);
        Assert.Equal(1, KDContext.ActiveTask!.TaskId);
        // The primary quest stays in the slot while the side quest is the active one.
        Assert.Equal("Q1_01P", KDContext.Slot!.CurrentPrimaryQuest!.QuestId);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void DecliningLeavesTheQuestUnstartedAndTheOfferStandsForTheNextVisit()
    {
        var forest = world.OpenSlotsPlace();
        ReadTheOffer(forest).QuestConfirmRejectClicked();
        world.Bed.Host.StepSeconds(1f);

        Assert.Equal("Q1_01P", KDContext.ActiveQuest!.QuestId);
        Assert.Null(forest.activatorTaskController);
        Assert.True(forest.IsInputEnabled);
        Assert.Equal(1f, Time.timeScale);

        // The hero still stands on the offer after declining, so he has to step off and come back
        // to make a new entry.
        world.HeroTo(Vector3.Zero);
        world.HeroTo(OfferAt);
        Assert.True(world.Bed.Host.RunUntil(() => forest.currentDialogue != null, 3f));
    }

    /// <summary>The hero walks onto the offer and every line plays; the new-quest window then waits over the paused map.</summary>
    private GameNewQuestWindow ReadTheOffer(GameScene forest)
    {
        world.HeroTo(OfferAt);
        Assert.False(forest.IsInputEnabled);
        Assert.True(world.Bed.Host.RunUntil(() => forest.currentDialogue != null, 3f));
        var dialogue = forest.currentDialogue!;
        Assert.True(forest.dialogueTaskController!.DialogueCamera!.gameObject.activeSelf);
        // The dialogue gets up to 30 seconds to play its lines unaided; RunUntil returns false if
        // the window never opens.
        Assert.True(world.Bed.Host.RunUntil(() => dialogue.IsConfirmDialogOpen, 30f));
        Assert.Equal(0f, Time.timeScale);
        return dialogue.WinQuestConfirm!;
    }
}
