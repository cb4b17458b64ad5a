using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>The selected act-5 level: its title, its boss, the description, the experience and gold it rewards, and its start and high scores.</summary>
public class Act5LevelDetailsPanel : BaseUI
{
    public delegate void LevelDelegate(Act5QuestInfo? item);

    public event LevelDelegate? ButtonAcceptClicked;
    public event LevelDelegate? ButtonHighScoresClicked;

    public Act5QuestInfo? Item;
    public int ItemIdx;
    public Text? txtLevelTitle;
    public Text? txtLevelSubTitle;
    public Text? txtLevelDescription;
    public Text? txtRewardGold;
    public Text? txtRewardXp;
    public Button? btnAccept;
    public Button? btnHighScores;

    protected override void Awake()
    {
        base.Awake();
        if (btnAccept != null)
            AddButtonOnClickListener(btnAccept, BtnAcceptClicked);
        if (btnHighScores != null)
            AddButtonOnClickListener(btnHighScores, BtnHighScoresClicked);
    }

    public void SetCurrentItem(Act5QuestInfo? item, int itemIdx, Enemy? enemy)
    {
        Item = item;
        ItemIdx = itemIdx;
        if (item == null)
        {
            gameObject.SetActive(false);
            return;
        }
        gameObject.SetActive(true);
        try
        {
            SetText(txtLevelTitle, Act5Texts.LevelTitle(item.QuestNumber));
            SetText(txtLevelSubTitle, enemy?.GetCharacterName() ?? "");
            SetText(txtLevelDescription, KUIRes.GetString("act5leveldesc"));
            var reward = QuestsHelper.GetAct5QuestReward(KDContext.Slot?.Hero?.CharLevel ?? 1, item);
            SetText(txtRewardXp, Act5Texts.Number(reward.XP));
            SetText(txtRewardGold, Act5Texts.Number(reward.Gold));
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    public void BtnAcceptClicked() => ButtonAcceptClicked?.Invoke(Item);

    public void BtnHighScoresClicked() => ButtonHighScoresClicked?.Invoke(Item);
}
