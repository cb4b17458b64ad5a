using System.Globalization;
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Panels;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>
/// "GameScene/CONTROLS": the map's on-screen controls on a canvas of their own. The movement stick sits bottom
/// left; the attack button bottom right with the spell ring round it and the roll below its right; the two
/// potions beside the ring; the bag, the hero and the pause along the top right. Each holds its named control,
/// so the mouse presses it like a finger and its keys and pad buttons reach the same thing.
/// </summary>
public static class TouchControls
{
    public const string CanvasName = "CONTROLS";
    public const int SortOrder = 30;

    /// <summary>The minimap's square in the top-right corner, in reference units; it scales with the controls.</summary>
    public const float MinimapSize = 300f;
    public const float MinimapMargin = 24f;

    /// <summary>
    /// The right-hand column (bag, hero, pause) starts below the minimap, which reaches
    /// <see cref="MinimapMargin"/> + <see cref="MinimapSize"/> units down; <see cref="ColumnLeft"/> is its left edge from the right.
    /// </summary>
    public const float ColumnTop = -400f;
    public const float ColumnStep = 110f;
    public const float ColumnX = -90f;
    public const float ColumnButtonSize = 96f;
    public const float ColumnLeft = -ColumnX + ColumnButtonSize / 2f;

    private static readonly Color Face = RoundTouchButton.Face;
    private static readonly Color Ring = RoundTouchButton.Ring;
    private static readonly Color Mask = new(0f, 0f, 0f, 0.62f);
    private static readonly Vector2 BottomRight = new(1f, 0f);
    private static readonly Vector2 BottomLeft = new(0f, 0f);
    private static readonly Vector2 TopRight = new(1f, 1f);

    public static GameObject Build()
    {
        var canvas = UIBuilder.Canvas(CanvasName, SortOrder);
        var root = UIBuilder.Stretch(UIBuilder.Rect(canvas.transform, "ActionsPanel"));
        var panel = root.gameObject.AddComponent<GameActionsPanel>();
        var rig = UIBuilder.Stretch(UIBuilder.Rect(root, "Controls"));
        rig.gameObject.AddComponent<TouchRig>();

        Stick(rig);
        MinimapArea(rig);
        Button(rig, "BtnAttack", "Attack", "hudKeyAttack", BottomRight, new Vector2(-200f, 200f), 170f);
        Button(rig, "BtnRoll", "Roll", "hudKeyRoll", BottomRight, new Vector2(-70f, 70f), 96f);
        for (int n = 1; n <= GameActionsPanel.SpellButtonsCount; n++)
            SpellButton(rig, n);
        var hp = Button(rig, "BtnPotionHP", GameActionsPanel.QuickHpButton, null, BottomRight, new Vector2(-600f, 70f), 92f);
        Icon(hp, new GameCardItem(KDConsts.ItemCardTypes.PotionHP02));
        Counter(hp, "TxtPotionHPCount");
        var mp = Button(rig, "BtnPotionMP", GameActionsPanel.QuickMpButton, null, BottomRight, new Vector2(-500f, 70f), 92f);
        Icon(mp, new GameCardItem(KDConsts.ItemCardTypes.PotionMP02));
        Counter(mp, "TxtPotionMPCount");
        var bag = Button(rig, "BtnInventory", GameActionsPanel.InventoryButton, "hudKeyBag", TopRight, new Vector2(ColumnX, ColumnTop), ColumnButtonSize);
        Counter(bag, "TxtInventoryCount");
        var hero = Button(rig, "BtnHeroManagement", GameActionsPanel.HeroManagementButton, "hudKeyHero", TopRight, new Vector2(ColumnX, ColumnTop - ColumnStep), ColumnButtonSize);
        Marker(hero, "ImgLevelUp", new Color(0.95f, 0.78f, 0.2f));
        Marker(hero, "ImgLevelUpSkills", new Color(0.4f, 0.65f, 1f));
        Button(rig, "BtnPause", GameActionsPanel.PauseButton, "hudKeyPause", TopRight, new Vector2(ColumnX, ColumnTop - 2f * ColumnStep), ColumnButtonSize);
        return canvas.gameObject;
    }

    private static void Stick(Transform rig)
    {
        var pad = UIBuilder.Rect(rig, "MoveStick");
        pad.SetPlacement(BottomLeft, BottomLeft, new Vector2(200f, 200f), new Vector2(260f, 260f));
        pad.gameObject.AddComponent<WorldLabelBlocker>();
        var back = pad.gameObject.AddComponent<Image>();
        back.sprite = UISprites.Circle;
        back.color = Face;
        var knob = UIBuilder.Rect(pad, "Knob");
        knob.SetPlacement(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(104f, 104f));
        var knobImage = knob.gameObject.AddComponent<Image>();
        knobImage.sprite = UISprites.Circle;
        knobImage.color = Ring;
        knobImage.raycastTarget = false;
        var stick = pad.gameObject.AddComponent<TouchStick>();
        stick.knob = knob;
        stick.movementRange = 90f;
    }

