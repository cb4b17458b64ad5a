/*
 * Builds short-lived pickup notices from a template and runs each one from entry to removal.
 * DisplayPickup makes room among the toasts already in the container, instantiates a copy and
 * hands it its card through SetItem. Start then fills the texts and icons from that card, so the
 * card has to be set before Start runs. From there each toast keeps its own time: a coroutine
 * fades and deactivates it, and a delayed Destroy removes it. No list of toasts is kept; the
 * container's child order and active flags tell which are showing.
 */
using System.Collections;
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;
using Object = Keldra.Engine.Core.Object;
using Resources = Keldra.Engine.Core.Resources;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>
/// One toast per picked-up equipment or consumable, stacked at the foot of the screen: it rises in, stays a
/// moment and fades. A newer toast pushes the newest older one up and sends the rest away at once.
/// </summary>
public class GamePickupPanel : BaseUI
{
    public const string TemplatePath = "GameScene/UI/GamePickupPanel";
    public const string RarityFolder = "Icons/Rarity/";
    public const float FadeInTime = 0.3f;
    public const float FadeOutTime = 0.3f;
    public const float DisplayTimeEquip = 2.5f;
    public const float DisplayTimeItem = 1.5f;

    public GameCardEquipment? Equip;
    public GameCardItem? Item;

    public RectTransform? rect;
    public CanvasScaler? scaler;
    public Image? bgImage;
    public Image? bgOverlay;
    public Image? iconDefaultBg;
    public Image? icon;
    public Image? iconRarity;
    public Image? iconFrame;
    public Text? txtEquipName;
    public Text? txtEquipDesc;
    public Text? txtItemName;
    public GameObject? iconUnidentified;

    /// <summary>When the toast began, in game time.</summary>
    public float StartedAt { get; private set; }

    /// <summary>Stacks a new toast in the container; nothing without a card.</summary>
    public static GamePickupPanel? DisplayPickup(GameObject? container, GameCardEquipment? equip, GameCardItem? item)
    {
        if (container == null || (equip == null && item == null))
            return null;
        try
        {
            // Has to run before the copy exists, because PushOlder takes the last active toast for
            // the newest and would otherwise move the new one. Older toasts are therefore pushed
            // even when the template fails to load.
            PushOlder(container);
            var template = Resources.Load<GameObject>(TemplatePath);
            if (template == null)
                return null;
            var copy = Object.Instantiate(template, container.transform);
            copy.name = nameof(GamePickupPanel);
            var toast = copy.GetComponent<GamePickupPanel>()!;
            toast.SetItem(equip, item);
            return toast;
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
            return null;
        }
    }

    /// <summary>
    /// Equipment wins when both cards are given, so at most one of Equip and Item is set. The
    /// visuals are not redrawn here; Start fills them once.
    /// </summary>
    public void SetItem(GameCardEquipment? equip, GameCardItem? item)
    {
        Equip = equip;
        Item = equip == null ? item : null;
    }

    /// <summary>Starts the fade-out now.</summary>
    public void FadeOutImmediate()
    {
        // Cancels the wait begun in Start, which would otherwise start a second fade later. The
        // Destroy scheduled there stays in force.
        StopAllCoroutines();
        Clear();
        StartPausableCoroutine(FadeOutLater(0f));
    }

    /// <summary>The screen's scale over the layout's reference height.</summary>
    public float ScreenScale => scaler != null && scaler.referenceResolution.Y > 0f ? Screen.height / scaler.referenceResolution.Y : 1f;

    protected override void Awake()
    {
        base.Awake();
        rect ??= transform as RectTransform;
        scaler ??= GetComponentInParent<CanvasScaler>(true);
    }

