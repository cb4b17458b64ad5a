/*
 * Checks what the bot buys, sells and wears when AutoGearRules is handed a stock of cards. The
 * constructor makes a confirmed game in its own slot scope and strengthens the hero, and the tests
 * reach that slot through the static KDContext. The buying tests put a worn piece in the bag,
 * equip it, set the gold and call AutoBuyEquip, then read the gold, the worn slot or the bag; the
 * belt test asks IsBetterEquipment directly. Small builders make cards with or without affixes, so
 * that each comparison turns on the property being tested.
 */
using KeldraSaga.Game.Tests.slots;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.DevTools;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;

namespace KeldraSaga.Game.Tests.devtools;

/// <summary>The bot's shopping for gear against a stock it is handed, on a confirmed hero of a fresh slot.</summary>
public sealed class AutoGearRulesTests : IDisposable
{
    private readonly SlotScope scope = new();

    /// <summary>
    /// The scope field is created before this body runs, so the new game is made inside the scope
    /// that Dispose closes. The level and stats are raised because the tests pick their cards
    /// through IsEquipmentEquippable, and a weak hero would leave too few to choose from.
    /// </summary>
    public AutoGearRulesTests()
    {
        SlotScope.NewConfirmedGame();
        // A seasoned hero, so that most of the catalogue fits.
        var hero = KDContext.Slot!.Hero!;
        hero.CharLevel = 40;
        hero.Stats.UserStr += 200;
        hero.Stats.UserDex += 200;
        hero.Stats.UserInt += 200;
        hero.Stats.UserCon += 200;
    }

    public void Dispose() => scope.Dispose();

    /// <summary>
    /// A common card with its suffixes emptied, so two cards of the same type and set compare
    /// alike.
    /// </summary>
    private static GameCardEquipment Plain(KDConsts.EquipCardTypes type, int set)
    {
        var card = new GameCardEquipment(type, KDConsts.EquipRarities.A_Common, set);
        card.Suffixes = [];
        return card;
    }

    /// <summary>
    /// Three gloves the hero can wear, without affixes so armour and price alone decide: the worn pair is the weakest,
    /// the dearest beats it, and a cheaper pair beats the dearest.
    /// </summary>
    private static (GameCardEquipment Worn, GameCardEquipment Dear, GameCardEquipment Best) GlovesChain()
    {
        var hero = KDContext.Slot!.Hero!;
        // The name only narrows the list; the category check decides, and the hero must be able to
        // wear the pair. Each type is tried in set 0 and set 1 to give more prices to choose from.
        var gloves = Enum.GetValues<KDConsts.EquipCardTypes>().Where(t => t.ToString().StartsWith("Gloves", StringComparison.Ordinal))
            .SelectMany(t => new[] { Plain(t, 0), Plain(t, 1) })
            .Where(c => c.EquipmentCategory == KDConsts.EquipCategories.Gloves && CardsHelper.IsEquipmentEquippable(c, hero)).ToList();
        foreach (var worn in gloves)
            foreach (var dear in gloves)
                foreach (var best in gloves)
                {
                    // IsBetterEquipment takes the worn piece first and the candidate second. All
                    // three pairings are asked, since worn losing to dear and dear losing to best
                    // need not by itself mean that worn loses to best.
                    if (best.GoldCost < dear.GoldCost && AutoGearRules.IsBetterEquipment(hero, worn, dear) && AutoGearRules.IsBetterEquipment(hero, dear, best)
                        && AutoGearRules.IsBetterEquipment(hero, worn, best))
                        return (worn, dear, best);
                }
        // Throws rather than returning a weaker match, so a changed catalogue shows up here and
        // not as a puzzling failure in a test.
        throw new InvalidOperationException("the catalogue has no three gloves in a chain for a new hero");
    }

