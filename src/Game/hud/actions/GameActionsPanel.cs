using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>
/// The on-screen controls of a map. Attack, roll and the spell buttons hold the named controls the hero's
/// input reads; the inventory, hero, pause and potion buttons (and their keys and pad buttons) are reported
/// here as events. It shows the bag's fill, the potions left and the level-up markers, lays the spell buttons
/// out on a ring round the attack button, and counts the spells' cooldowns down while their buttons show.
/// </summary>
public class GameActionsPanel : Behaviour
{
    public const string InventoryButton = "Inventory";
    public const string HeroManagementButton = "HeroManagement";
    public const string QuickHpButton = "QuickHP";
    public const string QuickMpButton = "QuickMP";
    public const string PauseButton = "PauseGame";
    public const string SpellButtonPrefix = "BtnCast";
    public const int SpellButtonsCount = 8;
    public const string MinimapAreaName = "MinimapArea";

    public delegate void ActionDelegate();

    public static GameActionsPanel? Instance { get; private set; }

    public event ActionDelegate? OpenInventoryClicked;
    public event ActionDelegate? HeroManagementClicked;
    public event ActionDelegate? QuickHpPotionClicked;
    public event ActionDelegate? QuickMpPotionClicked;
    public event ActionDelegate? PauseClicked;

    public TouchRig? rig;
    public Canvas? rigCanvas;

    /// <summary>The whole touch rig: stick and every button.</summary>
    public GameObject? controls;

    /// <summary>The controls' corner kept for the minimap; none in a rig without it.</summary>
    public RectTransform? minimapArea;

    public TouchButton? btnAttack;
    public TouchButton? btnRoll;
    public TouchButton? btnPause;
    public TouchButton? btnInventory;
    public TouchButton? btnHeroManagement;
    public TouchButton? btnPotionHP;
    public TouchButton? btnPotionMP;
    public GameObject? imgLevelUp;
    public GameObject? imgLevelUpSkills;
    public Text? txtInventoryCount;
    public Text? txtPotionHPCount;
    public Text? txtPotionMPCount;

    public List<TouchButton> SpellButtons = [];
    public List<TouchButtonAnimatorExtended> SpellButtonsAnimators = [];

    /// <summary>Attack, roll, potions, bag and the spell buttons: what a map without fighting hides.</summary>
    public List<TouchControl> actionButtons = [];

    protected List<GameCardSpell>? spells;

    private int shownItems = -1, shownBagSize = -1, shownHp = -1, shownMp = -1;
    private readonly Vector3[] corners = new Vector3[4];

    public bool AreActionsEnabled { get; private set; } = true;

    public bool AreControlsEnabled => controls == null || controls.activeSelf;

    public bool InventoryEnabled => KDContext.Items is { Count: > 0 };

    public bool HPPotionsEnabled => (KDContext.Slot?.GetPotionsCount(true) ?? 0) > 0;

    public bool MPPotionsEnabled => (KDContext.Slot?.GetPotionsCount(false) ?? 0) > 0;

