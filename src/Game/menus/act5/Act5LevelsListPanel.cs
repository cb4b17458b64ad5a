using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Engine.Stats;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>The fifteen act-5 levels; the list opens on the last level that can be played, scrolled up to it.</summary>
public class Act5LevelsListPanel : ListPanel<Act5QuestInfo, Act5LevelsListItem>
{
    public GameObject? ItemIconPrefab;

    /// <summary>A row's height with the gap to the next.</summary>
    public float RowStep;

    protected override GameObject? RowTemplate => ItemIconPrefab;

    /// <summary>Selects the last enabled level and scrolls the grid up by the rows above it; false, reporting the empty selection, when none is enabled.</summary>
    public bool SelectLastEnabledItem()
    {
        if (Items != null)
        {
            for (int i = Items.Count - 1; i >= 0; i--)
            {
                if (!Items[i].IsEnabled)
                    continue;
                ItemIcon_OnItemButtonClicked(Items[i], i);
                if (GridItems is RectTransform grid && i > 0)
                {
                    LayoutRebuilder.ForceRebuildLayoutImmediate(grid);
                    grid.anchoredPosition = new Vector2(grid.anchoredPosition.X, RowStep * i);
                }
                return true;
            }
        }
        SelectFirstItem();
        return false;
    }
}
