/*
 * Shows one gem for one piece and raises an event when its button is pressed; the trade itself is
 * left to the subscriber. Call SetCurrentMode before SetCurrentItem, because the mode is only
 * stored and takes effect when the next item is drawn, where it picks the texts, the prices and
 * whether the piece's own gems are checked. The piece, gem and index kept by SetCurrentItem are
 * the ones the click sends back.
 */
using System.Globalization;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common.Trade;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>
/// One gem offered for the chosen piece: its level and group, its effect, the price of setting or taking it out,
/// and the button, held back with a warning when the piece already has a gem of its type or group.
/// </summary>
public class GemDetailsPanel : BaseUI
{
    public enum GemDetailsModes
    {
        Enchant = 0,
        Extract = 1,
    }

    /// <summary>
    /// Piece and gem may be null, since the panel passes on whatever was last set; a subscriber has
    /// to check them.
    /// </summary>
    public delegate void ButtonClickedDelegate(GameCardEquipment? equipment, EquipmentAffix? affix, int affixIdx);

    public event ButtonClickedDelegate? ButtonSingleClicked;

    public GemDetailsModes Mode;
    public GameCardEquipment? Equipment;
    public EquipmentAffix? Affix;
    public int AffixIdx;
    public Text? txtLevel;
    public Text? txtEffect;
    public Text? txtGoldCost;
    public Image? imgGoldIcon;
    public Text? txtIthralCost;
    public Image? imgIthralIcon;
    public Text? txtInfoNoSelection;
    public GameObject? pnlDetails;
    public GameObject? pnlNothingSelected;
    public Button? btnSingle;
    public Text? txtInfuseWarning;

    protected override void Awake()
    {
        // The listener is attached only here, so btnSingle must be assigned before Awake runs or
        // clicks go unheard.
        base.Awake();
        if (btnSingle != null)
            AddButtonOnClickListener(btnSingle, BtnSingleClicked);
    }

    public void SetCurrentMode(GemDetailsModes mode) => Mode = mode;

    public void SetCurrentItem(GameCardEquipment? equipment, EquipmentAffix? affix, int affixIdx)
    {
        // Stored ahead of the try block, so the click event matches the latest selection even if
        // drawing it fails.
        Equipment = equipment;
        Affix = affix;
        AffixIdx = affixIdx;
        try
        {
            bool shown = equipment != null && affix != null;
            SetActive(pnlDetails, shown);
            SetActive(pnlNothingSelected, !shown);
            if (!shown)
            {
                SetText(txtInfoNoSelection, KRes.GetString(Mode == GemDetailsModes.Extract ? "extractSelect" : "enchantSelect"));
                return;
            }
            string group = GameCardEquipmentHelper.GetAffixGroup(affix!.Type);
            SetText(txtLevel, group.Length > 0
                ? GameText.Format(KRes.GetString("gemsLevelGroup"), affix.Level, GroupName(group))
                : GameText.Format(KRes.GetString("gemsLevel"), affix.Level));
            SetText(txtEffect, affix.GetDescription(false));
            // ShopSocketsScene takes its prices from the same TradePrices methods, which keeps the
            // price shown here equal to the one in its question.
            var (gold, ithrals) = Mode == GemDetailsModes.Extract ? TradePrices.Extract(affix) : TradePrices.Enchant(affix);
            // A currency that costs nothing loses both icon and number: with gold 500 and ithrals
            // 0 only the gold pair is visible.
            SetActive(imgGoldIcon, gold > 0);
            SetTextAndActive(txtGoldCost, gold > 0 ? gold.ToString("#,##0", GameText.Culture) : "");
            SetActive(txtGoldCost, gold > 0);
            SetActive(imgIthralIcon, ithrals > 0);
            SetTextAndActive(txtIthralCost, ithrals > 0 ? ithrals.ToString("#,##0", GameText.Culture) : "");
            SetActive(txtIthralCost, ithrals > 0);
            if (btnSingle != null)
                UIHelper.SetButtonText(btnSingle, KRes.GetString(Mode == GemDetailsModes.Extract ? "extractButton" : "enchantButton"));
            // The panel is reused, so the button and warning are reset before the check; otherwise
            // a gem refused earlier would leave the button hidden for the next one.
            SetActive(btnSingle, true);
            SetActive(txtInfuseWarning, false);
            if (Mode == GemDetailsModes.Enchant)
                WarnOfSameKind(equipment!, affix, group);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>The first gem of the piece sharing the offered gem's type or group holds the button back.</summary>
    private void WarnOfSameKind(GameCardEquipment equipment, EquipmentAffix affix, string group)
    {
        // The order of the held gems decides the text: if the first shares only the group and the
        // second the type, the group warning appears. A piece with no suffix list gives no
        // warning.
        foreach (var held in equipment.Suffixes ?? [])
        {
            if (held.Type == affix.Type)
            {
                Warn(KRes.GetString("gemsSameAffix"));
                return;
            }
            // Without the length test, two gems that both lack a group would count as sharing one.
            if (group.Length > 0 && GameCardEquipmentHelper.GetAffixGroup(held.Type) == group)
            {
                Warn(UIHelper.FormatString(KRes.GetString("gemsSameCategory"), GroupName(group)));
                return;
            }
        }
    }

    private void Warn(string text)
    {
        SetActive(btnSingle, false);
        SetTextAndActive(txtInfuseWarning, text);
    }

    public static string GroupName(string group) => KCardsRes.GetString("affixGroup_" + group);

    public void BtnSingleClicked() => ButtonSingleClicked?.Invoke(Equipment, Affix, AffixIdx);
}
