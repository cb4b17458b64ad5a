/*
 * Drives the hero management scene through its panels' own handlers and checks what that does to
 * the hero and to the cards and tasks on show. Each test first arranges the static KDContext
 * (slot, hero, quest progress), then calls bed.Open(), because the scene picks that state up when
 * it opens. It then clicks or selects, steps the host where the scene needs frames, and reads
 * KDContext and the panel lists back. A change to KDContext placed after Open would test something
 * else than the opening.
 */
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Scenes;

namespace KeldraSaga.Game.Tests.menus.hero_management;

/// <summary>A respec paid on opening, the spells tab's learning and cast buttons, and the journal's tasks as far as they were played.</summary>
public sealed class HeroManagementTabsTests : IDisposable
{
    private const string Quest = "Q1_01P";

    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each gets its own bed and
    /// Dispose ends it. The tests dereference KDContext.Slot and KDContext.Hero before opening the
    /// scene, so both must exist once the bed is constructed.
    /// </summary>
    private readonly HeroManagementBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Within one hero the tests give each card a different binding, from 1 to 3, so that a lost or
    /// swapped cast button shows up in the checks.
    /// </summary>
    private static GameCardSpell Learnt(KDConsts.SpellCardTypes type, int level, int binding) =>
        new(type, level) { ButtonBinding = binding, IsPassive = false };

    /// <summary>
    /// The price depends on both the act and the kind of respec: act 1 is free, act 2 takes 5 for
    /// one kind and 8 for both. A respec of both kinds must open the attributes tab, not the spells
    /// tab.
    /// </summary>
    [Theory]
    // active act, respec, Ithrals paid, attribute points back, spell points back, tab opened
    [InlineData(1, KDConsts.GameRespecResults.Stats, 0, 9, 0, HeroesManagementTabs.Stats)]
    [InlineData(2, KDConsts.GameRespecResults.Stats, 5, 9, 0, HeroesManagementTabs.Stats)]
    [InlineData(2, KDConsts.GameRespecResults.Skills, 5, 0, 3, HeroesManagementTabs.Spells)]
    [InlineData(2, KDConsts.GameRespecResults.StatsAndSkills, 8, 9, 3, HeroesManagementTabs.Stats)]
    [InlineData(3, KDConsts.GameRespecResults.Skills, 10, 0, 3, HeroesManagementTabs.Spells)]
    [InlineData(4, KDConsts.GameRespecResults.StatsAndSkills, 15, 9, 3, HeroesManagementTabs.Stats)]
    public void ARespecIsPaidByTheActAndItsPointsComeBackOnTheTabThatSpendsThem(int act, KDConsts.GameRespecResults respec,
        int paid, int statsBack, int spellsBack, HeroesManagementTabs tab)
    {
        var slot = KDContext.Slot!;
        var hero = slot.Hero!;
        slot.ActiveAct = new ActStatus { ActNumber = act };
        slot.PlayerIthrals = 40;
        // Both pools start at zero, so the points found after opening are the refund alone.
        hero.AvailableStatsPoints = 0;
        hero.AvailableSpellPoints = 0;
        // The refund is the sum of what was spent: 5 + 4 gives the 9 attribute points of the rows,
        // and the spell levels 2 + 1 below give the 3 spell points.
        hero.Stats.UserStr = 5;
        hero.Stats.UserCon = 4;
        hero.Spells = [Learnt(KDConsts.SpellCardTypes.Stomp, 2, 1), Learnt(KDConsts.SpellCardTypes.ChargedHit, 1, 2)];
        // The respec has to be pending before the scene opens, since opening it is what charges
        // the Ithrals and returns the points.
        KDContext.HeroManagementRespec = respec;

        var scene = bed.Open();

        Assert.Equal(40 - paid, slot.PlayerIthrals);
        Assert.Equal((statsBack, spellsBack), (hero.AvailableStatsPoints, hero.AvailableSpellPoints));
        Assert.Equal(tab, scene.currentTab);
        // A kind that was not respecced must stay untouched: with Skills alone, statsBack is 0 and
        // the strength must still be 5. The same holds for the two spells under Stats alone.
        Assert.Equal(statsBack > 0 ? 0 : 5, hero.Stats.UserStr);
        Assert.Equal(spellsBack > 0 ? 0 : 2, hero.Spells.Count);
    }

