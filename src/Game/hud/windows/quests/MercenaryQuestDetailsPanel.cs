/*
 * Holds one mercenary job and passes on its acceptance. SetCurrentItem stores the job with its
 * index and fills the texts; a click on the accept button then raises ButtonAcceptClicked with
 * that stored pair, leaving the start of the job to the subscriber.
 */
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>The selected job: title, the first line of its first task as its description, and its experience and gold.</summary>
public class MercenaryQuestDetailsPanel : BaseUI
{
    public delegate void ButtonAcceptClickedDelegate(MercenaryQuestInfo item, int itemIdx);

    public event ButtonAcceptClickedDelegate? ButtonAcceptClicked;

    public Text? txtQuestTitle;
    public Text? txtQuestDescription;
    public Text? txtRewardGold;
    public Text? txtRewardXp;
    public Button? btnAccept;

    public MercenaryQuestInfo? Item { get; private set; }

    public int ItemIdx { get; private set; }

    protected override void Awake()
    {
        base.Awake();
        btnAccept?.onClick.AddListener(BtnAcceptClicked);
    }

    /// <summary>
    /// A null item hides the whole panel, and the stored null also keeps BtnAcceptClicked from
    /// raising its event.
    /// </summary>
    public void SetCurrentItem(MercenaryQuestInfo? item, int itemIdx)
    {
        Item = item;
        ItemIdx = itemIdx;
        gameObject.SetActive(item != null);
        if (item?.Info is not { } info)
            return;
        SetText(txtQuestTitle, info.QuestTitle);
        // Both counts are checked first, so a job with no tasks, or a first task with no lines,
        // gives null instead of an index error.
        var firstLine = info.Tasks.Count > 0 && info.Tasks[0].Lines.Count > 0 ? info.Tasks[0].Lines[0] : null;
        if (firstLine != null)
            SetText(txtQuestDescription, firstLine.LineText);
        else
            LogHelper.LogDebug("WARNING! You did not put the task dialogue line, used as description for mercenary quest.");
        // The reward depends on the hero's level; with no hero it is worked out for level 1.
        var reward = QuestsHelper.GetMercenaryQuestReward(KDContext.Hero?.CharLevel ?? 1, item);
        SetText(txtRewardXp, HudNumbers.Amount(reward.XP));
        SetText(txtRewardGold, HudNumbers.Amount(reward.Gold));
    }

    public void BtnAcceptClicked()
    {
        if (Item != null)
            ButtonAcceptClicked?.Invoke(Item, ItemIdx);
    }
}
