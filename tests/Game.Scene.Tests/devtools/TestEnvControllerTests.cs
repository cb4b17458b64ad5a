/*
 * Drives the test panel by calling ActionButtonClicked with action numbers and reading the effect
 * on time scale, hero and panel. The panel survives its first step only while the static
 * DEBUG_TEST_CONTROLLER switch is on, so tests that use it set the switch before creating the
 * panel. Those that touch the hero also need a confirmed game first.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using KeldraSaga.Game.Tests.slots;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.DevTools;

namespace KeldraSaga.Game.Tests.devtools;

/// <summary>The test panel: gone at once without its switch; with it, its counters and cycles.</summary>
public sealed class TestEnvControllerTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly SlotScope scope = new();

    public void Dispose()
    {
        // The switch is static; left on, it would break the test that expects every development
        // switch to be off.
        KDConsts.DEBUG_TEST_CONTROLLER = false;
        scope.Dispose();
        host.Dispose();
    }

    private static TestEnvController Panel()
    {
        var holder = new GameObject("CanvasTestController");
        return holder.AddComponent<TestEnvController>();
    }

    [Fact]
    public void Every_development_switch_is_off_and_the_panel_removes_itself_on_waking()
    {
        Assert.False(KDConsts.AUTOMODE || KDConsts.VIDEO_RECORD_MODE || KDConsts.DEBUG_TEST_CONTROLLER || KDConsts.AUTOMODE_PLAY_TUTORIAL);
        var panel = Panel();
        // The holder is fetched before the step, while the panel still exists to be asked for it.
        var holder = panel.gameObject;
        host.Step();

        // The reference itself is not null after destruction. The engine's == reports a destroyed
        // object as null, which Assert.Null would not see.
        Assert.True(holder == null, "the panel's object is still there");
    }

    [Fact]
    public void Slowing_down_stops_at_one_and_speeding_up_teaches_blizzard()
    {
        KDConsts.DEBUG_TEST_CONTROLLER = true;
        SlotScope.NewConfirmedGame();
        var panel = Panel();
        host.Step();

        // Slowing down at normal speed must leave the scale at 1; after action 1 raises it to 2,
        // the same action brings it back to 1.
        panel.ActionButtonClicked(2);
        Assert.Equal(1f, Time.timeScale);
        panel.ActionButtonClicked(1);
        Assert.Equal(2f, Time.timeScale);
        Assert.Contains(KDContext.Slot!.Hero!.Spells, s => s.SpellType == KDConsts.SpellCardTypes.Blizzard);
        panel.ActionButtonClicked(2);
        Assert.Equal(1f, Time.timeScale);
    }

    [Fact]
    public void The_outfit_cycle_goes_on_from_where_the_weapon_cycle_left_the_counter()
    {
        KDConsts.DEBUG_TEST_CONTROLLER = true;
        SlotScope.NewConfirmedGame();
        var panel = Panel();
        host.Step();
        var hero = KDContext.Slot!.Hero!;

        for (int i = 0; i < 4; i++)
            panel.ActionButtonClicked(7);
        Assert.Equal(KDConsts.EquipCardTypes.Bow24, hero.GetCurrentEquipment(KDConsts.EquipSlots.WeaponPrimary)?.EquipmentType);
        // Both cycles advance the same equipIdx: four weapon presses and this one outfit press
        // make 5, so the outfit chosen depends on the weapon presses before it.
        panel.ActionButtonClicked(6);

        Assert.Equal(KDConsts.EquipCardTypes.BodyCleric, hero.GetCurrentEquipment(KDConsts.EquipSlots.Body)?.EquipmentType);
        Assert.Null(hero.GetCurrentEquipment(KDConsts.EquipSlots.Lower));
        Assert.Equal(5, panel.equipIdx);
    }

    [Fact]
    public void The_tenth_action_hides_the_panel_and_an_unknown_number_does_nothing()
    {
        KDConsts.DEBUG_TEST_CONTROLLER = true;
        var panel = Panel();
        host.Step();

        panel.ActionButtonClicked(3);
        // An action number the panel doesn't know must neither throw nor hide it.
        panel.ActionButtonClicked(42);
        Assert.True(panel.gameObject.activeSelf);
        panel.ActionButtonClicked(10);
        Assert.False(panel.gameObject.activeSelf);
    }
}
