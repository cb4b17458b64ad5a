using System.Collections;
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Handlers;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Game.Controllers.Player;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Templates;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// Loot on the map: the drops of a death, a prop or a chest fanned out towards the hero's facing, the pick-ups
/// into the slot, and the inventory's drop and use with the quick potions and the return scroll. Nothing here
/// saves: the next save of any kind writes what was picked up.
/// </summary>
public abstract partial class GameScene
{
    public const string DropSfx = "Env/DropOthers";
    public const string DropPotionSfx = "Env/DropPotion";
    public const string CoinSfx = "Env/PickupCoin";
    public const string NegativeSfx = "Game/Negative";
    public const string InventoryUpdatedMessage = "HeroInventoryUpdated";
    public const string SackTemplate = "Pickable/Sack01";
    public const string WeaponsHolderTemplate = "Pickable/WeaponsHolder";
    public const float EquipmentDropSfxDelay = 0.2f;
    public const float DropDistanceFactor = 0.75f;

    /// <summary>The directions of a death's or a prop's drops, in degrees off the hero's facing; later drops take any of -120 to 119.</summary>
    public static readonly int[] DropFan = [0, -60, -120, 60, 120];

    /// <summary>An item dropped from the inventory lands behind the hero.</summary>
    public static readonly int[] InventoryDropAngles = [180, -150, 150];

    private float HeroYaw => heroController != null ? Normalized(heroController.transform.eulerAngles.Y) : 0f;

    /// <summary>The rolled loot of a death, a prop or a chest, each drop a pickable around the spot; nothing in the tutorial.</summary>
    public void CreatePickableItem(Vector3 position, float colliderRadius, KDConsts.DropItemsSource source, Enemy? enemy, string? specialObjectId)
    {
        if (KDContext.IsTutorial)
            return;
        float facing = HeroYaw;
        var offsets = new List<int>(DropFan);
        bool soundStarted = false;
        foreach (var drop in ItemSearchHandler.GetDroppedItem(SceneLocationId, KDContext.Hero, source, enemy, specialObjectId))
        {
            if (drop.ResultType == ItemDropResult.ResultTypes.Nothing)
                continue;
            float angle = facing + NextDropOffset(offsets);
            if (drop.ResultType == ItemDropResult.ResultTypes.Consumable)
                CreatePickableDropObject(drop.FoundConsumableType, drop.FoundGoldAmount, drop.FoundIthralsAmount, source, position, angle, colliderRadius, false);
            else if (CreateEquipmentDrop(drop, source, position, angle, colliderRadius) && !soundStarted)
            {
                soundStarted = true;
                PlaySfxDelayed(DropSfx, EquipmentDropSfxDelay);
            }
        }
    }

    public void CreatePickableItem(Vector3 position, float colliderRadius, KDConsts.DropItemsSource source, Enemy? enemy, int specialObjectId)
        => CreatePickableItem(position, colliderRadius, source, enemy, specialObjectId != 0 ? specialObjectId.ToString(System.Globalization.CultureInfo.InvariantCulture) : null);

    /// <summary>A random unused entry of the fan while one is left, then any of -120 to 119.</summary>
    public static int NextDropOffset(List<int> offsets)
    {
        if (offsets.Count == 0)
            return KDGameContext.Rnd.Next(-120, 120);
        int index = KDGameContext.Rnd.Next(offsets.Count);
        int offset = offsets[index];
        offsets.RemoveAt(index);
        return offset;
    }

    /// <summary>
    /// One item, gold or Ithral pickable at the spot; it flies to the hero unless it came from the inventory, is a
    /// quest item, or is an inventory item while the bag is full.
    /// </summary>
    public void CreatePickableDropObject(KDConsts.ItemCardTypes itemType, int goldAmount, int ithralsAmount, KDConsts.DropItemsSource source,
        Vector3 position, float spawnAngle, float colliderRadius, bool isInventoryDropped)
    {
        var template = LevelPrefabs.GetPickablePrefab(itemType);
        if (template == null)
            return;
        var copy = Instantiate(template);
        var pickable = copy.GetComponent<PickableObject>() ?? copy.AddComponent<PickableObject>();
        pickable.Source = source;
        pickable.IsEquipment = false;
        pickable.ItemType = itemType;
        pickable.GoldAmount = goldAmount;
        pickable.IthralsAmount = ithralsAmount;
        PlaceDrop(copy, position, spawnAngle, colliderRadius);
        bool flies = !isInventoryDropped && !GameCardItemHelper.IsQuestItem(itemType)
            && (itemType is KDConsts.ItemCardTypes.GoldCoins or KDConsts.ItemCardTypes.IthralStone || hero == null || hero.HasInventorySpace());
        if (flies)
            pickable.EnableAutoPickup();
    }