    [Fact]
    public void LearningANextLevelTakesAPointAfterTheConfirmationAndKeepsTheCastButton()
    {
        var hero = KDContext.Hero!;
        hero.Spells = [Learnt(KDConsts.SpellCardTypes.Stomp, 1, 1), Learnt(KDConsts.SpellCardTypes.ChargedHit, 1, 2)];
        hero.AvailableSpellPoints = 1;
        var tab = bed.Open().spellsPanel!;
        var stomp = tab.spells.Single(s => s.SpellType == KDConsts.SpellCardTypes.Stomp);
        // The details panel acts on the selected spell, so the selection must come before the
        // learn click.
        tab.TreePanel_OnItemSelected(stomp);

        tab.detailsPanel!.BtnLearnClicked();
        Assert.True(tab.IsDialogOpen());
        // The learn click must only raise the dialog; the level is still 1 until the confirm
        // button is invoked.
        Assert.Equal(1, hero.Spells.Single(s => s.SpellType == KDConsts.SpellCardTypes.Stomp).SpellLevel);
        tab.confirmDlg!.btnConfirm!.onClick.Invoke();
        bed.Host.Step(2);

        var learnt = hero.Spells.Single(s => s.SpellType == KDConsts.SpellCardTypes.Stomp);
        Assert.Equal((2, 1), (learnt.SpellLevel, learnt.ButtonBinding));
        Assert.Equal(0, hero.AvailableSpellPoints);
        Assert.False(tab.IsDialogOpen());
        // The card is looked up again instead of reusing stomp, so that the check sees what the
        // tab lists after learning.
        var shown = tab.spells.Single(s => s.SpellType == KDConsts.SpellCardTypes.Stomp);
        tab.TreePanel_OnItemSelected(shown);
        Assert.Equal(2, shown.SpellLevel);
        // The single point is spent, so the learn button must be hidden even with the spell
        // selected.
        Assert.False(tab.detailsPanel.btnLearn!.gameObject.activeSelf);
    }

    [Fact]
    public void CancellingTheConfirmationLearnsNothing()
    {
        var hero = KDContext.Hero!;
        hero.Spells = [Learnt(KDConsts.SpellCardTypes.Stomp, 1, 1)];
        hero.AvailableSpellPoints = 1;
        var tab = bed.Open().spellsPanel!;
        tab.TreePanel_OnItemSelected(tab.spells.Single(s => s.SpellType == KDConsts.SpellCardTypes.Stomp));

        tab.detailsPanel!.BtnLearnClicked();
        tab.confirmDlg!.btnCancel!.onClick.Invoke();
        bed.Host.Step(2);

        Assert.Equal(1, hero.Spells.Single().SpellLevel);
        Assert.Equal(1, hero.AvailableSpellPoints);
    }

