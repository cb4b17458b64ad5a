using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>The list of the acts, one row each and none selectable, scrolled so that the current act's row is at the top.</summary>
public class ActListPanel : BaseUI
{
    public List<ActListItemPanel> itemsButtons = [];
    public RectTransform? GridItems;
    public GameObject? ItemIconPrefab;

    /// <summary>Height of a row in the list, with the gap to the next.</summary>
    public float RowStep;

    public int CurrentIndex { get; private set; } = -1;

    public void LoadItems(List<GameActInfo> acts)
    {
        try
        {
            UIHelper.DestroyChildren(GridItems!);
            itemsButtons = [];
            CurrentIndex = -1;
            for (int i = 0; i < acts.Count; i++)
            {
                var row = Object.Instantiate(ItemIconPrefab!).GetComponent<ActListItemPanel>()
                    ?? throw new InvalidOperationException("the act row template carries no " + nameof(ActListItemPanel));
                row.transform.SetParent(GridItems, false);
                row.transform.localScale = Vector3.One;
                row.SetCurrentItem(i, acts[i]);
                itemsButtons.Add(row);
                if (acts[i].IsCurrent)
                    CurrentIndex = i;
            }
            if (CurrentIndex <= 0)
                return;
            LayoutRebuilder.ForceRebuildLayoutImmediate(GridItems!);
            GridItems!.anchoredPosition = new Vector2(GridItems.anchoredPosition.X, RowStep * CurrentIndex);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }
}