    private bool CreateEquipmentDrop(ItemDropResult drop, KDConsts.DropItemsSource source, Vector3 position, float angle, float colliderRadius)
    {
        var card = new GameCardEquipment(drop.FoundEquipmentType);
        bool isHeld = card.EquipmentCategory is KDConsts.EquipCategories.Weapon or KDConsts.EquipCategories.Shield;
        var template = LevelPrefabs.Load(isHeld ? WeaponsHolderTemplate : SackTemplate);
        if (template == null)
            return false;
        var copy = Instantiate(template);
        var pickable = copy.GetComponent<PickableObject>() ?? copy.AddComponent<PickableObject>();
        pickable.Source = source;
        pickable.IsEquipment = true;
        pickable.EquipmentType = drop.FoundEquipmentType;
        pickable.EquipmentSetNumber = drop.FoundEquipmentSetNumber;
        pickable.EquipmentIsUnidentified = drop.FoundEquipmentIsUnidentified;
        pickable.EquipmentAffixesSlots = drop.FoundEquipmentAffixesSlots;
        pickable.EquipmentAffixesCount = drop.FoundEquipmentAffixesCount;
        pickable.EquipmentRarity = drop.FoundEquipmentRarity;
        pickable.GoldAmount = 0;
        pickable.IthralsAmount = 0;
        PlaceDrop(copy, position, angle, colliderRadius);
        pickable.EnableAutoPickup();
        if (isHeld)
            HoldWeaponModel(copy, card);
        return true;
    }

    private static void HoldWeaponModel(GameObject holder, GameCardEquipment card)
    {
        var mount = holder.FindByName("Weapon");
        if (mount == null || LevelPrefabs.GetWeaponPrefab(card) is not { } weaponTemplate)
            return;
        var weapon = Instantiate(weaponTemplate, mount.transform);
        foreach (var part in weapon.GetComponentsInChildren<Transform>(true))
            part.gameObject.layer = holder.layer;
        foreach (var renderer in weapon.GetComponentsInChildren<Renderer>(true))
            renderer.lightProbeUsage = LightProbeUsage.BlendProbes;
        weapon.transform.localPosition = Vector3.Zero;
        weapon.transform.localRotation = QuaternionEx.Euler(new Vector3(-90f, KDGameContext.Rnd.Next(-90, 90), 0f));
    }

    private static void PlaceDrop(GameObject copy, Vector3 position, float angle, float colliderRadius)
    {
        copy.transform.position = position;
        copy.transform.rotation = QuaternionEx.Euler(new Vector3(0f, angle, 0f));
        copy.transform.position = position + copy.transform.forward * (colliderRadius * DropDistanceFactor);
    }


    /// <summary>
    /// The hero took the pickable: equipment into the owned list with its affixes rolled, a quest item counted, an
    /// inventory item into the bag while there is room, Ithrals and gold onto the slot; then the pick-up notice.
    /// </summary>
    public virtual void PickablePicked(PickableObject pickable, HeroController heroController)
    {
        if (pickable == null || pickable.IsRemoved)
            return;
        GameCardEquipment? equipment = null;
        GameCardItem? item = null;
        string sfx = DropSfx;
        if (pickable.IsEquipment)
        {
            equipment = new GameCardEquipment(pickable.EquipmentType, pickable.EquipmentRarity, pickable.EquipmentSetNumber, pickable.EquipmentIsUnidentified);
            equipment.InitAffixes(pickable.EquipmentAffixesSlots, pickable.EquipmentAffixesCount);
            KDContext.Equipments?.Add(equipment);
        }
        else if (GameCardItemHelper.IsQuestItem(pickable.ItemType))
        {
            IncreaseTaskQuantity(pickable.QuestCounterId);
            item = new GameCardItem(pickable.ItemType);
        }
        else if (CardsHelper.IsItemAddedToInventory(pickable.ItemType))
        {
            if (hero != null && !hero.HasInventorySpace())
            {
                PlaySfx(NegativeSfx);
                GameUIHelper.CreateToast(KUIRes.GetString("itemInventoryFull"));
                return;
            }
            item = new GameCardItem(pickable.ItemType);
            KDContext.Items?.Add(item);
            BroadcastMessage(InventoryUpdatedMessage);
            sfx = CardsHelper.IsPotion(pickable.ItemType) ? DropPotionSfx : DropSfx;
        }
        else if (pickable.ItemType == KDConsts.ItemCardTypes.IthralStone)
        {
            if (KDContext.Slot != null)
                KDContext.Slot.PlayerIthrals += pickable.IthralsAmount;
            item = new GameCardItem(pickable.ItemType);
        }
        else if (pickable.ItemType == KDConsts.ItemCardTypes.GoldCoins)
        {
            if (KDContext.Slot != null)
                KDContext.Slot.PlayerGold += pickable.GoldAmount;
            if (heroController != null)
                ShowGoldText(heroController, pickable.GoldAmount);
            sfx = CoinSfx;
        }
        pickable.RemoveFromGame(true);
        PlaySfx(sfx);
        if (!pickable.DontDisplayPickupPanel && (equipment != null || item != null))
            GamePickupPanel.DisplayPickup(pickupContainer, equipment, item);
    }

