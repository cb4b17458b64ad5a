using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Domain.Quests;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>The quest journal's list of quests, in the order the journal hands them.</summary>
public class QuestListPanel : ListPanel<QuestInfo, QuestListItemPanel>
{
    public GameObject? ItemPrefab;

    protected override GameObject? RowTemplate => ItemPrefab;
}
