/*
 * Fills one row of the act list from a GameActInfo. Awake hides the optional parts, and
 * SetCurrentItem then shows those that fit the act's state: unavailable, current or completed.
 * ActListPanel instantiates the rows and calls SetCurrentItem once on each; PicturePath also
 * serves ActDetailsPanel, so both show the same picture for an act.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>One act in the act list: its picture, title and description, marked when it is the current act and, once completed, with its figures.</summary>
public class ActListItemPanel : BaseUI
{
    public const string PicturePrefix = "Icons/Acts/act";

    public Text? txtActTitle;
    public Text? txtActSubtitle;
    public GameObject? pnlNotAvailable;
    public GameObject? pnlComplete;
    public Text? txtActComplete;
    public Text? txtActCompletePlayTime;
    public Text? txtActCompletePrimaryQuests;
    public Text? txtActCompleteSideQuests;
    public Text? txtActCompleteMercQuests;
    public Text? txtActCompleteFightQuests;
    public Image? imgAct;
    public GameObject? imgSelected;
    public GameActInfo? Act;
    /// <summary>
    /// Zero-based place in the list, not the act's number: act 1 in the first row has 0.
    /// </summary>
    public int ItemIdx;

    protected override void Awake()
    {
        // Has to run before SetCurrentItem, as it would otherwise hide again what that method has
        // shown.
        base.Awake();
        SetActive(pnlComplete, false);
        SetActive(pnlNotAvailable, false);
        SetActive(imgSelected, false);
    }

    /// <summary>
    /// Pads the number to two digits, so act 3 gives "Icons/Acts/act03"; the picture resources must
    /// be named that way. The invariant culture keeps the digits the same in any language setting.
    /// </summary>
    public static string PicturePath(int actNumber) => PicturePrefix + actNumber.ToString("00", System.Globalization.CultureInfo.InvariantCulture);

    public void SetCurrentItem(int itemIdx, GameActInfo act)
    {
        ItemIdx = itemIdx;
        Act = act;
        try
        {
            SetText(txtActTitle, ActTexts.Title("actselectAct", act.Number));
            SetText(txtActSubtitle, act.Description);
            if (imgAct != null)
                imgAct.sprite = Resources.Load<Sprite>(PicturePath(act.Number));
            if (act.IsNotAvailableInGame)
            {
                // Returns before the current mark and the figures are touched, so in a new row
                // they stay as Awake left them.
                SetActive(pnlNotAvailable, true);
                return;
            }
            SetActive(imgSelected, act.IsCurrent);
            SetActive(pnlComplete, act.IsCompleted);
            // The figures below, such as 2 primary quests done of 3, are written for completed
            // acts alone; otherwise their panel is hidden.
            if (!act.IsCompleted)
                return;
            SetText(txtActCompletePlayTime, GameText.Labelled(KRes.GetString("actcompletePlayTime"), UIHelper.GetPlayTimeString(act.CompletedPlayTimeTicks)));
            SetText(txtActCompletePrimaryQuests, ActTexts.OfTotal("actcompletePrimaryQuests", act.CompletedPrimaryQuests, act.PrimaryQuestIds.Count));
            SetText(txtActCompleteSideQuests, ActTexts.OfTotal("actcompleteSideQuests", act.CompletedSideQuests, act.SideQuestIds.Count));
            SetText(txtActCompleteMercQuests, ActTexts.OfTotal("actcompleteMercTasks", act.CompletedMercenaryQuests, act.MercenaryQuestIds.Count));
            SetText(txtActCompleteFightQuests, ActTexts.OfTotal("actcompleteFightsWon", act.CompletedFightQuests, act.FightQuestIds.Count));
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }
}
