using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;

namespace Vantor.KeldraARPG1.Common;

/// <summary>At creation, sizes the cells of the grid on its object so that rows by columns fill its rectangle.</summary>
public class GridContentScale : Behaviour
{
    public int rows = 1;
    public int cols = 1;

    protected override void Awake()
    {
        base.Awake();
        var grid = GetComponent<GridLayoutGroup>()!;
        var rect = ((RectTransform)transform).rect;
        grid.cellSize = new Vector2(rect.width / cols, rect.height / rows);
    }
}
