/*
 * Compares a story map without the bot to one with it, and checks how the bot treats loot when the
 * inventory is full. The switch is AutoPlay.Install, called before the map opens; it moves the
 * data folder at once, while the time scale and the hero's auto controller are checked after the
 * map has run. Both the installation and the data folder are static state, so Dispose uninstalls
 * the bot before it disposes of the bed.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using KeldraSaga.Game.Tests.maps.story;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.DevTools;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Game.Scenes;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.Game.Tests.devtools;

/// <summary>The bot on a story map: absent without its switch; with it, on its own folder, at its speed, and careful with loot it cannot carry.</summary>
public sealed class MapAutoPlayTests : IDisposable
{
    private readonly StoryMapBed bed = new();

    public void Dispose()
    {
        AutoPlay.Uninstall();
        bed.Dispose();
    }

    [Fact]
    public void Without_the_switch_a_map_plays_at_its_own_speed_with_the_player_in_control()
    {
        bed.WithoutQuest(Loc.A1BASE);
        var map = bed.Open();
        bed.Host.StepSeconds(1f);

        // None of the three bot components may exist anywhere in the scene, and time must run at
        // scale 1.
        Assert.Empty(Object.FindObjectsOfType<MapAutoPlay>());
        Assert.Empty(Object.FindObjectsOfType<AutoModeMain>());
        Assert.Empty(Object.FindObjectsOfType<AutoModeHeroController>());
        Assert.Equal(1f, Time.timeScale);
        Assert.NotNull(map.heroController);
    }

    [Fact]
    public void Switched_on_the_bot_plays_the_map_fourteen_times_faster_on_a_folder_of_its_own()
    {
        // Read before Install, which changes DataFolder.Current; read afterwards, it would already
        // be the bot's folder and the comparison below would fail.
        string player = DataFolder.Current;
        AutoPlay.Install(new AutoPlayOptions());
        Assert.Equal(Path.Combine(player, AutoPlay.FolderName), DataFolder.Current);
        bed.WithoutQuest(Loc.A1BASE);
        bed.Open();
        bed.Host.StepSeconds(0.5f);

        Assert.Single(Object.FindObjectsOfType<MapAutoPlay>());
        Assert.Equal(KDConsts.AUTOMODE_TIME_SCALE, Time.timeScale);
        Assert.NotNull(bed.Map.heroController!.GetComponent<AutoModeHeroController>());
        Assert.Contains(AutoPlay.Log.Lines, l => l == "LOCATION " + Loc.A1BASE);
    }

    [Fact]
    public void A_potion_the_full_inventory_cannot_take_is_left_lying_where_it_fell()
    {
        AutoPlay.Install(new AutoPlayOptions());
        bed.WithoutQuest(Loc.A1BASE);
        var map = bed.Open();
        // Nothing but the loot calls the bot anywhere.
        KDContext.Slot!.ActiveQuest = null;
        map.activeTaskController = null;
        var hero = KDContext.Slot.Hero!;
        // Each added potion uses up space until the inventory reports none. The filling is
        // PotionHP01 and the dropped one PotionMP01, so a single PotionMP01 in the inventory at
        // the end would prove a pick-up.
        while (hero.HasInventorySpace())
            KDContext.Slot.Items!.Add(new GameCardItem(KDConsts.ItemCardTypes.PotionHP01));
        // Only 3 units from the hero, so distance cannot be the reason why the potion is left.
        var near = map.heroController!.transform.position + new Vector3(3f, 0f, 0f);
        map.CreatePickableDropObject(KDConsts.ItemCardTypes.PotionMP01, 0, 0, KDConsts.DropItemsSource.Treasure, near, 0f, 0.5f, false);
        var potion = Object.FindObjectsOfType<PickableObject>().Single(p => p.ItemType == KDConsts.ItemCardTypes.PotionMP01 && !p.IsRemoved);

        bed.Host.StepSeconds(3f);

        // The bot must still be on the same map, otherwise the potion could be missing merely
        // because its map was closed.
        Assert.Same(map, GameScene.Instance);
        // Destruction and the removed flag are checked separately: a destroyed object compares
        // equal to null, while one marked as removed may still exist.
        Assert.False(potion == null, "the potion was destroyed: " + string.Join(Environment.NewLine, AutoPlay.Log.Lines));
        Assert.False(potion!.IsRemoved);
        Assert.DoesNotContain(KDContext.Slot.Items!, i => i.ItemType == KDConsts.ItemCardTypes.PotionMP01);
    }
}
