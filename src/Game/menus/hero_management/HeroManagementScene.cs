/*
 * Runs the hero screen laid over a running map. Start applies a pending respec, then InitUIWindow
 * reads the hero from KDContext, notes his maxima and current shares, picks the opening tab and
 * hands him to the panels. Tab clicks set currentTab and call UpdateCurrentTab, which derives the
 * buttons, stage and panels from it. Equipment events dress the figure again, and the rename
 * window reports back through its own event. Back leaves only when no dialog is open and a weapon
 * is worn; it then rescales health and mana, unloads the scene and notifies GameScene.
 */
using System.Globalization;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Scenes;

/// <summary>
/// Hero management, opened over a running map: attributes, equipment, spells and the quest journal in four
/// tabs, the hero on his stage, a rename window and Back, which hands the map back. Nothing is saved here.
/// </summary>
public class HeroManagementScene : BaseUIScene
{
    public const string SceneName = GameScene.HeroManagementSceneName;

    /// <summary>
    /// Set this before calling UpdateCurrentTab; the display follows the field and does not change
    /// by itself. Its number is also the index into Panels().
    /// </summary>
    public HeroesManagementTabs currentTab;
    public KDConsts.ManagementModes mode;
    public HeroDetailsStatsPanel? statsPanel;
    public HeroDetailsEquipmentPanel? equipPanel;
    public HeroDetailsSpellsPanel? spellsPanel;
    public HeroDetailsQuestsPanel? questsPanel;
    public EditCharNameDialog? editNameDialog;
    public Text? txtGold;
    public Text? txtIthrals;
    public GridLayoutGroup? grdTopButtons;
    public Button? btnBack;
    public Button? btnTabStats;
    public Button? btnTabEquipment;
    public Button? btnTabSpells;
    public Button? btnTabQuests;
    public GameObject? btnTabStatsSelected;
    public GameObject? btnTabEquipmentSelected;
    public GameObject? btnTabSpellsSelected;
    public GameObject? btnTabQuestsSelected;
    public Hero? hero;
    public HeroDisplayEnv? displayEnv;
    /// <summary>
    /// The baseline CheckNewHeroStats compares against on leaving: maxima and percentages as they
    /// stood once any respec was done.
    /// </summary>
    public int originalMaxHP;
    public int originalMaxMP;
    public float originalHpPct;
    public float originalMpPct;

    /// <summary>
    /// Set once Back has passed its checks, so a second click during the unload cannot notify
    /// GameScene twice.
    /// </summary>
    private bool isClosing;

    public override float GetLowRatioScaler(string canvasName) => Templates.MenuLook.NarrowScreenMatch;

    protected override void Awake()
    {
        base.Awake();
        Bind(btnBack, ButtonBackClicked);
        Bind(btnTabStats, ButtonTabStatsClicked);
        Bind(btnTabEquipment, ButtonTabEquipmentClicked);
        Bind(btnTabSpells, ButtonTabSpellsClicked);
        Bind(btnTabQuests, ButtonTabQuestsClicked);
        // The rename button belongs to the nested stats panel; if any link of the chain is null,
        // no listener is added.
        if (statsPanel?.statsPanel?.btnEditCharName is { } rename)
            AddButtonOnClickListener(rename, ButtonEditCharNameClicked);
    }

