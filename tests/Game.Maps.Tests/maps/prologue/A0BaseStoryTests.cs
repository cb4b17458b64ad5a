/*
 * Plays the prologue's quest on the real farm map and watches the state it shares through
 * KDContext and GameScene.Instance: active task, equipment, music and input. A test first puts the
 * bed's slot at a task, strips the hero's weapon where that matters, and only then opens the map.
 * From there StoryDriver completes tasks or plays on until a condition holds, and the test reads
 * the outcome. Further tests save and reload the slot, enter from the main menu, and measure where
 * the dialogue camera points.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Object = Keldra.Engine.Core.Object;
using KeldraSaga.Game.Tests.maps.story;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Maps;
using Vantor.KeldraARPG1.Scenes;
using Vantor.KeldraARPG1.Engine.UI;
using Tasks = Vantor.KeldraARPG1.Common.KDConsts.Quests.Q0_01P_Tasks;

namespace KeldraSaga.Game.Tests.maps.prologue;

/// <summary>The prologue played on its farm from a new slot to the hand-over to hero creation, and the farm opened again at a later task.</summary>
public sealed class A0BaseStoryTests : IDisposable
{
    private readonly StoryMapBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Gives null when no game scene is up, so a wait can poll it without throwing.
    /// </summary>
    private static string? Music => GameScene.Instance?.music?.CurrentMusicName;

    /// <summary>
    /// The mace counts only when both sides agree: the slot holds a common Mace01 card and the hero
    /// in the scene carries a weapon object. An empty slot fails the pattern and gives false.
    /// </summary>
    private static bool HasMace
        => KDContext.Slot!.Hero!.GetCurrentEquipment(KDConsts.EquipSlots.WeaponPrimary) is { EquipmentType: KDConsts.EquipCardTypes.Mace01, Rarity: KDConsts.EquipRarities.A_Common }
           && GameScene.Instance!.heroController!.Weapon1 != null;

    /// <summary>
    /// Needs the slot the bed has prepared, and is called before the map opens so that the farm
    /// starts with an unarmed hero.
    /// </summary>
    private static void UnarmedAsANewSlotWithThePrologue() => KDContext.Slot!.Hero!.EquipmentSlots.Set(KDConsts.EquipSlots.WeaponPrimary, null);

    [Fact]
    public void A_new_slot_plays_the_prologue_from_the_intro_to_hero_creation_without_completing_it()
    {
        // The menu scenes are added because this run ends by leaving the farm for hero creation.
        bed.WithMenuScenes().WithoutQuest(KDConsts.QuestLocations.A0BASE, withAlly: false);
        UnarmedAsANewSlotWithThePrologue();
        bed.Open();
        var map = Assert.IsType<A0BaseScene>(bed.Map);
        var driver = new StoryDriver(bed);
        Assert.Equal(("Q0_01P", 0), (KDContext.ActiveQuest?.QuestId, KDContext.ActiveTask?.TaskId));
        Assert.True(map.IsIntroPlaying);
        Assert.False(map.IsInputEnabled);
        Assert.True(map.isPauseDisabled);
        Assert.False(map.actionsPanel!.AreActionsEnabled);
        Assert.All(["NPC_CultLeader", "NPC_Aid1", "NPC_Aid2", "NPC_Father_Cutscene", "NPC_Mother_Cutscene"], n => Assert.False(map.gameObject.FindByName(n)!.activeSelf));

        driver.WaitFor(() => !map.IsIntroPlaying, "for the intro card");
        Assert.False(map.isPauseDisabled);
        Assert.True(StoryDriver.IsCutscenePlaying());
        driver.WaitFor(() => Music == A0BaseScene.QuietMusic, "for the farm's music");

        driver.CompleteActiveTask();
        Assert.Equal(Tasks.TalkWithDad, KDContext.ActiveTask?.TaskCode);
        Assert.True(map.IsInputEnabled);
        Assert.Null(KDContext.Slot!.Hero!.GetCurrentEquipment(KDConsts.EquipSlots.WeaponPrimary));

        driver.CompleteActiveTask();
        Assert.Equal(Tasks.PickupWeapon, KDContext.ActiveTask?.TaskCode);
        Assert.False(map.actionsPanel.AreActionsEnabled);

        driver.CompleteActiveTask();
        Assert.Equal(Tasks.FindWood, KDContext.ActiveTask?.TaskCode);
        Assert.True(HasMace);
        Assert.True(map.actionsPanel.AreActionsEnabled);
        Assert.Equal(A0BaseScene.ForestMusic, Music);

        driver.CompleteActiveTask();
        Assert.Equal(Tasks.ReturnHome, KDContext.ActiveTask?.TaskCode);

        // The handlers go on before the walk that starts the cut-scene, so the list keeps the
        // order in which the triggers fire, repeats included.
        var markers = new List<string>();
        foreach (var name in new[] { "CutsceneTriggerMusicStop", "CutsceneTriggerMusic", "CutsceneTrigger2" })
            map.gameObject.FindByName(name)!.GetComponent<GameCutSceneTrigger>()!.OnActivated += _ => markers.Add(name);
        // The track is read inside the handler because later triggers change the music; read after
        // the wait, it could already be another one.
        string? musicAtStop = null;
        map.gameObject.FindByName("CutsceneTriggerMusicStop")!.GetComponent<GameCutSceneTrigger>()!.OnActivated += _ => musicAtStop = Music;
        // Stops at the first trigger, so the swapped cast and the dialogue task are checked while
        // the cut-scene is still under way.
        driver.PlayUntil(() => markers.Count > 0, "to start the last cut-scene");
        Assert.Equal(A0BaseScene.FinalCutsceneMusic, musicAtStop);
        Assert.True(map.gameObject.FindByName("NPC_CultLeader")!.activeSelf);
        Assert.False(map.gameObject.FindByName("NPC_Father")!.activeSelf);
        Assert.Same(KDContext.ActiveTask, KDContext.CutsceneDialogueTask);
        driver.WaitFor(() => Music == A0BaseScene.CultMusic, "for the cult's theme");

        driver.WaitFor(() => SceneManager.GetActiveScene().name == A0BaseScene.HeroCreationScene, "for hero creation");
        Assert.Equal(["CutsceneTriggerMusicStop", "CutsceneTriggerMusic", "CutsceneTrigger2"], markers);
        Assert.Null(KDContext.CutsceneDialogueTask);
        Assert.Equal(("Q0_01P", Tasks.ReturnHome), (KDContext.ActiveQuest?.QuestId, KDContext.ActiveTask?.TaskCode));
        Assert.DoesNotContain(KDContext.Slot!.CompletedQuests ?? [], q => q.QuestId == "Q0_01P");
        Assert.Empty(bed.Faults());
    }

    /// <summary>
    /// The change falls between tasks 2 and 3: up to 2 the hero is unarmed with actions off and
    /// quiet music, from 3 he has the mace, actions and the forest track.
    /// </summary>
    [Theory]
    [InlineData(1, false, A0BaseScene.QuietMusic)]
    [InlineData(2, false, A0BaseScene.QuietMusic)]
    [InlineData(3, true, A0BaseScene.ForestMusic)]
    [InlineData(4, true, A0BaseScene.ForestMusic)]
    public void Reopened_at_a_later_task_the_farm_skips_the_intro_and_arms_the_hero_and_plays_the_forest_only_after_the_rack(int taskId, bool armed, string music)
    {
        bed.At(KDConsts.QuestLocations.A0BASE, "Q0_01P", taskId, withAlly: false);
        UnarmedAsANewSlotWithThePrologue();
        var map = Assert.IsType<A0BaseScene>(bed.Open());
        bed.Host.StepSeconds(1f);

        Assert.False(map.IsIntroPlaying);
        Assert.False(map.gameObject.FindByName("Canvas_Intro")!.activeSelf);
        Assert.True(map.IsInputEnabled);
        Assert.False(StoryDriver.IsCutscenePlaying());
        Assert.Equal(armed, HasMace);
        Assert.Equal(armed, map.actionsPanel!.AreActionsEnabled);
        Assert.Equal(music, Music);
        Assert.Equal(taskId, KDContext.ActiveTask?.TaskId);
        Assert.Empty(bed.Faults());
    }

    [Fact]
    public void The_mace_from_the_rack_is_in_the_slot_the_completed_task_saves()
    {
        bed.At(KDConsts.QuestLocations.A0BASE, "Q0_01P", Tasks.PickupWeaponId, withAlly: false);
        UnarmedAsANewSlotWithThePrologue();
        bed.Open();
        var driver = new StoryDriver(bed);
        driver.CompleteActiveTask();
        Assert.Equal(Tasks.FindWood, KDContext.ActiveTask?.TaskCode);

        // The id is taken first because the slot is then looked up afresh. Flushing before
        // reloading matters: the reload must find the completed task's save, or the check would
        // not prove that the mace was stored with it.
        string slotId = KDContext.Slot!.SlotId!;
        KDContext.FlushSaves();
        KDContext.ReloadSlots();
        Assert.True(KDContext.LoadSavedSlot(KDContext.Slots.GetSlotById(slotId)!));
        Assert.Equal(Tasks.FindWood, KDContext.ActiveTask?.TaskCode);
        Assert.Equal(KDConsts.EquipCardTypes.Mace01, KDContext.Slot!.Hero!.GetCurrentEquipment(KDConsts.EquipSlots.WeaponPrimary)?.EquipmentType);
    }

    [Fact]
    public void Bringing_the_wood_home_shows_no_quest_completed_window_and_leaves_the_quest_where_it_is()
    {
        bed.WithMenuScenes().At(KDConsts.QuestLocations.A0BASE, "Q0_01P", Tasks.ReturnHomeId, withAlly: false);
        var map = bed.Open();
        var driver = new StoryDriver(bed);
        bool windowShown = false;
        driver.PlayUntil(() =>
        {
            // Accumulated on each poll, since a window that opened and closed on the way would be
            // missed by one look at the end, when the farm has already been left.
            windowShown |= map.questCompletedPanel?.Result != null;
            return SceneManager.GetActiveScene().name == A0BaseScene.HeroCreationScene;
        }, "to leave the farm for hero creation");

        Assert.False(windowShown);
        Assert.Equal(Tasks.ReturnHome, KDContext.ActiveTask?.TaskCode);
        Assert.DoesNotContain(KDContext.Slot!.CompletedQuests ?? [], q => q.QuestId == "Q0_01P");
    }

    [Fact]
    public void A_first_players_new_adventure_opens_the_farm_at_its_intro()
    {
        bed.WithMenuScenes();
        SceneManager.LoadScene(MainMenuScene.SceneName);
        // The menu scene needs time to come up, as the next line uses the found MainMenuScene
        // without a null check.
        bed.Host.StepSeconds(0.6f);
        Object.FindObjectOfType<MainMenuScene>()!.NewAdventureButtonClicked();

        Assert.True(bed.Host.RunUntil(() => GameScene.Instance is A0BaseScene { IsIntroPlaying: true }, 15f), "the prologue's map did not open on its intro");
        Assert.Equal(KDConsts.QuestLocations.A0BASE, KDContext.Slot!.LocationId);
        Assert.Equal(("Q0_01P", 0), (KDContext.ActiveQuest?.QuestId, KDContext.ActiveTask?.TaskId));
        Assert.Null(KDContext.Slot.Hero!.GetCurrentEquipment(KDConsts.EquipSlots.WeaponPrimary));
    }

    [Theory]
    [InlineData(Tasks.StartId, "NPC_Mother")]
    [InlineData(Tasks.TalkWithDadId, "NPC_Father")]
    public void Each_line_of_a_parents_talk_is_framed_on_its_speaker(int taskId, string parent)
    {
        bed.At(KDConsts.QuestLocations.A0BASE, "Q0_01P", taskId, withAlly: false);
        var map = bed.Open();
        var task = map.gameObject.GetComponentsInChildren<QuestTaskController>(true).Single(t => t.TaskInfo?.Id == taskId);
        // Where the task is tied to a trigger, the hero has to be put into it for the talk to
        // begin.
        if (task.CompleteOnTrigger is { } trigger)
            new StoryDriver(bed).StepInto(trigger.transform.position);
        // Maps character ids to figures: the hero, and the first other speaker in the lines, taken
        // to be the given parent. A line by a third speaker would throw at the lookup below.
        var speakers = new Dictionary<string, GameObject>
        {
            [KDConsts.QuestCharsIds.Hero] = map.heroController!.gameObject,
            [task.TaskInfo!.Lines.First(l => l.CharId != KDConsts.QuestCharsIds.Hero).CharId!] = map.gameObject.FindByName(parent)!,
        };
        var framed = new Dictionary<int, string>();
        // RunUntil gives true once its condition holds, so the negated value is true only when 120
        // seconds pass without the talk finishing.
        bool ended = !bed.Host.RunUntil(() =>
        {
            // Without a visible line there is nothing to measure. The wait then ends only if some
            // line was already framed and the dialogue is gone, so the time before the talk starts
            // does not count as its end.
            if (Object.FindObjectOfType<DialoguesEngine>() is not { DialogueCamera: { } camera, Task: { } lines } dialogue
                || dialogue.currentLineIdx >= lines.Lines.Count
                || dialogue.PanelDialogueRight is not { activeSelf: true })
                return framed.Count > 0 && Object.FindObjectOfType<DialoguesEngine>() == null;
            var speaker = speakers[lines.Lines[dialogue.currentLineIdx].CharId!];
            var view = camera.transform;
            var toSpeaker = Vector3.Normalize(speaker.transform.position + new Vector3(0f, 0.9f, 0f) - view.position);
            // The clamp keeps rounding from pushing the dot product past 1, where Acos would give
            // NaN.
            float off = MathF.Acos(Math.Clamp(Vector3.Dot(view.forward, toSpeaker), -1f, 1f)) * 180f / MathF.PI;
            // Each poll overwrites the line's entry, so the last view of a line decides and the
            // camera may still be turning at its start. An angle of 4 degrees passes; 10 or more
            // records the miss for the failure text.
            framed[dialogue.currentLineIdx] = off < 10f ? "on " + speaker.name : $"{off:0} degrees off {speaker.name}";
            return false;
        }, 120f);

        Assert.False(ended, "the talk did not end");
        Assert.Equal(task.TaskInfo.Lines.Count, framed.Count);
        Assert.All(framed.Values, f => Assert.StartsWith("on ", f));
        Assert.Contains("on " + parent, framed.Values);
    }
}
