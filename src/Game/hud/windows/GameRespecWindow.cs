/*
 * Lets the player pick which points to reset and passes the pick on. The inherited Show clears
 * Result and calls Fill, which prices the three buttons. Each button goes through Choose, where
 * CheckRequirements compares the slot's Ithrals with the price: enough stores the choice in Result
 * and hides the window, too few brings up the store offer. When the hide transition ends,
 * RaiseClosed sends Result to the listeners of WindowClosed, to whom the reset itself is left.
 */
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Controls;

/// <summary>
/// The trainer's offer to reset attribute points, spell points or both, priced in Ithrals by the act. A
/// choice the player cannot pay for offers the store and keeps the window open; the window charges nothing.
/// </summary>
public class GameRespecWindow : HudResultWindow
{
    public delegate void WindowClosedDelegate(GameRespecWindow window, KDConsts.GameRespecResults result);

    public event WindowClosedDelegate? WindowClosed;

    public PlayerGoldIthralsPanel? playerGoldIthralsPanel;
    public Text? txtCostStats;
    public Text? txtCostSkills;
    public Text? txtCostStatsAndSkills;
    public Button? btnStats;
    public Button? btnSkills;
    public Button? btnStatsAndSkills;
    public Image? imgMerchant;
    public Image? imgMerchantGhost;

    private IthralsStoreOffer? offer;

    public KDConsts.GameRespecResults Result { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        playerGoldIthralsPanel ??= GetComponentInChildren<PlayerGoldIthralsPanel>(true);
        // The panel is handed over as a function that reads the field, so the offer also sees a
        // panel that Fill finds later.
        offer = new IthralsStoreOffer(() => true, () => playerGoldIthralsPanel);
        if (playerGoldIthralsPanel != null)
            playerGoldIthralsPanel.OpenIAPDialog += _ => offer.OpenStore();
        btnStats?.onClick.AddListener(RespecStatsClicked);
        btnSkills?.onClick.AddListener(RespecSkillsClicked);
        btnStatsAndSkills?.onClick.AddListener(RespecStatsAndSkillsClicked);
    }

    public void RespecStatsClicked() => Choose(KDConsts.GameRespecResults.Stats);

    public void RespecSkillsClicked() => Choose(KDConsts.GameRespecResults.Skills);

    public void RespecStatsAndSkillsClicked() => Choose(KDConsts.GameRespecResults.StatsAndSkills);

    public const string IthralIconName = "imgIthralIcon";

    protected override void Fill()
    {
        // Searched again at each opening, inactive children included; the panel already known
        // stays when the search finds none.
        playerGoldIthralsPanel = GetComponentInChildren<PlayerGoldIthralsPanel>(true) ?? playerGoldIthralsPanel;
        playerGoldIthralsPanel?.UpdateCurrentGold(false, false);
        LevelHelper.GetRespectCosts(out int stats, out int skills, out int both);
        ShowPrice(txtCostStats, stats);
        ShowPrice(txtCostSkills, skills);
        ShowPrice(txtCostStatsAndSkills, both);
        MerchantPortrait.Choose(this, imgMerchant, imgMerchantGhost, NpcFigures.Folder + NpcFigures.Trainer);
    }

    /// <summary>
    /// Runs at opening and again from the close button, so listeners receive None unless an
    /// affordable choice was made.
    /// </summary>
    protected override void ResetResult() => Result = KDConsts.GameRespecResults.None;

    protected override void RaiseClosed() => WindowClosed?.Invoke(this, Result);

    /// <summary>True when the slot holds the Ithrals the choice costs; otherwise the store is offered.</summary>
    public bool CheckRequirements(KDConsts.GameRespecResults choice)
    {
        try
        {
            LevelHelper.GetRespectCosts(out int stats, out int skills, out int both);
            // Any value but the three choices is priced at 0.
            int price = choice switch
            {
                KDConsts.GameRespecResults.Stats => stats,
                KDConsts.GameRespecResults.Skills => skills,
                KDConsts.GameRespecResults.StatsAndSkills => both,
                _ => 0,
            };
            // A missing slot counts as 0 Ithrals, so only a free choice passes then. Holding the
            // exact price is enough: at a price of 3, a player with 3 passes and one with 2 gets
            // the store offer.
            if ((KDContext.Slot?.PlayerIthrals ?? 0) >= price)
                return true;
            offer?.Offer();
            return false;
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
            // A failure counts as not affordable, so Choose leaves the window open.
            return false;
        }
    }

    /// <summary>The price in Ithrals beside the currency's icon, or the free word alone.</summary>
    private void ShowPrice(Text? label, int ithrals)
    {
        // The icon is looked up by name directly under the label; a label without that child just
        // gets its text.
        SetText(label, ithrals <= 0 ? KRes.GetString("gameFree") : HudNumbers.Amount(ithrals));
        if (label != null && label.transform.Find(IthralIconName) is { } icon)
            icon.gameObject.SetActive(ithrals > 0);
    }

    private void Choose(KDConsts.GameRespecResults choice)
    {
        if (!CheckRequirements(choice))
            return;
        // Must be set before Hide, because RaiseClosed reads Result once the transition ends.
        Result = choice;
        Hide();
    }
}