    /// <summary>
    /// The dear pair stands first in the stock and already beats the worn one, so a buyer taking
    /// each improvement as it comes would buy it, then sell it for the best.
    /// </summary>
    [Fact]
    public void A_piece_is_never_bought_to_be_sold_for_a_cheaper_one_and_the_same_stock_again_buys_nothing()
    {
        var slot = KDContext.Slot!;
        var hero = slot.Hero!;
        var (worn, dear, best) = GlovesChain();
        // The card is put in the bag and then equipped, as the hero's gear is held in the slot's
        // list.
        slot.Equipments!.Add(worn);
        hero.EquipItem(worn, true);
        slot.PlayerGold = 1_000_000;
        var log = new AutoLogEngine();

        Assert.True(AutoGearRules.AutoBuyEquip(slot, hero, log, [Copy(dear), Copy(best)]));

        Assert.Equal(best.EquipmentType, hero.GetCurrentEquipment(KDConsts.EquipSlots.Gloves)!.EquipmentType);
        // One purchase and one sale account for all the gold; a detour through the dear pair would
        // shift the sum.
        Assert.Equal(1_000_000 - best.GoldCost + worn.SellCost, slot.PlayerGold);
        // The second word of a SELL line is the card type, so this shows the old pair was the only
        // thing sold.
        Assert.Equal([worn.EquipmentType.ToString()], log.Lines.Where(l => l.StartsWith("SELL ", StringComparison.Ordinal)).Select(l => l.Split(' ')[1]));

        long gold = slot.PlayerGold;
        // The pair just sold is back on offer too, and must not be bought again.
        Assert.False(AutoGearRules.AutoBuyEquip(slot, hero, log, [Copy(dear), Copy(best), Copy(worn)]));
        Assert.Equal(gold, slot.PlayerGold);
    }

    /// <summary>
    /// Rebuilds a card from its type and set alone, so it matches only cards made by Plain; a rare
    /// card would lose its rarity and affixes.
    /// </summary>
    private static GameCardEquipment Copy(GameCardEquipment card) => Plain(card.EquipmentType, card.SetNumber);

    [Fact]
    public void A_shield_is_not_bought_beside_a_two_handed_weapon_bought_in_the_same_visit()
    {
        var slot = KDContext.Slot!;
        var hero = slot.Hero!;
        var weapons = CardsHelper.GetAllEquipmentCards(KDConsts.EquipCategories.Weapon).Where(c => CardsHelper.IsEquipmentEquippable(c, hero)).ToList();
        // The starting weapon is one-handed and neither staff nor bow, and the cheapest such one,
        // which leaves room for a better two-handed weapon.
        var held = weapons.Where(w => !w.IsTwoHanded && w.EquipmentSubCategory is not (KDConsts.EquipSubCategories.Staff or KDConsts.EquipSubCategories.Bow)).OrderBy(w => w.GoldCost).First();
        slot.Equipments!.Add(held);
        hero.EquipItem(held, true);
        var twoHanded = weapons.Where(w => w.IsTwoHanded && AutoGearRules.IsBetterEquipment(hero, held, w)).OrderBy(w => w.GoldCost).First();
        var shield = CardsHelper.GetAllEquipmentCards(KDConsts.EquipCategories.Shield).First(c => CardsHelper.IsEquipmentEquippable(c, hero));
        slot.PlayerGold = 1_000_000;

        // The shield is listed first, so the order of the stock can't be what keeps it out.
        AutoGearRules.AutoBuyEquip(slot, hero, new AutoLogEngine(), [shield, twoHanded]);

        Assert.Equal(twoHanded.EquipmentType, hero.GetCurrentEquipment(KDConsts.EquipSlots.WeaponPrimary)!.EquipmentType);
        // Looks through the whole bag, so a shield bought but left unworn would fail as well.
        Assert.DoesNotContain(slot.Equipments!, c => c.EquipmentCategory == KDConsts.EquipCategories.Shield);
    }

