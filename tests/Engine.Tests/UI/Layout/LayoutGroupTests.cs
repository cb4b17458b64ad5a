using System.Numerics;
using Keldra.Engine.UI;

namespace Keldra.Engine.Tests.UI;

public class LayoutGroupTests
{
    [Fact]
    public void AVerticalGroupStacksRowsUnderItsPaddingWithSpacing()
    {
        using var ui = new UIFixture();
        RectTransform panel = UIBuilder.Rect(ui.Canvas().transform, "Panel");
        panel.SetPlacement(Vector2.Zero, Vector2.Zero, new Vector2(500f, 500f), new Vector2(300f, 400f));
        VerticalLayoutGroup group = panel.gameObject.AddComponent<VerticalLayoutGroup>();
        group.padding = new RectOffset(10, 20, 30, 0);
        group.spacing = 5f;
        group.childControlWidth = true;
        group.childControlHeight = true;
        group.childForceExpandHeight = false;
        var rows = new RectTransform[3];
        for (int i = 0; i < 3; i++)
        {
            rows[i] = UIBuilder.Rect(panel, "Row" + i);
            rows[i].gameObject.AddComponent<LayoutElement>().preferredHeight = 50f + 10f * i;
        }
        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);

        // Panel top edge is y = 700; rows start 30 below it, each spaced 5 apart; width is 300 less 30 of padding.
        var corners = new Vector3[4];
        float[] tops = new float[3];
        for (int i = 0; i < 3; i++)
        {
            rows[i].GetWorldCorners(corners);
            tops[i] = corners[1].Y;
            Assert.Equal(270f, rows[i].rect.width, 2);
            Assert.Equal(360f, corners[0].X, 2);
        }
        Assert.Equal([670f, 615f, 550f], tops);
        Assert.Equal(30f + 50f + 60f + 70f + 10f, group.preferredHeight, 2);
    }

    [Theory]
    [InlineData(GridConstraint.Flexible, 2, 5, 3)]
    [InlineData(GridConstraint.FixedColumnCount, 2, 5, 2)]
    [InlineData(GridConstraint.FixedRowCount, 2, 5, 3)]
    public void AGridFillsRowsFromTheTopLeft(GridConstraint constraint, int count, int children, int expectedColumns)
    {
        using var ui = new UIFixture();
        RectTransform panel = UIBuilder.Rect(ui.Canvas().transform, "Grid");
        panel.SetPlacement(Vector2.Zero, Vector2.Zero, new Vector2(500f, 500f), new Vector2(350f, 400f));
        GridLayoutGroup grid = panel.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(100f, 50f);
        grid.spacing = new Vector2(10f, 10f);
        grid.constraint = constraint;
        grid.constraintCount = count;
        var cells = Enumerable.Range(0, children).Select(i => UIBuilder.Rect(panel, "Cell" + i)).ToArray();
        LayoutRebuilder.ForceRebuildLayoutImmediate(panel);

        Assert.All(cells, c => Assert.Equal(new Vector2(100f, 50f), c.rect.size));
        float left = cells[0].position.X;
        Assert.Equal(325f + 50f, left, 2);
        Assert.Equal(700f - 25f, cells[0].position.Y, 2);
        Assert.Equal(left + 110f, cells[1].position.X, 2);
        Assert.Equal(left, cells[expectedColumns].position.X, 2);
        Assert.Equal(700f - 25f - 60f, cells[expectedColumns].position.Y, 2);
    }
}
