using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>A row of the quest journal: the quest's title, its act, and whether it is a primary or a side quest.</summary>
public class QuestListItemPanel : ListRow<QuestInfo>
{
    public Text? txtQuestTitle;
    public Text? txtQuestType;
    public Text? txtAct;
    public Image? imgSelected;

    protected override Image? SelectedHighlight => imgSelected;

    protected override void Fill(QuestInfo? item)
    {
        if (item == null)
            return;
        SetText(txtQuestTitle, item.QuestTitle);
        SetText(txtAct, GameText.Format(KRes.GetString("questACT"), item.ActNumber));
        SetText(txtQuestType, KRes.GetString(item.QuestType == KDConsts.QuestTypes.Primary ? "questPrimary" : "questSide"));
    }
}
