using System.Collections;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Scenes;
using R = Vantor.KeldraARPG1.Common.KDConsts.EquipRarities;
using T = Vantor.KeldraARPG1.Common.KDConsts.EquipCardTypes;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// The hero management stage of <see cref="HudStage"/>: a level-20 hero dressed in a set piece and socketed
/// gear, a dozen owned cards of several kinds and rarities, learnt spells, points to spend and a quest half
/// played, then hero management opened over the map on the tab named after "manage-" (stats by default);
/// "manage-compare" opens the equipment tab comparing the first owned weapon with the worn one; "manage-bag"
/// fills the bag to its last place with potions of every strength, scrolls and quest finds and opens it instead.
/// It stands outside the map, which goes off while the scene is open.
/// </summary>
public class ManagementStage : Behaviour
{
    public const string StagedQuestId = "Q1_01P";
    public const string CompletedQuestId = "Q0_01P";

    public string stage = "";

    protected override void Start()
    {
        base.Start();
        StartCoroutine(Play());
    }

    private IEnumerator Play()
    {
        if (GameScene.Instance is not { } map || KDContext.Hero is not { } hero)
            yield break;
        hero.CharLevel = 20;
        hero.AvailableStatsPoints = 4;
        hero.AvailableSpellPoints = 2;
        hero.CurrentXP = hero.StartLevelRequiredXP + (hero.NextLevelRequiredXP - hero.StartLevelRequiredXP) * 2 / 5;
        KDContext.Slot!.PlayerGold = 48250;
        KDContext.Slot.PlayerIthrals = 35;
        Wear(hero, new GameCardEquipment(T.BodySteelArmor, R.E_Legendary, 1), Socketed(T.Sword12, R.C_Rare, 2),
            new GameCardEquipment(T.Shield06, R.B_Uncommon), new GameCardEquipment(T.HeadSteelArmor, R.C_Rare),
            new GameCardEquipment(T.BootsChainmail, R.A_Common), new GameCardEquipment(T.GlovesChainmail, R.B_Uncommon));
        var owned = KDContext.Equipments!;
        owned.AddRange([
            Socketed(T.SwordTH08, R.D_Heroic, 2), new GameCardEquipment(T.Bow10, R.C_Rare), new GameCardEquipment(T.Axe05, R.A_Common),
            new GameCardEquipment(T.Mace09, R.B_Uncommon), new GameCardEquipment(T.Shield10, R.D_Heroic),
            new GameCardEquipment(T.HeadMithrilArmor, R.E_Legendary, 1), new GameCardEquipment(T.BodyLeather, R.A_Common),
            new GameCardEquipment(T.LowerSteelArmor, R.E_Legendary, 1), new GameCardEquipment(T.GlovesRanger, R.B_Uncommon),
            new GameCardEquipment(T.BootsMithrilArmor, R.C_Rare), Socketed(T.Accessory3, R.D_Heroic, 2),
            new GameCardEquipment(T.Belt2, R.B_Uncommon),
        ]);
        hero.Spells = [Spell(KDConsts.SpellCardTypes.Stomp, 3, 1), Spell(KDConsts.SpellCardTypes.ChargedHit, 2, 2),
            Spell(KDConsts.SpellCardTypes.Frenzy, 1, 3), Spell(KDConsts.SpellCardTypes.Fireball, 2, 4)];
        KDContext.BeginPrimaryQuest(StagedQuestId);
        CompleteFirstTask();
        KDContext.AddCompletedQuest(CompletedQuestId);

        if (stage == "manage-bag")
        {
            FillBag(hero);
            map.BroadcastMessage(GameScene.InventoryUpdatedMessage);
            yield return null;
            map.ActionsPanel_OpenInventoryClicked();
            yield break;
        }
        map.ActionsPanel_HeroManagementClicked();
        HeroManagementScene? scene = null;
        for (float waited = 0f; scene == null && waited < 5f; waited += Time.unscaledDeltaTime)
        {
            yield return null;
            scene = Keldra.Engine.Core.Object.FindObjectOfType<HeroManagementScene>();
        }
        yield return null;
        var tab = stage switch
        {
            "manage-equipment" or "manage-compare" => scene?.btnTabEquipment,
            "manage-spells" => scene?.btnTabSpells,
            "manage-quests" => scene?.btnTabQuests,
            _ => scene?.btnTabStats,
        };
        tab?.onClick.Invoke();
        if (stage == "manage-compare" && scene?.equipPanel is { } equipment)
        {
            yield return null;
            equipment.listPanel?.SelectFirstItem();
            equipment.detailsPanel?.BtnDoubleLeftClicked();
        }
    }

    /// <summary>
    /// Marks the active quest done up to its first task a player reads (the silent start task before it too) and
    /// makes the next one the task being played.
    /// </summary>
    public static void CompleteFirstTask()
    {
        if (KDContext.ActiveQuest is not { Info: { } info } quest || KDContext.Slot is not { } slot)
            return;
        var first = info.Tasks.FirstOrDefault(t => !string.IsNullOrEmpty(t.GetTaskDescription()));
        if (first == null)
            return;
        foreach (var task in info.Tasks.Where(t => t.Id <= first.Id))
            quest.CompletedTasks.Add(new CompletedQuestTaskStatus { TaskId = task.Id, CompletedTime = DateTime.Now });
        slot.ActiveTask = new QuestTaskStatus { TaskId = first.Id + 1, Info = info.Tasks.Find(t => t.Id == first.Id + 1) };
    }

    private static void FillBag(Hero hero)
    {
        var kinds = Enum.GetValues<KDConsts.ItemCardTypes>()
            .Where(k => k is not (KDConsts.ItemCardTypes.None or KDConsts.ItemCardTypes.GoldCoins or KDConsts.ItemCardTypes.IthralStone)).ToList();
        var bag = KDContext.Items!;
        for (int i = 0; hero.HasInventorySpace() && i < 100; i++)
            bag.Add(new GameCardItem(kinds[i % kinds.Count]));
    }

    private static void Wear(Hero hero, params GameCardEquipment[] cards)
    {
        foreach (var card in cards)
            hero.EquipmentSlots.Set(LevelHelper.GetEquipmentSlot(card), card);
    }

    private static GameCardEquipment Socketed(T type, R rarity, int sockets)
    {
        var card = new GameCardEquipment(type, rarity);
        card.InitAffixes(sockets, sockets - 1);
        return card;
    }

    private static GameCardSpell Spell(KDConsts.SpellCardTypes type, int level, int binding)
    {
        var spell = new GameCardSpell(type, level);
        if (!spell.IsPassive)
            spell.ButtonBinding = binding;
        return spell;
    }
}
