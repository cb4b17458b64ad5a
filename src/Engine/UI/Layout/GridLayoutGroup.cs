using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>Children in cells of one size, filled row by row from the top-left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    [SerializeField] private Vector2 _cellSize = new(100f, 100f);
    [SerializeField] private Vector2 _spacing;
    [SerializeField] private GridConstraint _constraint;
    [SerializeField] private int _constraintCount = 2;

    public Vector2 cellSize { get => _cellSize; set => Set(ref _cellSize, value); }
    public Vector2 spacing { get => _spacing; set => Set(ref _spacing, value); }
    public GridConstraint constraint { get => _constraint; set => Set(ref _constraint, value); }
    public int constraintCount { get => _constraintCount; set => Set(ref _constraintCount, Math.Max(1, value)); }

    public override void SetLayout()
    {
        List<RectTransform> children = Children();
        (int columns, int rows) = Shape(children.Count);
        float blockWidth = columns * _cellSize.X + Math.Max(0, columns - 1) * _spacing.X;
        float blockHeight = rows * _cellSize.Y + Math.Max(0, rows - 1) * _spacing.Y;
        float x0 = StartOffset(RectAxis.Horizontal, blockWidth), y0 = StartOffset(RectAxis.Vertical, blockHeight);
        for (int i = 0; i < children.Count; i++)
        {
            int column = i % columns, row = i / columns;
            SetChildAlongAxis(children[i], RectAxis.Horizontal, x0 + column * (_cellSize.X + _spacing.X), _cellSize.X);
            SetChildAlongAxis(children[i], RectAxis.Vertical, y0 + row * (_cellSize.Y + _spacing.Y), _cellSize.Y);
        }
    }

    protected override (float Min, float Preferred) Needed(RectAxis axis)
    {
        (int columns, int rows) = Shape(Children().Count);
        float size = axis == RectAxis.Horizontal
            ? columns * _cellSize.X + Math.Max(0, columns - 1) * _spacing.X
            : rows * _cellSize.Y + Math.Max(0, rows - 1) * _spacing.Y;
        size += PaddingTotal(axis);
        return (size, size);
    }

    private (int Columns, int Rows) Shape(int count)
    {
        int columns = _constraint switch
        {
            GridConstraint.FixedColumnCount => _constraintCount,
            GridConstraint.FixedRowCount => Math.Max(1, (int)MathF.Ceiling(count / (float)_constraintCount)),
            _ => Math.Max(1, (int)MathF.Floor((InnerSize(RectAxis.Horizontal) + _spacing.X + 0.001f) / (_cellSize.X + _spacing.X))),
        };
        int rows = Math.Max(1, (int)MathF.Ceiling(count / (float)columns));
        return (columns, _constraint == GridConstraint.FixedRowCount ? Math.Max(rows, _constraintCount) : rows);
    }
}