    /// <summary>
    /// The place kept for the minimap, which the map draws there: an invisible plate that takes the pointer, so a
    /// click on the map is not also an attack. Hidden until the map has a minimap.
    /// </summary>
    private static void MinimapArea(Transform rig)
    {
        var area = UIBuilder.Panel(rig, GameActionsPanel.MinimapAreaName, Color.clear, false);
        float inset = MinimapMargin + MinimapSize / 2f;
        area.rectTransform.SetPlacement(TopRight, TopRight, new Vector2(-inset, -inset), new Vector2(MinimapSize, MinimapSize));
        area.gameObject.SetActive(false);
    }

    private static TouchButton Button(Transform rig, string name, string control, string? captionKey, Vector2 anchor, Vector2 offset, float size)
        => RoundTouchButton.Build(rig, name, control, anchor, offset, size, captionKey == null ? null : RoundTouchButton.Keyed(captionKey, (int)(size * 0.2f)));

    /// <summary>
    /// A spell button: the control "Cast" and its number; its skin holds the spell's icon, the cooldown mask that
    /// sweeps away, the frame and the toggled frames, and the key's number in a corner.
    /// </summary>
    private static void SpellButton(Transform rig, int n)
    {
        string digit = n.ToString(CultureInfo.InvariantCulture);
        var holder = UIBuilder.Rect(rig, GameActionsPanel.SpellButtonPrefix + digit);
        holder.SetPlacement(BottomRight, BottomRight, new Vector2(-200f, 200f), new Vector2(80f, 80f));
        var activeBg = UIBuilder.Stretch(UIBuilder.Panel(holder, "ActiveBg", new Color(1f, 0.85f, 0.4f, 0.55f)), -8f);
        activeBg.sprite = UISprites.Circle;
        activeBg.raycastTarget = false;
        activeBg.gameObject.SetActive(false);
        var skinRect = UIBuilder.Stretch(UIBuilder.Rect(holder, "Skin"));
        var face = skinRect.gameObject.AddComponent<Image>();
        face.sprite = UISprites.Circle;
        face.color = Face;
        var frame = UIBuilder.Stretch(UIBuilder.Panel(skinRect, "Frame", Ring), -3f);
        frame.sprite = UISprites.Circle;
        frame.raycastTarget = false;
        var frameActive = UIBuilder.Stretch(UIBuilder.Panel(skinRect, "FrameActive", new Color(1f, 0.95f, 0.6f)), -5f);
        frameActive.sprite = UISprites.Circle;
        frameActive.raycastTarget = false;
        frameActive.gameObject.SetActive(false);
        var image = UIBuilder.Stretch(UIBuilder.Panel(skinRect, "ButtonImage", Color.white, false), 6f);
        image.raycastTarget = false;
        var mask = UIBuilder.Stretch(UIBuilder.Panel(skinRect, "DisabledMask", Mask, false), 4f);
        mask.sprite = UISprites.RoundedPanel;
        mask.type = ImageType.Filled;
        mask.fillMethod = FillMethod.Vertical;
        mask.fillAmount = 0f;
        mask.raycastTarget = false;
        mask.gameObject.SetActive(false);
        var key = HudWidgets.Label(skinRect, "Key", 20, TextAnchor.MiddleCenter, Ring);
        key.text = digit;
        key.fontStyle = FontStyle.Bold;
        key.raycastTarget = false;
        key.rectTransform.SetPlacement(new Vector2(0.85f, 0.15f), new Vector2(0.85f, 0.15f), Vector2.Zero, new Vector2(28f, 28f));
        skinRect.gameObject.AddComponent<TouchButtonAnimatorExtended>();
        frame.transform.SetAsFirstSibling();
        frameActive.transform.SetAsFirstSibling();
        var button = holder.gameObject.AddComponent<TouchButton>();
        button.buttonName = "Cast" + digit;
        holder.gameObject.SetActive(false);
    }

    private static void Icon(TouchButton button, GameCardItem item)
    {
        var icon = UIBuilder.Stretch(UIBuilder.Panel(button.transform, "Icon", Color.white, false), 14f);
        icon.sprite = LevelPrefabs.GetItemIcon(item);
        icon.raycastTarget = false;
    }

    /// <summary>A small number plate at the button's foot.</summary>
    private static void Counter(TouchButton button, string name)
    {
        var plate = UIBuilder.Panel(button.transform, name + "Plate", new Color(0.05f, 0.05f, 0.07f, 0.85f));
        plate.rectTransform.SetPlacement(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 4f), new Vector2(72f, 28f));
        plate.raycastTarget = false;
        var text = UIBuilder.Stretch(HudWidgets.Label(plate.transform, name, 20, TextAnchor.MiddleCenter, HudWidgets.Text));
        text.fontStyle = FontStyle.Bold;
        text.raycastTarget = false;
    }

    /// <summary>A level-up marker at the button's top right, hidden until points wait to be spent.</summary>
    private static void Marker(TouchButton button, string name, Color color)
    {
        var marker = UIBuilder.Panel(button.transform, name, color);
        marker.sprite = UISprites.Circle;
        marker.raycastTarget = false;
        marker.rectTransform.SetPlacement(new Vector2(0.9f, 0.9f), new Vector2(0.9f, 0.9f), Vector2.Zero, new Vector2(30f, 30f));
        var mark = UIBuilder.Stretch(HudWidgets.Label(marker.transform, "Mark", 22, TextAnchor.MiddleCenter, new Color(0.1f, 0.08f, 0.05f)));
        mark.text = "+";
        mark.fontStyle = FontStyle.Bold;
        marker.gameObject.SetActive(false);
    }
}