    protected override void Start()
    {
        base.Start();
        try
        {
            StartedAt = Time.time;
            FillContent();
            if (rect != null)
                rect.anchoredPosition = new Vector2(rect.anchoredPosition.X, -rect.sizeDelta.Y);
            foreach (var graphic in Graphics())
                HudTweens.SetAlpha(graphic, 0f);
            foreach (var graphic in Graphics())
                HudTweens.Fade(graphic, 1f, FadeInTime);
            // Rises from one own height below the anchor to 10 layout units above it. With a
            // reference height of 720 on a 1080 screen, ScreenScale is 1.5 and the toast rests at
            // 15.
            if (rect != null)
                HudTweens.MoveAnchored(rect, new Vector2(rect.anchoredPosition.X, 10f * ScreenScale), FadeInTime);
            // The delay runs alongside the fade-in, so equipment is hidden after 2.5 + 0.3 = 2.8 s
            // and an item after 1.5 + 0.3 = 1.8 s, if nothing pauses the coroutine.
            StartPausableCoroutine(FadeOutLater(Equip != null ? DisplayTimeEquip : DisplayTimeItem));
            // Leaves 0.8 s of slack after the fade (3.6 against 2.8, 2.6 against 1.8). These
            // literals have to grow with the display and fade times, or removal would cut the fade
            // short.
            Destroy(gameObject, Equip != null ? 3.6f : 2.6f);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
        }
    }

    private static void PushOlder(GameObject container)
    {
        var active = new List<GamePickupPanel>();
        foreach (Transform child in container.transform)
        {
            // A toast that has faded out is inactive but may still await its Destroy; the flag
            // keeps it out of the count.
            if (child.gameObject.activeSelf && child.GetComponent<GamePickupPanel>() is { } toast)
                active.Add(toast);
        }
        if (active.Count == 0)
            return;
        var newest = active[^1];
        if (newest.rect != null)
        {
            float s = newest.ScreenScale;
            // Snaps to the resting place first, so a toast caught mid-rise is pushed from there.
            // At scale 1 and a height of 90 it moves from 10 to 90 + 20 = 110, which leaves a gap
            // of 10 above a new toast of the same height.
            newest.rect.anchoredPosition = new Vector2(newest.rect.anchoredPosition.X, 10f * s);
            HudTweens.MoveAnchored(newest.rect, new Vector2(newest.rect.anchoredPosition.X, newest.rect.sizeDelta.Y + 20f * s), 0.3f);
        }
        for (int i = 0; i < active.Count - 1; i++)
            active[i].FadeOutImmediate();
    }

    private void FillContent()
    {
        SetActive(txtEquipName, false);
        SetActive(txtEquipDesc, false);
        SetActive(txtItemName, false);
        if (Equip != null)
        {
            string name = Equip.GetCardName();
            string desc = CardsHelper.GetEquipPrimaryAttributeDesc(Equip);
            // Without an attribute text the name goes into the single-line field and the
            // name-and-description pair stays hidden.
            if (!string.IsNullOrEmpty(desc))
            {
                SetTextAndActive(txtEquipName, name);
                SetTextAndActive(txtEquipDesc, desc);
            }
            else
            {
                SetTextAndActive(txtItemName, name);
            }
            if (iconRarity != null)
                iconRarity.sprite = Resources.Load<Sprite>(RarityFolder + RarityName(Equip.Rarity));
            if (icon != null)
                icon.sprite = LevelPrefabs.GetEquipmentIcon(Equip);
            SetActive(iconUnidentified, Equip.IsUnidentified);
        }
        else if (Item != null)
        {
            SetTextAndActive(txtItemName, Item.GetCardName());
            SetActive(iconRarity, false);
            if (icon != null)
                icon.sprite = LevelPrefabs.GetItemIcon(Item);
            SetActive(iconUnidentified, false);
        }
    }

    /// <summary>
    /// Values not listed fall to "rarity-A", so a new rarity shows that icon until it gets its own
    /// case.
    /// </summary>
    public static string RarityName(KDConsts.EquipRarities rarity) => rarity switch
    {
        KDConsts.EquipRarities.B_Uncommon => "rarity-B",
        KDConsts.EquipRarities.C_Rare => "rarity-C",
        KDConsts.EquipRarities.D_Heroic => "rarity-D",
        KDConsts.EquipRarities.E_Legendary => "rarity-E",
        KDConsts.EquipRarities.F_Unique => "rarity-F",
        _ => "rarity-A",
    };

    private IEnumerator FadeOutLater(float delay)
    {
        yield return new WaitForSeconds(delay);
        foreach (var graphic in Graphics())
            HudTweens.Fade(graphic, 0f, FadeOutTime);
        yield return new WaitForSeconds(FadeOutTime);
        gameObject.SetActive(false);
    }

    private Graphic?[] Graphics() => [bgImage, bgOverlay, iconDefaultBg, icon, iconRarity, iconFrame, txtEquipName, txtEquipDesc, txtItemName];
}
