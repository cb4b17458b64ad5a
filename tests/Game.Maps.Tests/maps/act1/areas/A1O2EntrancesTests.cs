/*
 * Opens the forest at chosen story steps and reads which of its two entrances is open. Entrances()
 * does the reading for every test and also checks that each entrance's exits and its glow agree,
 * so a test compares just one pair of flags: crypt, then graveyard.
 */
using KeldraSaga.Game.Tests.maps.story;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Maps;
using Vantor.KeldraARPG1.Utilities;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;

namespace KeldraSaga.Game.Tests.maps.act1.areas;

/// <summary>The second forest's two way-ins: the crypt's stair until the graveyard quest comes out of it, then the graveyard's gate; neither during a job.</summary>
public sealed class A1O2EntrancesTests : IDisposable
{
    private const string GraveQuest = "Q1_03P";
    private readonly StoryMapBed bed = new();

    public void Dispose() => bed.Dispose();

    private (bool Crypt, bool Graveyard) Entrances(GameScene map)
    {
        bool Shown(string locationId, string glowName)
        {
            // All is true for an empty array, so without the NotEmpty check a map lacking the exit
            // would count as open. Where several exits lead to the place, one hidden exit is
            // enough to make it closed.
            var exits = map.locations.Where(l => l.LocationId == locationId).ToArray();
            Assert.NotEmpty(exits);
            bool exitShown = exits.All(e => e.gameObject.activeSelf);
            var glow = map.gameObject.FindByName(glowName)!;
            Assert.NotNull(glow.GetComponent<Keldra.Engine.Rendering.Light>());
            Assert.Equal(exitShown, glow.activeSelf);
            return exitShown;
        }
        return (Shown(Loc.A1O2P1_0, A1O2Scene.DungeonGlowName), Shown(Loc.A1O2P1, A1O2Scene.GraveyardGlowName));
    }

    [Fact]
    public void Coming_up_from_the_crypt_ends_its_way_out_and_the_graveyard_gate_is_the_way_on()
    {
        bed.At(Loc.A1O2, GraveQuest, 6).Open();
        var map = bed.Map;
        // No task is completed by the test itself: within this second the map must bring both the
        // context and its own task controller to FindGraveyardTask.
        bed.Host.StepSeconds(1f);

        Assert.Equal(GraveQuest, KDContext.ActiveQuest?.QuestId);
        Assert.Equal(A1O2Scene.FindGraveyardTask, KDContext.ActiveTask?.TaskId);
        Assert.Equal(A1O2Scene.FindGraveyardTask, map.activeTaskController?.TaskId);
        Assert.Equal((false, true), Entrances(map));
        Assert.Empty(bed.Faults());
    }

    [Theory]
    [InlineData(GraveQuest, 2, true, false)]
    [InlineData(GraveQuest, 7, false, true)]
    [InlineData("Q1_05P", 0, false, true)]
    public void The_open_entrance_follows_the_story(string questId, int taskId, bool crypt, bool graveyard)
    {
        bed.At(Loc.A1O2, questId, taskId).Open();

        Assert.Equal((crypt, graveyard), Entrances(bed.Map));
    }

    [Fact]
    public void A_job_in_the_forest_keeps_both_entrances_closed_even_while_the_crypt_is_the_storys_way_on()
    {
        bed.At(Loc.A1O2, GraveQuest, 2);
        // The job begins after the story step is set and before the map opens, so the map sees
        // both at once. The same step without a job gives (true, false) in the theory above.
        KDContext.BeginMercenaryQuest(QuestsHelper.GetMercenaryQuestById("Q1_13M")!);
        bed.Open();

        Assert.Equal((false, false), Entrances(bed.Map));
    }
}
