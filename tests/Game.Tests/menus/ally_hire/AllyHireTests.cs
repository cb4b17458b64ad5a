/*
 * Drives the ally hire window on a map bed and checks both what the panel shows and what the slot
 * holds afterwards. The theories call static helpers of AllyStatsPanel, while the facts click
 * through the open window. Hiring tests set gold and ithrals on KDContext.Slot, open the window,
 * press hire on the stats panel and answer the dialog through the bed. xUnit builds a new instance
 * for each case, so each one starts from its own bed and Dispose tears it down.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;
using KeldraSaga.Game.Tests.menus.shops;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Scenes;
using Vantor.KeldraARPG1.Templates;

namespace KeldraSaga.Game.Tests.menus.ally_hire;

/// <summary>The ally hire opened from a recruiter on the test map: paging, ratings, hires and Back.</summary>
public sealed class AllyHireTests : IDisposable
{
    private readonly ShopMapBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// With 5 points the first two stars take two each, the third gets the single point left and is
    /// half, and the fourth stays gray. Ratings 0 and 8 are the two ends, with no star lit and all
    /// four full.
    /// </summary>
    [Theory]
    // the rating, the sprite of each of four stars
    [InlineData(5, new[] { RatingStarIcons.Full, RatingStarIcons.Full, RatingStarIcons.Half, RatingStarIcons.Gray })]
    [InlineData(8, new[] { RatingStarIcons.Full, RatingStarIcons.Full, RatingStarIcons.Full, RatingStarIcons.Full })]
    [InlineData(0, new[] { RatingStarIcons.Gray, RatingStarIcons.Gray, RatingStarIcons.Gray, RatingStarIcons.Gray })]
    public void EachStarStandsForTwoRatingPoints(int rating, string[] sprites)
    {
        var hire = bed.OpenHire();
        var row = hire.statsPanel!.RatingOffensePanel!;

        AllyStatsPanel.LoadAllyRating(row, rating);

        // Inactive children are included and the sequences are compared by length as well as
        // order, so the row must hold exactly four images, from left to right in child order.
        var stars = row.GetComponentsInChildren<Image>(true);
        Assert.Equal(sprites.Select(s => Resources.Load<Sprite>(s)), stars.Select(s => s.sprite));
    }

    /// <summary>
    /// A description that equals the name once blanks and letter case are ignored, as " rowan "
    /// does for Rowan, gives way to the level, and so does an empty one. Only a text that adds
    /// something is shown as it stands.
    /// </summary>
    [Theory]
    // the name, the description, the level, the line under the name
    [InlineData("Brogrer", "Brogrer", 7, "Level 7")]
    [InlineData("Rowan", " rowan ", 12, "Level 12")]
    [InlineData("Rowan", "", 3, "Level 3")]
    [InlineData("Rowan", "A wandering spell-caster", 3, "A wandering spell-caster")]
    public void TheLineUnderTheNameNeverRepeatsIt(string name, string description, int level, string line)
        => Assert.Equal(line, AllyStatsPanel.DescriptionLine(name, description, level));

    [Fact]
    public void PagingWrapsFromTheFirstAllyToTheSixthAndBack()
    {
        var hire = bed.OpenHire();
        Assert.Equal(6, hire.allies.Count);

        // The window opens on the first ally, so one step back has to wrap to the sixth, and the
        // next step forward has to wrap to the first again.
        hire.PrevAllyClicked();
        Assert.Equal(KDConsts.AllyTypes.dwarf1, hire.ally!.AllyType);
        hire.NextAllyClicked();
        Assert.Equal(KDConsts.AllyTypes.barbarian1, hire.ally!.AllyType);
        // Paging must move the stats panel along with the window, because the hire button belongs
        // to the panel.
        Assert.Same(hire.ally, hire.statsPanel!.ally);
    }

    [Fact]
    public void HiringTheBarbarianWithExactlyItsPriceLeavesNothingAndShowsItAsTheCurrentAlly()
    {
        // These amounts equal the barbarian's price, so the hire also proves that a balance just
        // equal to the cost is enough. Both end at zero.
        KDContext.Slot!.PlayerGold = 25_000;
        KDContext.Slot.PlayerIthrals = 2;
        var hire = bed.OpenHire();
        Assert.Equal(KDConsts.AllyTypes.barbarian1, hire.ally!.AllyType);

        hire.statsPanel!.ButtonHireClicked();
        Assert.Contains("25,000", hire.confirmDlg!.txtBody!.text);
        bed.Answer(hire.confirmDlg, true);

        Assert.Equal((0, 0), (KDContext.Slot.PlayerGold, KDContext.Slot.PlayerIthrals));
        Assert.Equal(KDConsts.AllyTypes.barbarian1, KDContext.Slot.Ally!.AllyType);
        Assert.True(hire.isAllyChanged);
        Assert.True(hire.statsPanel.currentAllyPanel!.activeSelf);
        Assert.False(hire.statsPanel.purchasePanel!.activeSelf);
    }

    [Fact]
    public void AnAllyHiredBeforeComesBackFreeAtOnceWithoutAQuestion()
    {
        KDContext.Slot!.PlayerGold = 100_000;
        KDContext.Slot.PlayerIthrals = 20;
        var hire = bed.OpenHire();
        // The wizard is hired first and the barbarian second, so the wizard is owned but no longer
        // the current ally when the test returns to him.
        hire.NextAllyClicked();
        hire.statsPanel!.ButtonHireClicked();
        bed.Answer(hire.confirmDlg, true);
        hire.PrevAllyClicked();
        hire.statsPanel.ButtonHireClicked();
        bed.Answer(hire.confirmDlg, true);
        // The balance is taken after both paid hires, so the last comparison measures the third
        // hire alone.
        int gold = KDContext.Slot.PlayerGold, ithrals = KDContext.Slot.PlayerIthrals;

        hire.NextAllyClicked();
        Assert.Equal(("0", "0"), (hire.statsPanel.txtGoldCost!.text, hire.statsPanel.txtIthralsCost!.text));
        hire.statsPanel.ButtonHireClicked();

        // Null here means both that the earlier question has been cleared from the window and that
        // no new one was asked.
        Assert.Null(hire.confirmDlg);
        Assert.Equal(KDConsts.AllyTypes.wizard1, KDContext.Slot.Ally!.AllyType);
        Assert.Equal((gold, ithrals), (KDContext.Slot.PlayerGold, KDContext.Slot.PlayerIthrals));
    }

    [Fact]
    public void ShortOfIthralsTheStoreIsOfferedAndBackWithoutAHireStillSaves()
    {
        KDContext.Slot!.PlayerGold = 25_000;
        // Gold covers the price and ithrals are one short of the two needed, so the offer of the
        // store can only come from the ithrals.
        KDContext.Slot.PlayerIthrals = 1;
        var ally = KDContext.Slot.Ally;
        var hire = bed.OpenHire();

        hire.statsPanel!.ButtonHireClicked();
        Assert.Null(hire.confirmDlg);
        bed.Answer(hire.confirmIapDlg, false);
        hire.ButtonBackClicked();
        // Back gets two frames to run before the pending saves are flushed, and only then is the
        // slot's save type read.
        bed.Bed.Host.Step(2);
        KDContext.FlushSaves();

        Assert.Equal(KDConsts.SlotSaveTypes.GameHireAllies, KDContext.Slot.SaveType);
        // The declined offer must leave the very same ally object in the slot.
        Assert.Same(ally, KDContext.Slot.Ally);
        Assert.True(bed.Map.gameObject.activeSelf);
    }
}