    /// <summary>
    /// Stomp, ChargedHit and Frenzy start on buttons 1, 2 and 3. Giving Stomp button 3 must hand
    /// its old button 1 to Frenzy and leave ChargedHit on 2, so no two spells share a button.
    /// </summary>
    [Fact]
    public void ChoosingAnotherCastButtonSwapsItWithTheSpellThatHadIt()
    {
        var hero = KDContext.Hero!;
        hero.Spells = [Learnt(KDConsts.SpellCardTypes.Stomp, 1, 1), Learnt(KDConsts.SpellCardTypes.ChargedHit, 1, 2),
            Learnt(KDConsts.SpellCardTypes.Frenzy, 1, 3)];
        var tab = bed.Open().spellsPanel!;
        tab.TreePanel_OnItemSelected(tab.spells.Single(s => s.SpellType == KDConsts.SpellCardTypes.Stomp));
        var details = tab.detailsPanel!;

        details.OpenBindings();
        Assert.Equal(3, details.GridBindings!.childCount);
        details.OnSpellBindingClicked(3);

        int Binding(KDConsts.SpellCardTypes type) => hero.Spells.Single(s => s.SpellType == type).ButtonBinding;
        Assert.Equal((3, 2, 1), (Binding(KDConsts.SpellCardTypes.Stomp), Binding(KDConsts.SpellCardTypes.ChargedHit), Binding(KDConsts.SpellCardTypes.Frenzy)));
        // The tab's own list is checked besides hero.Spells, as both must show the swap.
        Assert.Equal(1, tab.spells.Single(s => s.SpellType == KDConsts.SpellCardTypes.Frenzy).ButtonBinding);
        Assert.Equal("3", details.btnBinding!.GetComponentInChildren<Keldra.Engine.UI.Text>(true)!.text);
        Assert.False(details.GridBindings.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void TheJournalShowsTheTasksUpToTheOneBeingPlayedWithTheirDialogue(int completed)
    {
        KDContext.BeginPrimaryQuest(Quest);
        var quest = KDContext.ActiveQuest!;
        // Completed tasks are recorded as firstId, firstId + 1 and so on, which relies on the
        // quest's task ids being consecutive from the lowest.
        var firstId = quest.Info!.Tasks.Min(t => t.Id);
        for (int i = 0; i < completed; i++)
            (quest.CompletedTasks ??= []).Add(new CompletedQuestTaskStatus { TaskId = firstId + i, CompletedTime = DateTime.Now });
        var scene = bed.Open();
        scene.ButtonTabQuestsClicked();
        var journal = scene.questsPanel!;
        bed.Host.Step(2);

        var tasks = journal.taskList!.tasks;
        // The task being played is shown along with the finished ones: with 2 completed, 3 tasks
        // are listed and the third is not marked completed.
        int reached = completed + 1;
        Assert.Equal(Quest, journal.selectedQuest!.Id);
        Assert.Equal(quest.Info.Tasks.Take(reached).Select(t => t.Id), tasks.Select(t => t.Id));
        Assert.Equal(completed, tasks.Count(t => t.IsCompleted));
        Assert.All(tasks.Take(completed), t => Assert.True(t.IsCompleted));
        var grid = journal.taskList.GridDialogues!;
        // Children of the grid without a QuestDialogueListItemPanel are skipped, so other rows
        // between the dialogues do not shift the indices used below.
        var said = Enumerable.Range(0, grid.childCount).Select(i => grid.GetChild(i).GetComponent<QuestDialogueListItemPanel>())
            .Where(row => row != null).Select(row => row!.txtContent!.text).ToList();
        var expected = tasks.SelectMany(t => t.Lines).Select(l => l.LineText).ToList();
        // Without this, two empty lists would compare equal and the dialogue check would pass on
        // nothing.
        Assert.NotEmpty(expected);
        // The spoken lines sit at the odd indices: for two lines, said[1] and said[3] are
        // compared, while the rows at even indices are left out.
        Assert.Equal(expected, said.Where((_, i) => i % 2 == 1));
    }

    [Fact]
    public void TheStagedQuestShowsItsFirstReadTaskDoneAndTheNextOneOpen()
    {
        KDContext.BeginPrimaryQuest(Quest);
        Vantor.KeldraARPG1.Game.Scenes.ManagementStage.CompleteFirstTask();
        var scene = bed.Open();
        scene.ButtonTabQuestsClicked();
        bed.Host.Step(2);

        // Tasks without a description are left out, and exactly two must remain for the comparison
        // with [true, false] to hold.
        var read = scene.questsPanel!.taskList!.tasks.Where(t => !string.IsNullOrEmpty(t.GetTaskDescription())).ToList();
        Assert.Equal([true, false], read.Select(t => t.IsCompleted));
        Assert.Equal(read[1].Id, KDContext.ActiveTask!.TaskId);
    }

    [Fact]
    public void ACompletedQuestIsListedOnTheCompletedPageWithAllItsTasks()
    {
        KDContext.AddCompletedQuest("Q0_01P");
        var scene = bed.Open();
        scene.ButtonTabQuestsClicked();
        var journal = scene.questsPanel!;

        journal.ButtonCompletedClicked();
        bed.Host.Step(2);

        Assert.Equal("Q0_01P", journal.selectedQuest!.Id);
        // No task progress is recorded here, so the full list has to follow from the quest being
        // completed.
        Assert.Equal(journal.selectedQuest.Tasks.Count, journal.taskList!.tasks.Count);
        Assert.True(journal.btnQuestCompletedSelected!.activeSelf);
    }
}
