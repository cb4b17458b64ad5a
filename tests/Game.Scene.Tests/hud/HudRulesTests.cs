/*
 * Pins the HUD's calculations that work from plain values: countdown digits, game-over choices,
 * the video bonus, reward text and the spell ring's measurements. Each theory passes its inputs
 * straight to a static method and compares the whole result, so no map or window has to be opened.
 */
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Panels;

namespace KeldraSaga.Game.Tests.hud;

/// <summary>The rules of the map's panels that need no map: countdown numbers, the game-over choices, the video bonus, the amounts.</summary>
public class HudRulesTests
{
    /// <summary>
    /// A started second counts as a full one, so 9.02 still shows 10 while 9.0 shows 9. A sliver
    /// such as 0.005 is the exception and shows 0 instead of 1.
    /// </summary>
    [Theory]
    [InlineData(10f, 10)]
    [InlineData(9.98f, 10)]
    [InlineData(9.02f, 10)]
    [InlineData(9.0f, 9)]
    [InlineData(8.02f, 9)]
    [InlineData(0.3f, 1)]
    [InlineData(0.005f, 0)]
    public void ACountdownShowsEachNumberFromJustBeforeTheTimeReachesIt(float secondsLeft, int shown)
        => Assert.Equal(shown, HudNumbers.CountdownSeconds(secondsLeft));

    /// <summary>
    /// The difficulty can override allowRevive both ways: the HARDCORE row offers a revive with the
    /// flag false, and the NIGHTMARE rows refuse it with the flag true. Tutorial and fight quests
    /// refuse it as well. Abandon appears in the side quest rows, where restart does not.
    /// </summary>
    [Theory]
    // side quest, fight quest, tutorial, allow revive, difficulty => revive, reload, restart, abandon
    [InlineData(false, false, false, true, KDConsts.GameDifficulties.NORMAL, true, true, true, false)]
    [InlineData(false, false, false, false, KDConsts.GameDifficulties.NORMAL, false, true, true, false)]
    [InlineData(false, false, true, true, KDConsts.GameDifficulties.NORMAL, false, true, false, false)]
    [InlineData(true, false, false, false, KDConsts.GameDifficulties.HARDCORE, true, true, false, true)]
    [InlineData(true, true, false, true, KDConsts.GameDifficulties.NORMAL, false, true, false, true)]
    [InlineData(false, false, false, true, KDConsts.GameDifficulties.NIGHTMARE, false, true, true, false)]
    [InlineData(true, false, false, true, KDConsts.GameDifficulties.NIGHTMARE, false, true, false, true)]
    public void TheGameOverWindowOffersTheWaysOnThatTheQuestAndDifficultyAllow(bool side, bool fight, bool tutorial, bool allowRevive, int difficulty,
        bool revive, bool reload, bool restart, bool abandon)
        => Assert.Equal(new GameOverButtons(revive, reload, restart, abandon), GameOverButtons.For(side, fight, tutorial, allowRevive, difficulty));

    /// <summary>
    /// Ties go to the even number: 25 gives 2.5 and so 2, while 35 gives 3.5 and so 4. Rounding
    /// halves up would break the first row, and cutting them off would break the second and third.
    /// </summary>
    [Theory]
    [InlineData(25, 2)]
    [InlineData(35, 4)]
    [InlineData(15, 2)]
    [InlineData(1250, 125)]
    [InlineData(0, 0)]
    public void TheVideoBonusIsATenthOfTheGoldWithHalvesToEven(int gold, int bonus) => Assert.Equal(bonus, GameQuestCompleted.VideoBonusGold(gold));

    /// <summary>
    /// The last amount is beyond the range of an int, so the parameter has to stay a long.
    /// </summary>
    [Theory]
    [InlineData(1250L, "+1,250")]
    [InlineData(1_234_567L, "+1,234,567")]
    [InlineData(3_000_000_000L, "+3,000,000,000")]
    public void RewardsReadWithThousandsSeparatorsAndAPlus(long amount, string text) => Assert.Equal(text, HudNumbers.Reward(amount));

    /// <summary>
    /// Both ends are clamped: one spell uses the layout for two, and eleven use the layout for
    /// eight.
    /// </summary>
    [Theory]
    [InlineData(1, 98f, 8f, 190f, -60f)]
    [InlineData(2, 98f, 8f, 190f, -60f)]
    [InlineData(3, 87f, 6f, 202f, -52f)]
    [InlineData(4, 85f, 0f, 217f, -48f)]
    [InlineData(5, 72f, 1f, 230f, -45f)]
    [InlineData(6, 64f, 5f, 235f, -40f)]
    [InlineData(7, 62f, 5f, 240f, -35f)]
    [InlineData(8, 58f, 5f, 255f, -34f)]
    [InlineData(11, 58f, 5f, 255f, -34f)]
    public void TheRingLayoutFollowsTheNumberOfCastableSpells(int spells, float size, float gap, float first, float step)
        => Assert.Equal(new SpellRingLayout(size, gap, first, step), SpellRingLayout.For(spells));
}
