/*
 * Plays one shopping trip from start to finish in a hub town. The constructor places a merchant
 * and begins the quest, and the test then stocks the slot so that both buying and selling are
 * called for. After the map opens, the bot acts alone while the host is stepped, first until a
 * shop scene exists and then until it is gone and the map is active again. The slot and the log
 * show what was traded.
 */
using System.Numerics;
using KeldraSaga.Game.Tests.scene.quest_flow;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.DevTools;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Scenes;

namespace KeldraSaga.Game.Tests.devtools;

/// <summary>The bot's shopping in a hub town: a walk into the merchant, the shop opened from his window, the buying and selling done there, and the way back to the map.</summary>
public sealed class MapAutoPlayShopTests : IDisposable
{
    private static readonly Vector3 MerchantAt = new(8f, 0f, 8f);

    private readonly QuestWorld world = new(withAlly: false);

    public MapAutoPlayShopTests()
    {
        world.Place(KDConsts.QuestLocations.A1BASE, root => QuestWorld.Merchant(root, MerchantAt));
        ServiceScenes.Register();
        KDContext.BeginPrimaryQuest("Q1_01P");
    }

    public void Dispose()
    {
        AutoPlay.Uninstall();
        world.Dispose();
    }

    [Fact]
    public void In_a_town_the_bot_walks_into_the_merchant_buys_and_sells_in_his_shop_and_comes_back_to_the_map()
    {
        var slot = KDContext.Slot!;
        // Plenty of gold and no potions at all: a potion counted at the end must have been bought
        // on this trip.
        slot.PlayerGold = 5000;
        slot.Items!.RemoveAll(i => CardsHelper.IsPotion(i.ItemType));
        // Hero management wears one of the two; the other is left to the merchant.
        slot.Equipments!.Add(new GameCardEquipment(KDConsts.EquipCardTypes.Mace01));
        slot.Equipments.Add(new GameCardEquipment(KDConsts.EquipCardTypes.Mace01));
        AutoPlay.Install(new AutoPlayOptions());
        slot.LocationId = KDConsts.QuestLocations.A1BASE;
        var map = world.OpenSlotsPlace();

        Assert.True(world.Bed.Host.RunUntil(() => Keldra.Engine.Core.Object.FindObjectOfType<ShopScene>() != null, 60f), "the bot never opened the shop; " + string.Join(" | ", AutoPlay.Log.Lines.TakeLast(6)));
        // The map is kept but inactive while the shop is open, so the return can be recognised by
        // the same object becoming active again.
        Assert.False(map.gameObject.activeSelf);
        Assert.True(world.Bed.Host.RunUntil(() => map.gameObject.activeSelf && Keldra.Engine.Core.Object.FindObjectOfType<ShopScene>() == null, 10f), "the bot never left the shop");

        Assert.True(slot.GetPotionsCount(true) > 0, "no potion was bought");
        // One mace may remain because the hero can be wearing it; of the two added, at least one
        // has to be gone.
        Assert.True(slot.Equipments.Count(e => e.EquipmentType == KDConsts.EquipCardTypes.Mace01) <= 1, "the spare was not sold");
        Assert.Contains(AutoPlay.Log.Lines, l => l.StartsWith("SELL Mace01", StringComparison.Ordinal));
        Assert.Equal(KDConsts.SlotSaveTypes.GameShop, slot.SaveType);
        // The visit must be marked as done on the way out, or it would still count as due back on
        // the map.
        Assert.False(map.GetComponent<MapAutoPlay>()!.isShopVisitDue);
    }
}
