/*
 * Runs the hire screen for allies. Start fetches the allies offered for the location and the
 * hero's level, and the paging buttons move currentIndex, after which UpdateCurrentAlly passes the
 * selected ally to the stats panel and the stage. The panel's hire event leads to a direct hire, a
 * confirmation or the store, and both ways to a hire end in DlgPurchase_ConfirmDialogClosed. On
 * leaving, the slot is saved and the map is told whether an ally was hired.
 */
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Common.Trade;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Online;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Scenes;

/// <summary>
/// The ally hire over the map: the hireable allies one at a time on their stage with stats, ratings and price, and
/// the hire. Each ally type is paid for once per slot. Back saves the slot, then hands the map back.
/// </summary>
public class AllySelectionScene : ShopBaseScene
{
    public const string DefaultLocation = KDConsts.QuestLocations.A2BASE;

    public AllyStatsPanel? statsPanel;
    public AllyDisplayEnv? displayEnv;
    public Button? btnNext;
    public Button? btnPrev;
    public int currentIndex;
    public List<Ally> allies = [];
    public Ally? ally;
    /// <summary>
    /// Set by a hire and kept while the player pages on, so the map learns of it however many
    /// allies were viewed afterwards.
    /// </summary>
    public bool isAllyChanged;

    public override string SceneName => GameScene.AllySelectionSceneName;

    public override float GetHighRatioScaler(string canvasName) => 1f;

    protected override void Awake()
    {
        base.Awake();
        if (btnNext != null)
            AddButtonOnClickListener(btnNext, NextAllyClicked);
        if (btnPrev != null)
            AddButtonOnClickListener(btnPrev, PrevAllyClicked);
    }

    protected override void Start()
    {
        base.Start();
        try
        {
            isAllyChanged = false;
            UpdateCurrentGold(false, false);
            if (statsPanel != null)
                statsPanel.HireAllyClicked += StatsPanel_HireAllyClicked;
            // Without a hero in the context the list is made for level 1.
            allies = LevelHelper.GetAlliesForHire(LocationOr(DefaultLocation), KDContext.Hero?.CharLevel ?? 1);
            currentIndex = 0;
            UpdateCurrentAlly();
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    /// <summary>
    /// Allies have no equipment categories, so each one counts as empty and the click handler below
    /// has nothing to do.
    /// </summary>
    protected override bool CategoryHasItems(KDConsts.EquipCategories category, bool isConsumableCategory) => false;

    public override void ItemIcon_OnCategoryButtonClicked(KDConsts.EquipCategories category, bool isConsumableCategory)
    {
    }

    public void UpdateCurrentAlly()
    {
        try
        {
            // An empty list or an index outside it gives null, on which the stats panel hides
            // itself.
            ally = currentIndex >= 0 && currentIndex < allies.Count ? allies[currentIndex] : null;
            statsPanel?.SetCurrentCharacter(ally);
            displayEnv?.SetAlly(ally);
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    public void NextAllyClicked()
    {
        // Wraps past the end: with 3 allies, index 2 leads to 3 % 3 = 0. The empty list is handled
        // apart because a remainder by zero throws.
        currentIndex = allies.Count == 0 ? 0 : (currentIndex + 1) % allies.Count;
        UpdateCurrentAlly();
    }

    public void PrevAllyClicked()
    {
        // Count is added first because % keeps a negative sign in C#. From index 0 of 3 this gives
        // (0 - 1 + 3) % 3 = 2, where -1 % 3 would stay -1.
        currentIndex = allies.Count == 0 ? 0 : (currentIndex - 1 + allies.Count) % allies.Count;
        UpdateCurrentAlly();
    }

    public void StatsPanel_HireAllyClicked()
    {
        try
        {
            if (ally == null)
                return;
            // An ally that costs nothing, which includes one paid for earlier in this visit, is
            // hired without a question. The null stands for the dialog that was never opened.
            if (ally.HireGoldCost == 0 && ally.HireIthralsCost == 0)
                DlgPurchase_ConfirmDialogClosed(null, true);
            else if (CanAfford(ally.HireGoldCost, ally.HireIthralsCost))
                AskConfirmation(GetConfirmHireMessage(ally), DlgPurchase_ConfirmDialogClosed);
            else
                OfferStore("shopnotenoughgoldorithrals");
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    /// <summary>Names the ally and only the currencies its hire costs.</summary>
    public static string GetConfirmHireMessage(Ally ally)
    {
        return GameText.Format(KRes.GetString("allyHireConfirm"), AllyName(ally), CostTexts.Cost(ally.HireGoldCost, ally.HireIthralsCost));
    }

    private static string AllyName(Ally ally)
    {
        // Prefers the first description line, the same text the stats panel shows as the name, and
        // falls back to the ally's own name when there is none.
        var descs = Engine.Stats.EnemyStatsHelper.GetAllyDescs(ally.AllyType);
        return descs.Length > 0 ? descs[0] : ally.Name;
    }

    public void DlgPurchase_ConfirmDialogClosed(ConfirmDialog? dlg, bool result)
    {
        try
        {
            if (result && ally != null)
            {
                // The hire comes first, while the ally still carries its price. If it throws, the
                // price stays and nothing is marked as changed. Afterwards both costs go to zero,
                // so taking this ally again in this visit is free, and the refresh lets the panel
                // compare it with the slot's ally anew.
                KDContext.HireAllyAndActivate(ally);
                isAllyChanged = true;
                ally.HireGoldCost = 0;
                ally.HireIthralsCost = 0;
                UpdateCurrentGold(true, true);
                UpdateCurrentAlly();
                PlayCoins();
                ReportHire(ally);
            }
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
        // Outside the try, so the dialog also closes after a refusal or a failed hire. A free hire
        // has no dialog and only clears the reference.
        if (dlg != null)
            CloseConfirmation(dlg);
        else
            confirmDlg = null;
    }

    private static void ReportHire(Ally hired)
    {
        try
        {
            AnalyticsHelper.LogEvent("Ally_Hired", [new KeyValuePair<string, object?>("AllyType", hired.AllyType.ToString())]);
        }
        catch (Exception ex)
        {
            // The hire stands whatever the report does.
            LogHelper.LogCaught(ex);
        }
    }

    protected override void BeforeClose() => SaveData();

    public void SaveData()
    {
        if (KDContext.Slot == null)
            return;
        // The save takes the location of the running map; without a map the slot keeps the one it
        // has.
        if (GameScene.Instance is { } map)
            KDContext.Slot.LocationId = map.SceneLocationId;
        KDContext.SaveCurrentSlot(KDConsts.SlotSaveTypes.GameHireAllies, 0);
    }

    protected override void ReturnToMap(GameScene? map) => map?.HandleAlliesSelectionClosed(isAllyChanged);
}
