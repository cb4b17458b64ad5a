/*
 * Computes the spell tree layout for each category's real rows and columns and checks that it
 * fills the panel's height, stays inside its width and keeps icons and connectors large enough.
 */
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Panels;

namespace KeldraSaga.Game.Tests.menus.hero_management;

/// <summary>Every category's tree, names beside the icons, fits its panel with icons larger than the bag's.</summary>
public class SpellTreeLayoutTests
{
    [Theory]
    [InlineData(KDConsts.SpellCategories.wrath)]
    [InlineData(KDConsts.SpellCategories.elemental)]
    [InlineData(KDConsts.SpellCategories.holy)]
    [InlineData(KDConsts.SpellCategories.ranger)]
    [InlineData(KDConsts.SpellCategories.masteries)]
    public void ATreeFillsItsPanelWithoutSpillingOver(KDConsts.SpellCategories category)
    {
        var spells = GameCardSpellHelper.GetSpellsByCategory(category);
        // The highest TreeRow serves as the row count, which takes rows as numbered from 1.
        // Columns are counted by distinct values, so a gap adds none: columns 1, 3 and 3 make 2.
        int rows = spells.Max(s => s.TreeRow), columns = spells.Select(s => s.TreeCol).Distinct().Count();

        var layout = SpellTreeLayout.For(rows);

        // The lower bound of 70 % catches a tree that fits merely by being too small.
        Assert.InRange(layout.Height(rows), SpellTreeLayout.Area.Y * 0.7f, SpellTreeLayout.Area.Y);
        Assert.InRange(layout.Width(columns), 0f, SpellTreeLayout.Area.X);
        Assert.True(layout.CellSize.X >= 110f, $"icons of {layout.CellSize.X}");
        Assert.True(layout.Spacing.Y >= 30f, $"a connector of {layout.Spacing.Y} between rows");
    }
}
