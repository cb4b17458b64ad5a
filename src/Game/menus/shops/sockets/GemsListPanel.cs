using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>The gems that suit the chosen piece, or the gems it holds, one icon each.</summary>
public class GemsListPanel : ListPanel<EquipmentAffix, GemSelectableIconPanel>
{
    public GameObject? ItemIconPrefab;
    public Text? txtTitle;

    protected override GameObject? RowTemplate => ItemIconPrefab;

    public new void SetItems(List<EquipmentAffix>? affixes)
    {
        SetText(txtTitle, KRes.GetString("gemsList"));
        base.SetItems(affixes);
    }

    /// <summary>Selects the gem with this id; without one listed, reports the empty selection.</summary>
    public void TrySelectByAffixId(string? affixId)
    {
        if (!string.IsNullOrEmpty(affixId) && Items is { } items)
        {
            for (int i = 0; i < items.Count; i++)
            {
                if (items[i].AffixId == affixId)
                {
                    SelectItemAtIndex(i);
                    return;
                }
            }
        }
        UnselectAll();
        ReportNoSelection();
    }
}
