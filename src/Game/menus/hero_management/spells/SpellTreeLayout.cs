using System.Numerics;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>
/// The sizes of a spell tree in its panel: the icons as large as the tree's rows allow, each spell's name beside
/// its icon, and the connectors filling the gap between a row and the one below it.
/// </summary>
public readonly record struct SpellTreeLayout(Vector2 CellSize, Vector2 Spacing, float NameWidth)
{
    /// <summary>The area the tree fills, under the spell points line of its panel.</summary>
    public static readonly Vector2 Area = new(1020f, 570f);

    private const float LargestIcon = 150f;
    private const float RowGap = 56f;
    private const float TightRowGap = 36f;
    private const float ColumnGap = 200f;
    private const float NameGap = 14f;

    public static SpellTreeLayout For(int rows)
    {
        rows = Math.Max(1, rows);
        float gap = rows > 3 ? TightRowGap : RowGap;
        float icon = MathF.Min(LargestIcon, MathF.Floor((Area.Y - ((rows - 1) * gap)) / rows));
        return new SpellTreeLayout(new Vector2(icon), new Vector2(ColumnGap, gap), ColumnGap - (2f * NameGap));
    }

    /// <summary>Where a spell's name starts, measured from its icon's right edge.</summary>
    public static float NameOffset => NameGap;

    /// <summary>How wide a tree of this many columns stands, the last column's names included.</summary>
    public float Width(int columns) => (columns * CellSize.X) + ((columns - 1) * Spacing.X) + NameGap + NameWidth;

    public float Height(int rows) => (rows * CellSize.Y) + ((rows - 1) * Spacing.Y);
}