    /// <summary>
    /// A weapon that hits less hard is never bought over the worn one, however many affixes it has and whatever it
    /// costs; one that hits harder is, though it is cheaper and plainer.
    /// </summary>
    [Fact]
    public void A_weapon_is_bought_only_when_it_hits_harder()
    {
        var slot = KDContext.Slot!;
        var hero = slot.Hero!;
        var plain = CardsHelper.GetAllEquipmentCards(KDConsts.EquipCategories.Weapon)
            .Where(c => CardsHelper.IsEquipmentEquippable(c, hero) && c.EquipmentSubCategory is not (KDConsts.EquipSubCategories.Staff or KDConsts.EquipSubCategories.StaffTH or KDConsts.EquipSubCategories.Bow))
            .Select(c => Plain(c.EquipmentType, 0)).ToList();
        // Tries every pairing of plain weapons, turning the second into a legendary, until one
        // hits less hard yet costs more and has a suffix. The tuple carries that very card, so the
        // one tested is the one offered.
        var (strong, fancy) = plain.SelectMany(worn => plain.Select(other => (worn, other)))
            .Select(p => (p.worn, fancy: Rich(p.other)))
            .First(p => p.fancy.GetDamageForComparison(hero) < p.worn.GetDamageForComparison(hero) && p.fancy.GoldCost > p.worn.GoldCost
                && p.fancy.Suffixes!.Count > 0);
        slot.Equipments!.Add(strong);
        hero.EquipItem(strong, true);
        slot.PlayerGold = 1_000_000;

        Assert.False(AutoGearRules.AutoBuyEquip(slot, hero, new AutoLogEngine(), [fancy]));
        Assert.Same(strong, hero.GetCurrentEquipment(KDConsts.EquipSlots.WeaponPrimary));

        // The roles are swapped: the fancy weapon is equipped before the strong one leaves the
        // bag, and the strong one then has to win although it is cheaper and has no affixes.
        hero.EquipItem(fancy, true);
        slot.Equipments.Remove(strong);
        slot.Equipments.Add(fancy);
        Assert.True(AutoGearRules.IsBetterEquipment(hero, fancy, Copy(strong)));
    }

    /// <summary>
    /// Keeps only the type of the card passed in; rarity, set and affixes are made new.
    /// </summary>
    private static GameCardEquipment Rich(GameCardEquipment card)
    {
        var rich = new GameCardEquipment(card.EquipmentType, KDConsts.EquipRarities.E_Legendary, 0);
        rich.InitAffixes(4, 4);
        return rich;
    }

    /// <summary>
    /// The gold left after the price must be more than the reserve. For gloves costing 200 and a
    /// reserve of 1500, 1700 gold buys nothing, while 1701 does and leaves 1501 before anything the
    /// old pair fetches.
    /// </summary>
    [Fact]
    public void Gear_leaves_the_gold_kept_for_supplies()
    {
        var slot = KDContext.Slot!;
        var hero = slot.Hero!;
        var (worn, dear, _) = GlovesChain();
        slot.Equipments!.Add(worn);
        hero.EquipItem(worn, true);
        const int reserve = 1500;

        slot.PlayerGold = dear.GoldCost + reserve;
        Assert.False(AutoGearRules.AutoBuyEquip(slot, hero, new AutoLogEngine(), [Copy(dear)], reserve));
        Assert.Same(worn, hero.GetCurrentEquipment(KDConsts.EquipSlots.Gloves));

        slot.PlayerGold = dear.GoldCost + reserve + 1;
        Assert.True(AutoGearRules.AutoBuyEquip(slot, hero, new AutoLogEngine(), [Copy(dear)], reserve));
        Assert.True(slot.PlayerGold >= reserve);
    }

    /// <summary>A belt that adds more places to the bag wins however plain and cheap; equal places go by affixes.</summary>
    [Fact]
    public void A_belt_is_judged_by_the_places_it_adds_to_the_bag()
    {
        var hero = KDContext.Slot!.Hero!;
        var rich = Rich(Plain(KDConsts.EquipCardTypes.Belt2, 0));
        var wide = Plain(KDConsts.EquipCardTypes.Belt3, 0);
        // Guards the premise: the plain belt adds more places even than the legendary one, which
        // does have suffixes to tempt the bot.
        Assert.True(wide.Effects.IncreaseInventorySize > rich.Effects.IncreaseInventorySize && rich.Suffixes!.Count > 0);

        // Asked both ways round, so a rule that favoured any candidate would fail.
        Assert.True(AutoGearRules.IsBetterEquipment(hero, rich, wide));
        Assert.False(AutoGearRules.IsBetterEquipment(hero, wide, rich));
        Assert.True(AutoGearRules.IsBetterEquipment(hero, Plain(KDConsts.EquipCardTypes.Belt2, 0), rich));
    }
}