    private static void ShowGoldText(HeroController heroController, int amount)
    {
        try
        {
            GameUIHelper.CreateTextEffect(GameUIHelper.HudEffectTextTypes.Gold, heroController, amount);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Gold text");
        }
    }

    /// <summary>The item lands behind the hero, out of the bag, and waits there to be walked over.</summary>
    public void DropInventoryItem(GameCardItem item)
    {
        try
        {
            if (item == null || heroController == null)
                return;
            float direction = HeroYaw + InventoryDropAngles[KDGameContext.Rnd.Next(InventoryDropAngles.Length)];
            CreatePickableDropObject(item.ItemType, 0, 0, KDConsts.DropItemsSource.InventoryDrop, heroController.transform.position, direction,
                2f * heroController.ColliderRadius, true);
            KDContext.Items?.Remove(item);
            PlaySfx(DropSfx);
            BroadcastMessage(InventoryUpdatedMessage);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error dropping item");
        }
    }

    /// <summary>
    /// Uses an item of the bag. The return scroll takes the hero to the act's town unless a side quest runs, the
    /// task forbids teleports or enemies are near; true only then, when the map is being left.
    /// </summary>
    public bool UseInventoryItem(GameCardItem item)
    {
        if (item == null || heroController == null)
            return false;
        if (item.ReturnToBase)
        {
            if (!CanReturnToBase())
                return false;
            KDContext.Items?.Remove(item);
            KDContext.TeleportHeroBackToBase(true, SceneLocationId, heroController.transform.position);
            GameStatus = GameStatuses.Transition;
            ExitGame(false);
            NavigateToGameScene(false);
            return true;
        }
        if (ItemHandler.HandleItemEffects(heroController, item) == ItemHandler.ItemHandlerResults.NotUsed)
            return false;
        KDContext.Items?.Remove(item);
        if (!string.IsNullOrEmpty(item.SfxName))
            PlaySfx(FrameworkSounds.ItemsFolder + item.SfxName);
        KDContext.A5LogConsumableUsed();
        BroadcastMessage(InventoryUpdatedMessage);
        return false;
    }

    /// <summary>The way home is shut during a side quest, a task without teleports, or a fight nearby.</summary>
    public bool CanReturnToBase() => !KDContext.IsPlayingSideQuest() && !KDContext.IsTeleportDisabled() && !AreEnemiesActiveInRange();

    public virtual void ActionsPanel_QuickHpPotionClicked() => UseQuickPotion(true);

    public virtual void ActionsPanel_QuickMpPotionClicked() => UseQuickPotion(false);

    private void UseQuickPotion(bool isHP)
    {
        if (hero != null && KDContext.Slot?.GetPotionToUse(hero, isHP) is { } potion)
            UseInventoryItem(potion);
    }

    public void RemovePickablesAlreadyPicked()
    {
        var counted = KDContext.ActiveTask?.TaskCounterItemIds;
        if (counted == null)
            return;
        foreach (var pickable in GetComponentsInChildren<PickableObject>(true))
        {
            if (counted.Contains(pickable.QuestCounterId))
                pickable.gameObject.SetActive(false);
        }
    }

    public void RemoveRescuablesAlreadyRescued()
    {
        var counted = KDContext.ActiveTask?.TaskCounterItemIds;
        if (counted == null)
            return;
        foreach (var npc in GetComponentsInChildren<Vantor.KeldraARPG1.Controllers.NpcRescuableController>(true))
        {
            if (counted.Contains(npc.QuestCounterId))
                npc.gameObject.SetActive(false);
        }
    }

    private static float Normalized(float degrees) => ((degrees % 360f) + 360f) % 360f;
}
