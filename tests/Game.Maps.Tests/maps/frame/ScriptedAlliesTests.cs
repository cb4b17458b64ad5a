/*
 * Opens a test map holding a group of two escort markers and calls ScriptedAllies.Check by hand to
 * see what it spawns, hides or takes from the slot. The group has to be built while the map is
 * being set up, so each test creates it in the callback given to With and keeps it in a local for
 * the ScriptedAllies made after Open. The bed hires an ally beforehand, so the slot starts filled.
 */
using System.Numerics;
using Keldra.Engine.Core;
using KeldraSaga.Game.Tests.scene;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Maps;

namespace KeldraSaga.Game.Tests.Maps.Frame;

/// <summary>A map's scripted escort: made once a run, and the hired ally kept in the slot unless the story takes it.</summary>
public sealed class ScriptedAlliesTests : IDisposable
{
    private readonly MapTestBed bed = new(withAlly: true);

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// The markers sit two units either side of the group's origin. Only the one at negative x
    /// takes firstNameKey, so a named group still has one member without a name key.
    /// </summary>
    private GameObject Group(GameObject root, KDConsts.AllyTypes type = KDConsts.AllyTypes.barbarian1, string? firstNameKey = null)
    {
        var group = new GameObject("Allies1");
        group.transform.SetParent(root.transform, false);
        foreach (var at in new[] { new Vector3(-2f, 0f, 0f), new Vector3(2f, 0f, 0f) })
        {
            var marker = new GameObject("Escort");
            marker.transform.SetParent(group.transform, false);
            marker.transform.localPosition = at;
            var character = marker.AddComponent<AllyQuestCharacter>();
            character.AllyType = type;
            character.NameKey = at.X < 0f ? firstNameKey : null;
        }
        return group;
    }

    [Fact]
    public void Two_completions_in_one_run_create_the_escort_once_and_the_hired_ally_stays_in_the_slot()
    {
        GameObject? group = null;
        var map = bed.WithMarkers().With(root => group = Group(root)).Open();
        var escort = new ScriptedAllies(group, replacesOwnAlly: false);

        escort.Check(map, wanted: true);
        bed.Host.Step(2);
        // Counted before the second Check, so a repeated spawn would show up as a larger count
        // afterwards.
        int made = map.GetComponentsInChildren<AllyController>(false).Length;
        escort.Check(map, wanted: true);
        bed.Host.Step(2);

        Assert.True(escort.IsGenerated);
        Assert.Equal(2, made);
        Assert.Equal(2, map.GetComponentsInChildren<AllyController>(false).Length);
        Assert.NotNull(KDContext.Slot!.Ally);
    }

    [Fact]
    public void An_escort_that_replaces_the_ally_for_good_takes_it_out_of_the_slot_and_one_not_wanted_stays_hidden()
    {
        GameObject? group = null;
        var map = bed.WithMarkers().With(root => group = Group(root)).Open();
        var escort = new ScriptedAllies(group, replacesOwnAlly: true);

        // Even an escort that replaces the ally must leave the slot alone while it is not wanted;
        // only the wanted call below empties it.
        escort.Check(map, wanted: false);
        Assert.False(group!.activeSelf);
        Assert.NotNull(KDContext.Slot!.Ally);

        escort.Check(map, wanted: true);
        Assert.Null(KDContext.Slot.Ally);
        Assert.True(group.activeSelf);
    }

    [Fact]
    public void An_escort_member_the_story_names_goes_by_its_own_name_and_the_other_by_its_type()
    {
        GameObject? group = null;
        var map = bed.WithMarkers().With(root => group = Group(root, KDConsts.AllyTypes.templar1, "ally_name_sir_kael")).Open();

        new ScriptedAllies(group, replacesOwnAlly: false).Check(map, wanted: true);
        bed.Host.Step(2);

        // Sorting frees the comparison from the order in which the allies are found, so the
        // expected names are listed in sorted order too.
        var names = group!.GetComponentsInChildren<AllyController>(false).Select(a => a.Ally!.Name).Order().ToList();
        Assert.Equal(["Sir Kael", KMonstersRes.GetString("ally_name_templar1")], names);
    }
}
