/*
 * Shows one act at a time and passes the player's wish to begin it on to whoever listens.
 * SetCurrentItem keeps the act and fills the picture, the texts and the quest counts; a click on
 * the button then raises ButtonConfirmClicked with that same act. The panel starts nothing itself:
 * ActSelectionScene subscribes to the event and loads the act.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>The act shown in detail: what it holds by kind of quest, and the button that begins it.</summary>
public class ActDetailsPanel : BaseUI
{
    public delegate void ButtonConfirmClickedDelegate(GameActInfo act);

    public event ButtonConfirmClickedDelegate? ButtonConfirmClicked;

    public GameActInfo? Act;
    public GameObject? pnlNotAvailable;
    public Text? txtTitle;
    public Text? txtSubtitle;
    public Text? txtPlayTime;
    public Text? txtPrimaryQuests;
    public Text? txtSideQuests;
    public Text? txtMercQuests;
    public Text? txtFightQuests;
    public Button? btnConfirm;
    public Image? imgAct;

    protected override void Awake()
    {
        base.Awake();
        if (btnConfirm != null)
            AddButtonOnClickListener(btnConfirm, BtnConfirmClicked);
    }

    public void SetCurrentItem(GameActInfo act)
    {
        // Kept before anything is drawn, so the confirm button refers to this act even if filling
        // the panel fails and is logged.
        Act = act;
        try
        {
            SetText(txtTitle, ActTexts.Title("actselectAct", act.Number));
            SetText(txtSubtitle, act.Description);
            if (imgAct != null)
                imgAct.sprite = Resources.Load<Sprite>(ActListItemPanel.PicturePath(act.Number));
            // An act that cannot be played shows the notice in place of counts and button. The
            // other branch switches these back, so one panel can go from one kind of act to the
            // other.
            if (act.IsNotAvailableInGame)
            {
                SetActive(pnlNotAvailable, true);
                foreach (var count in new[] { txtPrimaryQuests, txtSideQuests, txtMercQuests, txtFightQuests })
                    SetActive(count, false);
                SetActive(btnConfirm, false);
                return;
            }
            SetActive(btnConfirm, true);
            SetActive(pnlNotAvailable, false);
            ShowCount(txtPrimaryQuests, "actselectPrimaryQuests", act.PrimaryQuestIds.Count);
            ShowCount(txtSideQuests, "actselectSideQuests", act.SideQuestIds.Count);
            ShowCount(txtMercQuests, "actselectMercTasks", act.MercenaryQuestIds.Count);
            ShowCount(txtFightQuests, "actselectFights", act.FightQuestIds.Count);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    public void BtnConfirmClicked()
    {
        if (Act != null)
            ButtonConfirmClicked?.Invoke(Act);
    }

    /// <summary>A kind of quest the act does not have is not mentioned at all.</summary>
    private void ShowCount(Text? text, string key, int count)
    {
        // With 3 side quests the line is shown and written; with 0 it is hidden and its old text
        // stays unseen.
        SetActive(text, count >= 1);
        if (count >= 1)
            SetText(text, ActTexts.Count(key, count));
    }
}
