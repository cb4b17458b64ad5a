/*
 * Checks the escort quest on the last forest's map, opened at a chosen task through a shared
 * StoryMapBed. OpenAt sets the quest and task before the map opens, and Escort picks the story's
 * fighters out from the hired ally. The tests look at where the escort stands, at a visit without
 * it, at which deaths end the game, and at the final cut-scene from its wait to the change of map.
 * Deaths and the closing of a window are reported by calling the map's own handlers, and the bed's
 * host then moves time on.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using KeldraSaga.Game.Tests.maps.story;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Maps;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.maps.act1.areas;

/// <summary>The last forest's escort: where it stands, the hired ally kept, the daughter's death, and the final cut-scene that ends the quest.</summary>
public sealed class A1O4EscortTests : IDisposable
{
    private const string EscortQuest = "Q1_07P";
    private readonly StoryMapBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// The cast doubles as a check that the location opens on A1O4Scene, which gives the tests its
    /// Daughter.
    /// </summary>
    private A1O4Scene OpenAt(int taskId)
    {
        bed.At(Loc.A1O4, EscortQuest, taskId).Open();
        return Assert.IsType<A1O4Scene>(bed.Map);
    }

    /// <summary>
    /// Leaves out the hired ally by two marks: being the map's allyController and being of type
    /// default_knight. The second still works when allyController is null, as in the escort tasks.
    /// A controller whose Ally is null is counted, since null differs from default_knight.
    /// </summary>
    private static AllyController[] Escort(GameScene map) =>
        map.GetComponentsInChildren<AllyController>(false).Where(a => a != map.allyController && a.Ally?.AllyType != KDConsts.AllyTypes.default_knight).ToArray();

    [Theory]
    [InlineData(2, A1O4Scene.EscortName)]
    [InlineData(3, A1O4Scene.ProtectPlaceName)]
    [InlineData(4, A1O4Scene.LeavePlaceName)]
    public void At_each_task_the_escort_fights_at_its_place_and_the_hired_ally_waits_off_the_map_but_stays_the_players(int taskId, string placeName)
    {
        var map = OpenAt(taskId);
        var place = map.gameObject.FindByName(placeName)!;

        var escort = Escort(map);
        // Three fighters with exactly one daughter among them, so the other two are soldiers.
        Assert.Equal(3, escort.Length);
        Assert.Single(escort, a => a.Ally?.AllyType == KDConsts.AllyTypes.baron_daughter);
        Assert.NotNull(map.Daughter);
        // The daughter may have moved a little in the fight, so anything under 4 units from the
        // place's object passes.
        Assert.True(Vector3.Distance(map.Daughter!.transform.position, place.transform.position) < 4f,
            "the daughter stands at " + map.Daughter.transform.position + ", far from " + placeName);
        Assert.Null(map.allyController);
        Assert.DoesNotContain(map.GetComponentsInChildren<AllyController>(false), a => a.Ally?.AllyType == KDConsts.AllyTypes.default_knight);
        // The map has no hired ally at this point, but the slot still holds him, so he is not lost
        // to the player.
        Assert.Equal(KDConsts.AllyTypes.default_knight, KDContext.Slot!.Ally?.AllyType);
        Assert.Empty(bed.Faults());
    }

    [Fact]
    public void A_visit_with_no_escort_keeps_the_hired_ally_at_the_heros_side_and_the_escort_hidden()
    {
        bed.At(Loc.A1O4, "Q1_05P", 0);
        // The mercenary quest is begun after the slot is set up and before the map opens, so the
        // map's script already finds it when it decides who stands there.
        KDContext.BeginMercenaryQuest(QuestsHelper.GetMercenaryQuestById("Q1_13M")!);
        bed.Open();
        var map = bed.Map;

        Assert.NotNull(map.allyController);
        Assert.Empty(Escort(map));
        // A missing object counts as hidden here, because the null falls back to false.
        Assert.False(map.gameObject.FindByName(A1O4Scene.EscortName)?.activeInHierarchy ?? false);
        Assert.NotNull(KDContext.Slot!.Ally);
    }

    [Fact]
    public void The_daughters_death_ends_the_game_with_its_own_message_and_no_revive_while_a_soldiers_does_not()
    {
        var map = OpenAt(3);
        var soldier = Escort(map).First(a => a.Ally?.AllyType != KDConsts.AllyTypes.baron_daughter);

        map.NotifyCharacterDeath(soldier, null, false);
        // Two seconds give a wrong game over time to show. The soldier dies first because the
        // daughter's death ends the game for good.
        bed.Host.StepSeconds(2f);
        Assert.Equal(GameScene.GameStatuses.Normal, map.GameStatus);

        map.NotifyCharacterDeath(map.Daughter!, null, false);
        // The panel is looked up with true so that it is found while still closed; RunUntil then
        // waits up to 5 seconds for it to open.
        var panel = map.GetComponentInChildren<Vantor.KeldraARPG1.Controls.GameOverPanel>(true)!;
        Assert.True(bed.Host.RunUntil(() => panel.IsOpen, 5f), "no game-over window");

        Assert.Equal(GameScene.GameStatuses.GameOver, map.GameStatus);
        Assert.Equal(Vantor.KeldraARPG1.Engine.Language.KRes.GetString(A1O4Scene.DaughterDeadText), panel.txtSubtitle!.text);
        // Comparing with the text's key guards the line above: if the lookup handed back the key
        // itself, both sides there would be equal and an untranslated message would pass.
        Assert.NotEqual(A1O4Scene.DaughterDeadText, panel.txtSubtitle.text);
        Assert.False(panel.btnReviveHero!.gameObject.activeSelf);
    }

    [Fact]
    public void Reopened_at_the_forests_edge_the_final_cutscene_plays_again_and_its_end_completes_the_quest_and_loads_the_slots_place()
    {
        var map = OpenAt(4);
        var director = map.gameObject.FindByName(A1O4Scene.FinalCutsceneName)!.GetComponent<PlayableDirector>()!;

        // At 60 percent of the wait the cut-scene must not have begun, yet input is already off,
        // so the hero can't act in the gap. The next wait allows 3 more seconds for the start.
        bed.Host.StepSeconds(A1O4Scene.FinalCutsceneWait * 0.6f);
        Assert.NotEqual(PlayState.Playing, director.state);
        Assert.False(map.IsInputEnabled);
        Assert.True(bed.Host.RunUntil(() => director.state == PlayState.Playing, 3f), "the final cut-scene did not start");
        // The quest is still active while the cut-scene plays, so the completion found below comes
        // from its end and not from its start.
        Assert.Equal(EscortQuest, KDContext.ActiveQuest?.QuestId);

        // The limit is the cut-scene's length plus 30 seconds of slack; the run stops as soon as
        // the slot lists the quest as completed.
        Assert.True(bed.Host.RunUntil(() => KDContext.Slot!.CompletedQuests!.Any(q => q.QuestId == EscortQuest), A1O4Scene.FinalLength + 30f),
            "the cut-scene's end did not complete the escort");
        bed.Host.Step(2);
        Assert.False(director.gameObject.activeInHierarchy && director.state == PlayState.Playing, "the cut-scene outlived its end");
        Assert.Empty(bed.Faults());

        // Stands in for the player closing the quest window. That call has to put the map in
        // Transition, with the slot's own location as the scene to load.
        map.QuestCompletedPanel_WindowClosed(null);
        Assert.Equal(GameScene.GameStatuses.Transition, map.GameStatus);
        Assert.Equal(KDContext.LocationId, KDContext.TmpGameScene);
    }
}