    protected override void Awake()
    {
        base.Awake();
        Instance = this;
        try
        {
            rig ??= GetComponentInChildren<TouchRig>(true);
            rigCanvas ??= GetComponentInParent<Canvas>(true);
            controls ??= rig != null ? rig.gameObject : null;
            minimapArea ??= gameObject.FindByName(MinimapAreaName)?.transform as RectTransform;
            btnAttack ??= Find<TouchButton>("BtnAttack");
            btnRoll ??= Find<TouchButton>("BtnRoll");
            btnPause ??= Find<TouchButton>("BtnPause");
            btnInventory ??= Find<TouchButton>("BtnInventory");
            btnHeroManagement ??= Find<TouchButton>("BtnHeroManagement");
            btnPotionHP ??= Find<TouchButton>("BtnPotionHP");
            btnPotionMP ??= Find<TouchButton>("BtnPotionMP");
            imgLevelUp ??= gameObject.FindByName("ImgLevelUp");
            imgLevelUpSkills ??= gameObject.FindByName("ImgLevelUpSkills");
            txtInventoryCount ??= Find<Text>("TxtInventoryCount");
            txtPotionHPCount ??= Find<Text>("TxtPotionHPCount");
            txtPotionMPCount ??= Find<Text>("TxtPotionMPCount");
            if (SpellButtons.Count == 0)
            {
                for (int n = 1; n <= SpellButtonsCount; n++)
                {
                    var button = Find<TouchButton>(SpellButtonPrefix + HudNumbers.Whole(n)) ?? throw new InvalidOperationException("No spell button " + n);
                    SpellButtons.Add(button);
                    SpellButtonsAnimators.Add(button.GetComponentInChildren<TouchButtonAnimatorExtended>(true)!);
                }
            }
            if (actionButtons.Count == 0)
            {
                foreach (var b in new TouchControl?[] { btnAttack, btnRoll, btnPotionHP, btnPotionMP, btnInventory })
                {
                    if (b != null)
                        actionButtons.Add(b);
                }
                actionButtons.AddRange(SpellButtons);
            }
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    protected override void Start()
    {
        base.Start();
        UpdateInventoryCounters();
        UpdatedLevelUp();
        if (KDContext.IsTutorial)
        {
            SetShown(btnHeroManagement, false);
            SetShown(btnRoll, false);
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
        base.OnDestroy();
    }

    protected override void Update()
    {
        base.Update();
        if (Pressed(InventoryButton, btnInventory) && InventoryEnabled)
            OpenInventoryClicked?.Invoke();
        if (Pressed(HeroManagementButton, btnHeroManagement))
            HeroManagementClicked?.Invoke();
        if (Pressed(PauseButton, btnPause))
            PauseClicked?.Invoke();
        if (Pressed(QuickHpButton, btnPotionHP) && HPPotionsEnabled)
            QuickHpPotionClicked?.Invoke();
        if (Pressed(QuickMpButton, btnPotionMP) && MPPotionsEnabled)
            QuickMpPotionClicked?.Invoke();
        UpdateSpellButtons();
    }

    public void UpdateUI()
    {
        InitSpellButtons();
        UpdateInventoryCounters();
        UpdatedLevelUp();
    }

    /// <summary>Shows or hides attack, roll, potions and bag; hiding takes the spell buttons too, showing lays the ring out again.</summary>
    public void SetActionsEnabled(bool enabled)
    {
        AreActionsEnabled = enabled;
        foreach (var button in actionButtons)
        {
            if (button != null)
                button.interactable = enabled;
        }
        SetShown(btnAttack, enabled);
        SetShown(btnInventory, enabled);
        SetShown(btnPotionHP, enabled);
        SetShown(btnPotionMP, enabled);
        SetShown(btnRoll, enabled && !KDContext.IsTutorial);
        if (enabled)
        {
            InitSpellButtons();
            return;
        }
        foreach (var button in SpellButtons)
            SetShown(button, false);
    }

    public void SetControlsEnabled(bool isEnabled)
    {
        if (controls != null)
            controls.SetActive(isEnabled);
    }

    /// <summary>The minimap's corner on the screen, in pixels from the bottom-left.</summary>
    public Rect MinimapScreenRect()
    {
        if (minimapArea == null)
            return default;
        minimapArea.GetWorldCorners(corners);
        return Rect.MinMaxRect(corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
    }

    public void HeroInventoryUpdated() => UpdateInventoryCounters();

    public void HeroLevelUpdated() => UpdatedLevelUp();

    /// <summary>The bag as items/size ("3/10"), the potions left, and the bag and potion buttons dimmed when there is nothing to use.</summary>
    public void UpdateInventoryCounters()
    {
        try
        {
            int items = KDContext.Items?.Count ?? 0;
            int bagSize = KDContext.Hero?.GetCurrentInventorySize() ?? 0;
            int hp = KDContext.Slot?.GetPotionsCount(true) ?? 0;
            int mp = KDContext.Slot?.GetPotionsCount(false) ?? 0;
            if (items != shownItems || bagSize != shownBagSize)
            {
                SetText(txtInventoryCount, HudNumbers.Whole(items) + "/" + HudNumbers.Whole(bagSize));
                (shownItems, shownBagSize) = (items, bagSize);
            }
            if (hp != shownHp)
            {
                SetText(txtPotionHPCount, HudNumbers.Whole(hp));
                shownHp = hp;
            }
            if (mp != shownMp)
            {
                SetText(txtPotionMPCount, HudNumbers.Whole(mp));
                shownMp = mp;
            }
            Dim(btnInventory, !InventoryEnabled);
            Dim(btnPotionHP, !HPPotionsEnabled);
            Dim(btnPotionMP, !MPPotionsEnabled);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex, false);
        }
    }

    /// <summary>One marker at most: attribute points win over spell points.</summary>
    public void UpdatedLevelUp()
    {
        try
        {
            var hero = KDContext.Hero;
            int stats = hero?.AvailableStatsPoints ?? 0;
            int skills = hero?.AvailableSpellPoints ?? 0;
            if (imgLevelUp != null)
                imgLevelUp.SetActive(stats > 0);
            if (imgLevelUpSkills != null)
                imgLevelUpSkills.SetActive(stats <= 0 && skills > 0);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex, false);
        }
    }

    /// <summary>The point at that distance from the centre in the direction of the angle (degrees, counter-clockwise from the right).</summary>
    public static Vector3 CalculateSpellButtonPosition(Vector3 center, float distanceFromCenter, float angleDegrees)
    {
        float a = angleDegrees * MathF.PI / 180f;
        return new Vector3(center.X + distanceFromCenter * MathF.Cos(a), center.Y + distanceFromCenter * MathF.Sin(a), 0f);
    }

    /// <summary>
    /// Puts the hero's castable spells on their buttons (by binding; a later spell on the same button wins) and
    /// lays the shown buttons next to each other on the ring, whatever their numbers.
    /// </summary>
    public void InitSpellButtons()
    {
        foreach (var button in SpellButtons)
            SetShown(button, false);
        spells = KDContext.Hero?.GetSpellsCastableInGame();
        int n = spells?.Count ?? 0;
        if (n > 0 && AreActionsEnabled)
        {
            var layout = SpellRingLayout.For(n);
            for (int i = 0; i < n; i++)
            {
                int b = spells![i].ButtonBinding - 1;
                if (b < 0 || b >= SpellButtons.Count)
                    continue;
                SetShown(SpellButtons[b], true);
                var skin = SpellButtonsAnimators[b];
                if (skin != null)
                {
                    skin.SetImage(LevelPrefabs.GetSpellIcon(spells[i]));
                    skin.CustomIndex = i;
                }
            }
            PlaceOnRing(layout);
        }
        UpdateSpellButtons();
    }

    /// <summary>Dims a spell the hero cannot pay for, frames an active toggle, masks and counts down a running cooldown.</summary>
    public void UpdateSpellButtons()
    {
        var hero = KDContext.Hero;
        if (spells == null || hero == null)
            return;
        for (int b = 0; b < SpellButtons.Count; b++)
        {
            var button = SpellButtons[b];
            if (button == null || !button.gameObject.activeInHierarchy)
                continue;
            var skin = SpellButtonsAnimators[b];
            if (skin == null || skin.CustomIndex >= spells.Count)
                continue;
            var spell = spells[skin.CustomIndex];
            bool canPay = spell.HasMagicToCast(hero);
            skin.SetDisabled(!canPay);
            skin.SetToggleActive(spell.IsToggle && spell.IsToggleActive);
            if (spell.CurrentCooldown <= 0f)
                continue;
            if (canPay)
            {
                skin.SetDisabled(true);
                if (spell.DisplayCooldownTime != 0f)
                    skin.SetCooldownPct(spell.CurrentCooldown / spell.DisplayCooldownTime);
            }
            spell.CurrentCooldown = MathF.Max(0f, spell.CurrentCooldown - Time.deltaTime);
        }
    }

    private void PlaceOnRing(SpellRingLayout layout)
    {
        if (btnAttack == null)
            return;
        var attack = (RectTransform)btnAttack.transform;
        var centre = new Vector3(attack.anchoredPosition.X, attack.anchoredPosition.Y, 0f);
        float r = layout.Radius(attack.sizeDelta.X);
        float angle = layout.FirstAngle;
        foreach (var button in SpellButtons)
        {
            if (button == null || !button.gameObject.activeSelf)
                continue;
            var rect = (RectTransform)button.transform;
            var at = CalculateSpellButtonPosition(centre, r, angle);
            rect.anchorMin = rect.anchorMax = attack.anchorMin;
            rect.sizeDelta = new Vector2(layout.ButtonSize, layout.ButtonSize);
            rect.anchoredPosition = new Vector2(at.X, at.Y);
            rig?.MarkSwitchesChanged();
            angle += layout.AngleStep;
        }
    }

    /// <summary>A press of the named control this frame, from its key, pad button or its on-screen button while that shows.</summary>
    private bool Pressed(string control, TouchButton? button)
        => AreControlsEnabled && (button == null || button.gameObject.activeInHierarchy) && VirtualInput.GetButtonDown(control);

    private static void Dim(TouchButton? button, bool disabled)
    {
        if (button != null && button.GetComponentInChildren<TouchSpriteAnimator>(true) != null)
            UIHelper.SetDisabled(button, disabled);
    }

    private static void SetShown(Component? component, bool shown)
    {
        if (component != null && component.gameObject.activeSelf != shown)
            component.gameObject.SetActive(shown);
    }

    private static void SetText(Text? text, string value)
    {
        if (text != null)
            text.text = value;
    }

    private T? Find<T>(string name) where T : Component => gameObject.FindByName<T>(name);
}
