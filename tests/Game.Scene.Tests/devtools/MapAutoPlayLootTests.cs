/*
 * Drops loot near the hero of an open story map and calls the bot's own steps by hand, then checks
 * the inventory, the log and the bot's state. OpenWithBot installs the bot, opens the map and
 * clears quest and task; Drop then lays a single object at a chosen distance. A direct call to the
 * bot is followed by one host step before the outcome is read. The equipment test needs no open
 * map, since it only turns an object's fields into log values. AutoPlay is static, so Dispose
 * uninstalls it between tests.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using KeldraSaga.Game.Tests.maps.story;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.DevTools;
using Vantor.KeldraARPG1.Game.Scenes;
using Loc = Vantor.KeldraARPG1.Common.KDConsts.QuestLocations;
using Object = Keldra.Engine.Core.Object;
using Status = Vantor.KeldraARPG1.DevTools.MapAutoPlay.AutoModesStatuses;

namespace KeldraSaga.Game.Tests.devtools;

/// <summary>The bot's hands on a story map: loot taken from a distance through the map's pick-up, and a held choice let go of without removing anything.</summary>
public sealed class MapAutoPlayLootTests : IDisposable
{
    private readonly StoryMapBed bed = new();

    public void Dispose()
    {
        AutoPlay.Uninstall();
        bed.Dispose();
    }

    /// <summary>
    /// Install comes before Open because a map opened without it gets no MapAutoPlay, and the 0.6
    /// seconds give the bot time to take hold of its hero controller, which the assertion confirms.
    /// </summary>
    private MapAutoPlay OpenWithBot()
    {
        AutoPlay.Install(new AutoPlayOptions());
        bed.WithoutQuest(Loc.A1BASE, withAlly: false);
        var map = bed.Open();
        bed.Host.StepSeconds(0.6f);
        // With neither quest nor task, no errand leads the bot away from the loot before the
        // check.
        KDContext.Slot!.ActiveQuest = null;
        map.activeTaskController = null;
        var bot = map.GetComponent<MapAutoPlay>()!;
        Assert.NotNull(bot.amController);
        return bot;
    }

    /// <summary>
    /// Measures the distance along X from where the hero stands now, so the map must be open.
    /// Single throws unless exactly one unremoved object of that type lies on the map.
    /// </summary>
    private PickableObject Drop(KDConsts.ItemCardTypes type, int gold, float distance)
    {
        var near = bed.Map.heroController!.transform.position + new Vector3(distance, 0f, 0f);
        bed.Map.CreatePickableDropObject(type, gold, 0, KDConsts.DropItemsSource.Treasure, near, 0f, 0.5f, false);
        return Object.FindObjectsOfType<PickableObject>().Single(p => p.ItemType == type && !p.IsRemoved);
    }

    /// <summary>
    /// The pairs straddle the limit of 15 units: a potion at 10 is taken, the same potion at 17
    /// stays and leaves no log line.
    /// </summary>
    [Theory]
    [InlineData(KDConsts.ItemCardTypes.GoldCoins, 40, 10f, true)]
    [InlineData(KDConsts.ItemCardTypes.PotionHP01, 0, 10f, true)]
    [InlineData(KDConsts.ItemCardTypes.PotionHP01, 0, 17f, false)]
    public void Loot_within_fifteen_units_is_picked_logged_and_its_object_destroyed(KDConsts.ItemCardTypes type, int gold, float distance, bool taken)
    {
        var bot = OpenWithBot();
        int goldBefore = KDContext.Slot!.PlayerGold;
        int itemsBefore = KDContext.Slot.Items!.Count(i => i.ItemType == type);
        var loot = Drop(type, gold, distance);

        bot.AutoCheckForPickables();
        bed.Host.Step();

        // A destroyed engine object compares equal to null, so this one comparison covers both
        // outcomes.
        Assert.Equal(taken, loot == null);
        var line = AutoPlay.Log.Lines.LastOrDefault(l => l.StartsWith("PICKABLE", StringComparison.Ordinal));
        if (!taken)
        {
            Assert.Null(line);
            return;
        }
        // The whole line is compared, including the four blanks at its end; for the coins it reads
        // "PICKABLE Pickable Treasure False GoldCoins 40" plus those blanks.
        Assert.Equal("PICKABLE Pickable Treasure False " + type + " " + gold + "    ", line);
        if (type == KDConsts.ItemCardTypes.GoldCoins)
            Assert.Equal(goldBefore + gold, KDContext.Slot.PlayerGold);
        else
            Assert.Equal(itemsBefore + 1, KDContext.Slot.Items!.Count(i => i.ItemType == type));
    }

    [Fact]
    public void Equipment_is_logged_with_its_rarity_affixes_and_the_price_of_a_fresh_card()
    {
        var loot = new GameObject("Loot").AddComponent<PickableObject>();
        loot.IsEquipment = true;
        loot.Source = KDConsts.DropItemsSource.Breakable;
        loot.EquipmentType = KDConsts.EquipCardTypes.Sword01;
        loot.EquipmentSetNumber = 2;
        loot.EquipmentRarity = KDConsts.EquipRarities.C_Rare;
        loot.EquipmentAffixesSlots = 3;
        loot.EquipmentAffixesCount = 1;

        var values = MapAutoPlay.PickableValues(loot);

        // The expected price comes from a new card rather than a fixed number, so it follows the
        // game's prices. It must be text with invariant grouping, such as "1,250" for 1250.
        var price = new Vantor.KeldraARPG1.Domain.Cards.GameCardEquipment(KDConsts.EquipCardTypes.Sword01).GoldCost.ToString("#,##0", System.Globalization.CultureInfo.InvariantCulture);
        Assert.Equal(["Breakable", true, "Sword01", 2, "C_Rare", 3, 1, price], values);
    }

    [Fact]
    public void Unstuck_lets_go_of_the_held_choice_removes_nothing_and_returns_to_idle()
    {
        var bot = OpenWithBot();
        var crate = new GameObject("Crate");
        crate.layer = KDContext.Layers.Breakable;
        crate.transform.position = bot.amController!.transform.position + new Vector3(0f, 0.5f, 3f);
        crate.AddComponent<BoxCollider>();
        crate.AddComponent<BreakableObject>();
        bed.Host.Step();
        // Target and status are set by hand to put the bot in the middle of clearing an area, the
        // state that the unstuck call has to undo.
        bot.amController.currentTarget = crate;
        bot.amStatus = Status.TaskClearArea;

        bot.AutoModeUnstuckHero();
        bed.Host.Step();

        Assert.NotNull(crate);
        Assert.Null(bot.amController.currentTarget);
        Assert.Equal(Status.Idle, bot.amStatus);
    }
}
