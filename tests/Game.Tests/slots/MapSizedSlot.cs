using KeldraSaga.Game.Tests.quests;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine;

namespace KeldraSaga.Game.Tests.slots;

/// <summary>
/// A slot as a long game leaves it: a full inventory and stash of rolled equipment, potions and gems, the
/// merchants' stock of every hub, every story quest completed once and again in a replay, and a slot list
/// of several games. Saved once, so the next save is a map's ordinary save.
/// </summary>
internal static class MapSizedSlot
{
    public static void Build()
    {
        SlotScope.NewConfirmedGame(KDConsts.GameDifficulties.HARDCORE);
        KDContext.BeginNewAct(QuestsHelper.GetActInfo(1));
        var slot = KDContext.Slot!;
        var types = Enum.GetValues<KDConsts.EquipCardTypes>();
        var rarities = Enum.GetValues<KDConsts.EquipRarities>();
        for (int i = 0; i < 150; i++)
            slot.Equipments!.Add(new GameCardEquipment(types[i * 7 % types.Length], rarities[i % rarities.Length]));
        var items = Enum.GetValues<KDConsts.ItemCardTypes>();
        for (int i = 0; i < 40; i++)
            slot.Items!.Add(new GameCardItem(items[i % items.Length]));
        for (int i = 0; i < 30; i++)
            slot.Affixes!.Add(new EquipmentAffix { Type = KDConsts.EquipmentAffixesTypes.lifeV, Level = 1 + i % 5, Value = 10 + i });
        foreach (var hub in new[] { "A1BASE", "A2BASE", "A3BASE", "A4BASE" })
        {
            var stock = new MerchantStatus { LocationId = hub, QuestId = "Q1_01P", CharLevel = 20 };
            for (int i = 0; i < 30; i++)
                stock.Equipments!.Add(new GameCardEquipment(types[(i * 11 + hub[1]) % types.Length], rarities[(i + 1) % rarities.Length]));
            for (int i = 0; i < 12; i++)
                stock.Items!.Add(new GameCardItem(items[(i * 3) % items.Length]));
            slot.Merchants!.Add(stock);
        }
        foreach (var id in QuestTableTests.AllQuestIds())
        {
            slot.CompletedQuests!.Add(new CompletedQuestStatus(new QuestStatus { QuestId = id }));
            slot.ReplayCompletedQuests!.Add(new CompletedQuestStatus(new QuestStatus { QuestId = id }));
        }
        for (int i = 0; i < 6; i++)
        {
            KDContext.Slots.SavedSlotsInfos.Add(new Vantor.KeldraARPG1.Domain.Status.SaveSlotInfo
            {
                SlotId = Guid.NewGuid().ToString("D"), Hero = slot.Hero, ActiveQuest = slot.ActiveQuest,
                FileName = "kvss_" + Guid.NewGuid().ToString("D") + ".kdss", SaveTime = DateTime.Now,
            });
        }
        KDContext.SaveCurrentSlot(KDConsts.SlotSaveTypes.GameCheckpoint, 0).Wait();
    }
}