    protected override void Start()
    {
        base.Start();
        try
        {
            // The respec comes before InitUIWindow because the opening tab and the baseline maxima
            // are read from the hero there.
            if (KDContext.HeroManagementRespec != KDConsts.GameRespecResults.None)
                KDContext.RespecHero(KDContext.HeroManagementRespec);
            InitUIWindow();
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    private void InitUIWindow()
    {
        mode = KDContext.HeroManagementMode;
        // A loaded slot is a precondition here: both currencies are read from it without a null
        // check.
        var slot = KDContext.Slot!;
        SetText(txtGold, slot.PlayerGold.ToString("#,##0", GameText.Culture));
        SetText(txtIthrals, slot.PlayerIthrals.ToString("#,##0", GameText.Culture));
        // Smaller cells shorten the bar: with the builder's spacing of 10, four cells of 280 take
        // 1150 units, four of 190 take 790.
        if (KDContext.IsScreen43() && grdTopButtons != null)
            grdTopButtons.cellSize = new System.Numerics.Vector2(190f, 62f);
        // Both panels report to one handler, subscribed before SetCurrentHero so that a change
        // raised while they fill already reaches the stage.
        if (equipPanel != null)
            equipPanel.HeroEquipmentUpdated += HeroEquipmentUpdated;
        if (statsPanel != null)
            statsPanel.HeroEquipmentUpdated += HeroEquipmentUpdated;
        foreach (var panel in Panels())
            SetActive(panel, true);
        if (spellsPanel != null)
            spellsPanel.parentScene = this;
        foreach (var panel in Panels())
            SetActive(panel, false);
        if (editNameDialog != null)
            editNameDialog.EditCharNameDialogClosed += EditNameDialog_EditCharNameDialogClosed;

        hero = KDContext.Hero!;
        hero.EditStats = new Domain.Character.StdStats();
        // Read before the panels receive the hero, so changes made on this screen are measured
        // against the values he came with.
        originalMaxHP = hero.GetMaxHealthPoints();
        originalMaxMP = hero.GetMaxMagicPoints();
        originalHpPct = hero.GetCurrentHealthPct();
        originalMpPct = hero.GetCurrentMagicPct();
        displayEnv?.SetHero(hero, KDContext.IsTutorial);

        // Unspent points pick the opening tab, attributes first: 3 attribute and 2 spell points
        // open Stats, 0 and 2 open Spells, 0 and 0 open Equipment.
        currentTab = hero.AvailableStatsPoints > 0 ? HeroesManagementTabs.Stats
            : hero.AvailableSpellPoints > 0 ? HeroesManagementTabs.Spells
            : HeroesManagementTabs.Equipment;
        UpdateCurrentTab();

        statsPanel?.SetCurrentHero(hero);
        equipPanel?.SetCurrentHero(hero, false);
        spellsPanel?.SetCurrentHero(hero);
        questsPanel?.LoadQuests();
    }

    /// <summary>
    /// The order must match the numbers of HeroesManagementTabs, since UpdateCurrentTab compares
    /// index with tab. A missing panel stays as a null entry, so the later ones keep their places.
    /// </summary>
    private BaseUI?[] Panels() => [statsPanel, equipPanel, spellsPanel, questsPanel];

    public void UpdateCurrentTab()
    {
        // Runs whenever another tab is the current one, even if the equipment tab was not open
        // before, as when the scene starts on Stats.
        if (currentTab != HeroesManagementTabs.Equipment)
            equipPanel?.OnDeactivated();
        Look(btnTabStats, btnTabStatsSelected, HeroesManagementTabs.Stats);
        Look(btnTabEquipment, btnTabEquipmentSelected, HeroesManagementTabs.Equipment);
        Look(btnTabSpells, btnTabSpellsSelected, HeroesManagementTabs.Spells);
        Look(btnTabQuests, btnTabQuestsSelected, HeroesManagementTabs.Quests);
        ShowStage(currentTab is HeroesManagementTabs.Stats or HeroesManagementTabs.Equipment);
        var panels = Panels();
        // One index matches at most: with Spells (2) current, entries 0, 1 and 3 are hidden and
        // entry 2 is shown.
        for (int i = 0; i < panels.Length; i++)
            SetActive(panels[i], i == (int)currentTab);
    }

    /// <summary>The hero and the floor he stands on show beside the attributes and the equipment only; the spells and quests cover that side.</summary>
    private void ShowStage(bool shown)
    {
        if (displayEnv == null)
            return;
        SetActive(displayEnv.heroContainer, shown);
        // The floor pieces are looked up by name under the stage, apart from heroContainer, so
        // hiding the hero does not by itself hide them.
        foreach (var floor in StageFloors)
            SetActive(displayEnv.transform.Find(floor)?.gameObject, shown);
    }

    /// <summary>
    /// These must equal the names of the stage's child objects, or Find will not locate the floor.
    /// </summary>
    private static readonly string[] StageFloors = ["Floor", "FloorRim"];

    /// <summary>
    /// Shows one of the pair in the tab's cell: the clickable button while the tab is closed, the
    /// chosen look while it is open.
    /// </summary>
    private void Look(Button? normal, GameObject? selected, HeroesManagementTabs tab)
    {
        SetActive(normal, tab != currentTab);
        SetActive(selected, tab == currentTab);
    }

    public void ButtonTabStatsClicked()
    {
        currentTab = HeroesManagementTabs.Stats;
        UpdateCurrentTab();
        // The panel is refreshed after the switch, so it is already active when it reads the
        // hero's data again.
        statsPanel?.RefreshData();
    }

    public void ButtonTabEquipmentClicked()
    {
        currentTab = HeroesManagementTabs.Equipment;
        UpdateCurrentTab();
        equipPanel?.RefreshData();
    }

    public void ButtonTabSpellsClicked()
    {
        currentTab = HeroesManagementTabs.Spells;
        UpdateCurrentTab();
    }

    public void ButtonTabQuestsClicked()
    {
        currentTab = HeroesManagementTabs.Quests;
        UpdateCurrentTab();
    }

    public void ButtonEditCharNameClicked()
    {
        try
        {
            // The window is filled with the present name before it is shown, so each opening
            // starts from that name and not from an earlier entry.
            editNameDialog!.SetCurrentCharName(KDContext.Hero?.Name);
            editNameDialog.Show();
        }
        catch (Exception ex)
        {
            Debug.Log("Error: " + ex.Message);
        }
    }

    public void EditNameDialog_EditCharNameDialogClosed(EditCharNameDialog dialog, bool result, string? newCharName)
    {
        try
        {
            // Cancelling, or confirming an empty or blank name, leaves the old name in place.
            if (!result || string.IsNullOrWhiteSpace(newCharName))
                return;
            KDContext.Slot!.Hero!.Name = newCharName;
            statsPanel?.UpdateHeroName(newCharName);
        }
        catch (Exception ex)
        {
            Debug.Log("Error: " + ex.Message);
        }
    }

    public void HeroEquipmentUpdated()
    {
        try
        {
            displayEnv?.SetHero(hero, KDContext.IsTutorial);
            // Visibility is applied again after dressing, so that the figure follows the open tab
            // whatever state SetHero leaves it in.
            ShowStage(currentTab is HeroesManagementTabs.Stats or HeroesManagementTabs.Equipment);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    public override void ButtonBackClicked()
    {
        if (isClosing)
            return;
        try
        {
            // The dialog check comes before the weapon check, because a failed weapon check raises
            // an alert and switches tabs, which should not happen beneath an open dialog.
            if (IsDialogOpen())
                return;
            if (!CheckEquipment())
                return;
            // Health and mana are settled before the map takes the hero back.
            CheckNewHeroStats();
            // Set only now, so a Back refused by the checks above can be tried again.
            isClosing = true;
            Destroy(gameObject);
            SceneManager.UnloadSceneAsync(SceneName);
            GameScene.Instance?.HandleHeroesManagementClosed();
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    /// <summary>
    /// A panel's dialog counts only while its tab is current; the rename window counts on every
    /// tab.
    /// </summary>
    private bool IsDialogOpen() =>
        (currentTab == HeroesManagementTabs.Equipment && equipPanel != null && equipPanel.IsDialogOpen())
        || (currentTab == HeroesManagementTabs.Spells && spellsPanel != null && spellsPanel.IsDialogOpen())
        || (editNameDialog != null && editNameDialog.IsOpen);

    /// <summary>The hero may not go back to the map without a weapon: the alert says so and the equipment tab opens.</summary>
    private bool CheckEquipment()
    {
        // A null hero also fails this test and keeps the screen open.
        if (hero?.Weapon != null)
            return true;
        ShowAlertDialog("", KRes.GetString("heroWarnWeapon"), 550, 350);
        ButtonTabEquipmentClicked();
        return false;
    }

    /// <summary>New maxima keep the share of health and mana the hero had when the scene opened.</summary>
    public void CheckNewHeroStats()
    {
        if (hero == null)
            return;
        int maxHp = hero.GetMaxHealthPoints();
        // With an unchanged maximum the current value is left alone, so the round trip through a
        // percentage cannot shave a point off it.
        if (maxHp != originalMaxHP)
            hero.HPCurrent = RescaledHealth(originalHpPct, maxHp);
        int maxMp = hero.GetMaxMagicPoints();
        if (maxMp != originalMaxMP)
            hero.MPCurrent = RescaledMana(originalMpPct, maxMp);
    }

    /// <summary>
    /// The share is a percentage and the fraction is cut off: 50 of a new maximum of 240 gives 120,
    /// and 33 of 80 gives 26 from 26.4. The floor of 1 keeps a tiny share from rounding down to a
    /// dead hero.
    /// </summary>
    public static int RescaledHealth(float pct, int max) => Math.Max(Math.Min((int)(pct * max / 100f), max), 1);

    /// <summary>
    /// Same sum as for health, but the floor is 0, since a hero may have no mana left.
    /// </summary>
    public static int RescaledMana(float pct, int max) => Math.Max(Math.Min((int)(pct * max / 100f), max), 0);

    private void Bind(Button? button, Action action)
    {
        if (button != null)
            AddButtonOnClickListener(button, action);
    }
}
