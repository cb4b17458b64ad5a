/*
 * Supplies the HUD panels, map windows and touch controls as builders registered under resource
 * paths, so that they are made in code. Register has to run before a path is first loaded. Each
 * panel builder here makes a root through HudWidgets, adds bars, labels and pictures as children,
 * stores them in the fields of the root's component and returns the root, or its canvas for the
 * level-up panel. The larger windows come from other template classes and are only registered
 * here. Buttons get no handlers and changing texts start empty, so the behaviour belongs to the
 * panel components.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Panels;
using Resources = Keldra.Engine.Core.Resources;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>
/// The panels and windows a running map makes when its scene lacks them, under "GameScene/UI" (and the touch
/// controls, "GameScene/CONTROLS"), laid out on a 1920 by 1080 reference that the canvases scale to the window.
/// Those the map puts into a fresh overlay canvas are plain panels; "Canvas_..." and "CONTROLS" carry their own.
/// </summary>
public static class HudTemplates
{
    public const string Folder = "GameScene/UI";
    public const string ControlsPath = "GameScene/CONTROLS";

    private static readonly Vector2 TopLeft = new(0f, 1f);
    private static readonly Vector2 Top = new(0.5f, 1f);
    private static readonly Vector2 Middle = new(0.5f, 0.5f);
    private static readonly Color DeadBg = new(0.32f, 0.08f, 0.08f, 0.95f);
    private static readonly Color Xp = new(0.86f, 0.7f, 0.24f);
    private static readonly Vector2 OfferSize = new(320f, 76f);
    private const float OfferGap = 24f;

    /// <summary>
    /// Passes the builders as delegates and runs none of them, so registering creates no objects. A
    /// nameof key follows a renamed panel class, while a literal key has to be kept equal to the
    /// name a loader asks for. The hero and ally plates need literals because both hold the same
    /// component, GameCharacterInfoPanel.
    /// </summary>
    public static void Register()
    {
        Add("GameHeroInfoPanel", () => HeroBars());
        Add("GameAllyInfoPanel", () => AllyBars());
        Add(nameof(GameAllyQuestInfoPanel), BuildAllyQuestBar);
        Add(nameof(GameEnemyInfoPanel), BuildEnemyBar);
        Add(nameof(GameActiveTaskInfoPanel), BuildActiveTask);
        Add(nameof(GameLocationPanel), BuildLocationBanner);
        Add("Canvas_LevelUp", BuildLevelUp);
        Add(nameof(GamePickupPanel), BuildPickup);
        Add(nameof(AutoReturnToBasePanel), BuildAutoReturn);
        Add(nameof(GameSaveNotificationPanel), BuildSaveNotice);
        Add(nameof(VideoRewardPanel), BuildVideoOffer);
        Add(nameof(FacebookRewardPanel), BuildFacebookOffer);
        Add("Canvas_GameOver", HudWindowTemplates.BuildGameOver);
        Add("Canvas_QuestCompleted", HudWindowTemplates.BuildQuestCompleted);
        Add("Canvas_Merchant", HudWindowTemplates.BuildMerchant);
        Add("Canvas_Respec", HudWindowTemplates.BuildRespec);
        Add(nameof(GameInventoryWindow), HudWindowTemplates.BuildInventory);
        Add(nameof(GameMercenaryWindow), HudWindowTemplates.BuildMercenary);
        Add(nameof(GameNewQuestWindow), HudWindowTemplates.BuildNewQuest);
        Add(nameof(GamePauseWindow), HudWindowTemplates.BuildPause);
        Add("Canvas_Help", HelpTemplate.Build);
        // The touch controls live outside Folder, so they are registered by their full path
        // instead of through Add.
        Resources.Register(ControlsPath, TouchControls.Build);
    }

    private static void Add(string name, Func<GameObject> build) => Resources.Register(Folder + "/" + name, build);

    /// <summary>The round badge at the left of a character's plate: its picture, and the level or the revive countdown over it.</summary>
    private static (Image Portrait, Text Caption) Badge(Transform plate, float size)
    {
        var ring = HudWidgets.At(UIBuilder.Panel(plate, "Badge", HudWidgets.Gold), -0f, 0f, size, size);
        ring.sprite = UISprites.Circle;
        // Replaces the centred position from At: the ring hangs on the middle of the plate's left
        // edge, 8 units in. With size 104 its centre lies at 104 / 2 + 8 = 60, whatever the
        // plate's width.
        ring.rectTransform.SetPlacement(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(size / 2f + 8f, 0f), new Vector2(size, size));
        var portrait = UIBuilder.Stretch(UIBuilder.Panel(ring.transform, "Portrait", new Color(0.16f, 0.13f, 0.2f)), 4f);
        portrait.sprite = UISprites.Circle;
        portrait.raycastTarget = false;
        // The font follows the badge size and the cast drops the fraction: 104 gives 43.68, so 43.
        // The caption is created after the portrait so that it is drawn over it.
        var caption = UIBuilder.Stretch(HudWidgets.Label(ring.transform, "Level", (int)(size * 0.42f), TextAnchor.MiddleCenter, HudWidgets.Gold));
        caption.fontStyle = FontStyle.Bold;
        return (portrait, caption);
    }

    private static GameObject HeroBars()
    {
        // The offset is that of the plate's centre: 255 less half of 470 leaves 20 units at the
        // left, and 82 less half of 124 leaves 20 at the top.
        var panel = HudWidgets.StandingRoot<GameCharacterInfoPanel>("GameHeroInfoPanel", TopLeft, new Vector2(470f, 124f), new Vector2(255f, -82f));
        var t = panel.transform;
        (panel.bgImage, panel.txtLevel) = Badge(t, 104f);
        // The bars begin at 62 - 160 = -98, clear of the badge, whose right edge is at -235 + 8 +
        // 104 = -123. A larger badge means moving the bars too.
        panel.hpBar = HudWidgets.FillableBar(t, "HpBar", HudWidgets.Health, 62f, 30f, 320f, 32f, 20);
        panel.mpBar = HudWidgets.FillableBar(t, "MpBar", HudWidgets.Mana, 62f, -8f, 320f, 26f, 17);
        panel.xpBar = HudWidgets.FillableBar(t, "XpBar", Xp, 62f, -40f, 320f, 18f, 13);
        return panel.gameObject;
    }

    private static GameObject AllyBars()
    {
        // Starts 154 units below the top, 10 under the hero plate, which ends at 144. The plates
        // of this left column stand at fixed offsets, so making one taller does not push the next
        // one down.
        var panel = HudWidgets.StandingRoot<GameCharacterInfoPanel>("GameAllyInfoPanel", TopLeft, new Vector2(360f, 92f), new Vector2(200f, -200f));
        panel.IsAlly = true;
        var t = panel.transform;
        (panel.bgImage, panel.txtLevel) = Badge(t, 76f);
        panel.hpBar = HudWidgets.FillableBar(t, "HpBar", HudWidgets.Health, 44f, 18f, 240f, 26f, 16);
        panel.mpBar = HudWidgets.FillableBar(t, "MpBar", HudWidgets.Mana, 44f, -12f, 240f, 20f, 14);
        // The ally's xpBar field holds a thin bar named "StateBar". Text size 0 leaves out the
        // value label, and DeadBg makes FillableBar add a second background, "Bg2", which starts
        // hidden.
        panel.xpBar = HudWidgets.FillableBar(t, "StateBar", HudWidgets.Plate, 44f, -34f, 240f, 8f, 0, DeadBg);
        return panel.gameObject;
    }

    private static GameObject BuildAllyQuestBar()
    {
        var panel = HudWidgets.StandingRoot<GameAllyQuestInfoPanel>(nameof(GameAllyQuestInfoPanel), TopLeft, new Vector2(360f, 80f), new Vector2(200f, -300f));
        var t = panel.transform;
        (panel.bgImage, _) = Badge(t, 66f);
        panel.hpBar = HudWidgets.FillableBar(t, "HpBar", HudWidgets.Health, 40f, 12f, 250f, 24f, 15);
        panel.mpBar = HudWidgets.FillableBar(t, "MpBar", HudWidgets.Mana, 40f, -16f, 250f, 18f, 13);
        return panel.gameObject;
    }

    private static GameObject BuildEnemyBar()
    {
        var panel = HudWidgets.StandingRoot<GameEnemyInfoPanel>(nameof(GameEnemyInfoPanel), Top, new Vector2(560f, 86f), new Vector2(0f, -62f));
        panel.txtCharName = HudWidgets.At(HudWidgets.Label(panel.transform, "Name", 26, TextAnchor.MiddleCenter, HudWidgets.Gold), 0f, 20f, 520f, 32f);
        panel.txtCharName.fontStyle = FontStyle.Bold;
        panel.hpBar = HudWidgets.FillableBar(panel.transform, "HpBar", HudWidgets.Health, 0f, -16f, 520f, 28f, 18);
        return panel.gameObject;
    }

    /// <summary>
    /// Builds three alternative bodies, text only, counter and timer, that fill the same area of
    /// one plate. All three are left active here, so the panel has to show one and hide the others.
    /// The title lies outside them and serves each.
    /// </summary>
    private static GameObject BuildActiveTask()
    {
        var panel = HudWidgets.StandingRoot<GameActiveTaskInfoPanel>(nameof(GameActiveTaskInfoPanel), TopLeft, new Vector2(440f, 120f), new Vector2(240f, -430f));
        var t = panel.transform;
        panel.txtTitle = HudWidgets.Label(t, "Title", 26, TextAnchor.MiddleLeft, HudWidgets.Gold);
        panel.txtTitle.fontStyle = FontStyle.Bold;
        panel.txtTitle.rectTransform.SetPlacement(Middle, Middle, new Vector2(0f, GameActiveTaskInfoPanel.TitleRestHeight + 40f), new Vector2(420f, 34f));
        var text = UIBuilder.Stretch(UIBuilder.Rect(t, "TextOnly"));
        panel.pnlTextOnly = text.gameObject;
        panel.textTxtTaskDesc = UIBuilder.Stretch(HudWidgets.Label(text, "Description", 22, TextAnchor.MiddleLeft), 14f);
        var counter = UIBuilder.Stretch(UIBuilder.Rect(t, "Counter"));
        panel.pnlCounter = counter.gameObject;
        // The description ends at -40 + 165 = 125, exactly where the 90 wide count centred on 170
        // begins. The timer body splits the plate in the same way.
        panel.counterTxtTaskDesc = HudWidgets.At(HudWidgets.Label(counter, "Description", 22, TextAnchor.MiddleLeft), -40f, 12f, 330f, 80f);
        panel.counterTxtCount = HudWidgets.At(HudWidgets.Label(counter, "Count", 26, TextAnchor.MiddleCenter, HudWidgets.Gold), 170f, -28f, 90f, 34f);
        panel.counterTxtCount.fontStyle = FontStyle.Bold;
        panel.counterImgTask = HudWidgets.At(UIBuilder.Panel(counter, "ItemIcon", Color.white, false), 170f, 18f, 56f, 56f);
        var timer = UIBuilder.Stretch(UIBuilder.Rect(t, "Timer"));
        panel.pnlTimer = timer.gameObject;
        panel.timerTxtTaskDesc = HudWidgets.At(HudWidgets.Label(timer, "Description", 22, TextAnchor.MiddleLeft), -40f, 0f, 330f, 96f);
        panel.timerTxtTime = HudWidgets.At(HudWidgets.Label(timer, "Seconds", 40, TextAnchor.MiddleCenter, HudWidgets.Gold), 170f, 0f, 90f, 60f);
        panel.timerTxtTime.fontStyle = FontStyle.Bold;
        return panel.gameObject;
    }

    private static GameObject BuildLocationBanner()
    {
        // Root, unlike StandingRoot, leaves the plate out of pointer hits, so the banner does not
        // catch a click meant for the map behind it.
        var panel = HudWidgets.Root<GameLocationPanel>(nameof(GameLocationPanel), Top, new Vector2(760f, 120f), new Vector2(0f, -220f));
        panel.bgImage = panel.GetComponent<Image>();
        panel.bgContent = UIBuilder.Stretch(UIBuilder.Panel(panel.transform, "Content", new Color(0.2f, 0.16f, 0.1f, 0.8f)), 6f);
        panel.txtLocationTitle = HudWidgets.At(HudWidgets.Label(panel.transform, "Title", 24, TextAnchor.MiddleCenter), 0f, 30f, 720f, 32f);
        panel.txtLocationName = HudWidgets.At(HudWidgets.Label(panel.transform, "Name", 44, TextAnchor.MiddleCenter, HudWidgets.Gold), 0f, -14f, 720f, 56f);
        panel.txtLocationName.fontStyle = FontStyle.Bold;
        return panel.gameObject;
    }

    private static GameObject BuildLevelUp()
    {
        var panel = HudWidgets.Root<GameLevelUpPanel>(nameof(GameLevelUpPanel), Middle, new Vector2(560f, 150f), new Vector2(0f, 250f));
        panel.bgImage = panel.GetComponent<Image>();
        panel.txtLevelUp = HudWidgets.At(HudWidgets.Keyed(panel.transform, "Caption", "hudLevelUpCaption", 34, TextAnchor.MiddleCenter), 0f, 34f, 520f, 44f);
        panel.txtNewLevel = HudWidgets.At(HudWidgets.Label(panel.transform, "NewLevel", 64, TextAnchor.MiddleCenter, HudWidgets.Gold), 0f, -26f, 520f, 76f);
        panel.txtNewLevel.fontStyle = FontStyle.Bold;
        // The returned object is the canvas, not the panel, and its name equals the registered
        // one. Order 520 keeps it below the canvases of HudWindowTemplates, which use 600 to 620.
        return HudWidgets.OwnCanvas("Canvas_LevelUp", 520, panel);
    }

    /// <summary>A toast laid from the bottom edge of the pick-up canvas upwards.</summary>
    private static GameObject BuildPickup()
    {
        var panel = HudWidgets.Root<GamePickupPanel>(nameof(GamePickupPanel), new Vector2(0.5f, 0f), new Vector2(520f, 96f));
        panel.rect = (RectTransform)panel.transform;
        // Root centres the plate on its anchor, which would leave half of the 96 units under the
        // screen edge. With the pivot at the bottom, position 0 means that the toast stands on the
        // edge.
        panel.rect.pivot = new Vector2(0.5f, 0f);
        var t = panel.transform;
        panel.bgImage = panel.GetComponent<Image>();
        panel.bgOverlay = UIBuilder.Stretch(UIBuilder.Panel(t, "Overlay", new Color(0.3f, 0.24f, 0.14f, 0.35f)), 3f);
        // The icon parts share one centre and are stacked in creation order: the 86 frame shows 3
        // units around the 80 background, then come the 72 icon, the 80 rarity overlay and the
        // question mark.
        panel.iconFrame = HudWidgets.At(UIBuilder.Panel(t, "Frame", HudWidgets.Gold), -200f, 0f, 86f, 86f);
        panel.iconDefaultBg = HudWidgets.At(UIBuilder.Panel(t, "IconBg", UIBuilder.FieldColor), -200f, 0f, 80f, 80f);
        panel.icon = HudWidgets.At(UIBuilder.Panel(t, "Icon", Color.white, false), -200f, 0f, 72f, 72f);
        panel.iconRarity = HudWidgets.At(UIBuilder.Panel(t, "Rarity", Color.white, false), -200f, 0f, 80f, 80f);
        panel.iconUnidentified = HudWidgets.At(HudWidgets.Label(t, "Unidentified", 44, TextAnchor.MiddleCenter, HudWidgets.Gold), -200f, 0f, 80f, 80f).gameObject;
        panel.iconUnidentified.GetComponent<Text>()!.text = "?";
        // Two layouts share this space: equipment name and description at 18 and -18, or a single
        // item name at 0. None is hidden here, so the panel has to blank or hide the one it does
        // not use.
        panel.txtEquipName = HudWidgets.At(HudWidgets.Label(t, "EquipName", 26, TextAnchor.MiddleLeft, HudWidgets.Gold), 50f, 18f, 380f, 34f);
        panel.txtEquipDesc = HudWidgets.At(HudWidgets.Label(t, "EquipDesc", 20, TextAnchor.MiddleLeft), 50f, -18f, 380f, 30f);
        panel.txtItemName = HudWidgets.At(HudWidgets.Label(t, "ItemName", 26, TextAnchor.MiddleLeft), 50f, 0f, 380f, 40f);
        return panel.gameObject;
    }

    private static GameObject BuildAutoReturn()
    {
        var panel = HudWidgets.Root<AutoReturnToBasePanel>(nameof(AutoReturnToBasePanel), Top, new Vector2(420f, 110f), new Vector2(0f, -170f));
        HudWidgets.At(HudWidgets.Keyed(panel.transform, "Caption", "hudAutoReturnCaption", 24, TextAnchor.MiddleCenter), 0f, 28f, 400f, 32f);
        panel.txtTimer = HudWidgets.At(HudWidgets.Label(panel.transform, "Timer", 44, TextAnchor.MiddleCenter, HudWidgets.Gold), 0f, -16f, 200f, 56f);
        panel.txtTimer.fontStyle = FontStyle.Bold;
        return panel.gameObject;
    }

    private static GameObject BuildSaveNotice()
    {
        var panel = HudWidgets.Root<GameSaveNotificationPanel>(nameof(GameSaveNotificationPanel), new Vector2(0.5f, 0f), new Vector2(380f, SaveNoticePlacement.Height), new Vector2(0f, SaveNoticePlacement.Resting));
        panel.txtTitle = UIBuilder.Stretch(HudWidgets.Label(panel.transform, "Title", 28, TextAnchor.MiddleCenter, HudWidgets.Gold), 6f);
        panel.group = panel.gameObject.AddComponent<CanvasGroup>();
        return panel.gameObject;
    }

    private static GameObject BuildVideoOffer()
    {
        // OfferPlate lowers the given height by 180, so the two offers lie at -400 and -490, and
        // the 76 high plates stand 14 units apart.
        var panel = OfferPlate<VideoRewardPanel>(-220f);
        panel.btnOffer = OfferButton(panel, "hudVideoReward");
        return panel.gameObject;
    }

    private static GameObject BuildFacebookOffer()
    {
        var panel = OfferPlate<FacebookRewardPanel>(-310f);
        panel.btnOffer = OfferButton(panel, "hudFacebookReward");
        return panel.gameObject;
    }

    /// <summary>The offers sit at the right, below the minimap, beside the column of the bag, hero and pause buttons.</summary>
    private static T OfferPlate<T>(float y) where T : Component
        => HudWidgets.Root<T>(typeof(T).Name, new Vector2(1f, 1f), OfferSize, new Vector2(-(TouchControls.ColumnLeft + OfferGap + OfferSize.X / 2f), y - 180f));

    /// <summary>
    /// The position and size from Button do not last: Stretch fits it into the plate with an inset
    /// of 6, which leaves 308 by 64 of the 320 by 76.
    /// </summary>
    private static Button OfferButton(Component panel, string captionKey) => UIBuilder.Stretch(HudWidgets.Button(panel.transform, "Offer", captionKey, 0f, 0f), 6f);
}
