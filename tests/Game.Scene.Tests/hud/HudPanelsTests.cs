/*
 * Drives the panels of an opened map and checks what they draw. Each test opens the map, changes
 * the hero, ally, enemy or task record behind a panel, steps the host and reads texts, sizes and
 * active flags. Some panels redraw by themselves on the next frame, others only after a call such
 * as UpdateUI, UpdateInventoryCounters or LoadActiveTask, so the order of change, call and step
 * matters. The bed and the static KDContext are shared by the helpers and the map.
 */
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using KeldraSaga.Game.Tests.scene;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Panels;

namespace KeldraSaga.Game.Tests.hud;

/// <summary>The overlays of a running map as the map drives them: the ring, the bars, the task panel, the toasts and the help.</summary>
public sealed class HudPanelsTests : IDisposable
{
    private readonly MapTestBed bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Read from the context on each use, so it is the hero the running map works with.
    /// </summary>
    private Hero Hero => KDContext.Hero!;

    [Fact]
    public void TwoSpellsOnButtonsOneAndFiveSitNextToEachOtherAt190And130Degrees()
    {
        var map = bed.Open();
        // Setting the list draws nothing; the buttons take their places in UpdateUI. A binding of
        // 1 lands on index 0 and 5 on index 4.
        Hero.Spells = [HudBed.Spell(KDConsts.SpellCardTypes.Stomp, 1), HudBed.Spell(KDConsts.SpellCardTypes.Frenzy, 5)];
        var panel = map.actionsPanel!;
        panel.UpdateUI();

        var one = panel.SpellButtons[0];
        var five = panel.SpellButtons[4];
        // The six buttons without a spell are hidden, which is why the two shown ones are
        // neighbours although their bindings are four apart.
        Assert.Equal([true, false, false, false, true, false, false, false], panel.SpellButtons.Select(b => b.gameObject.activeSelf));
        Assert.Equal(190f, HudBed.AngleFrom(panel.btnAttack!, one), 2);
        Assert.Equal(130f, HudBed.AngleFrom(panel.btnAttack!, five), 2);
        Assert.Equal(98f, HudBed.Width(one));
        Assert.Equal(98f, HudBed.Width(five));
    }

    [Fact]
    public void EightSpellsGoFrom255DownTo17DegreesInStepsOf34()
    {
        var map = bed.Open();
        // Casting n - 1 gives eight different card types without naming them; only the bindings 1
        // to 8 matter here.
        Hero.Spells = [.. Enumerable.Range(1, 8).Select(n => HudBed.Spell((KDConsts.SpellCardTypes)(n - 1), n))];
        var panel = map.actionsPanel!;
        panel.UpdateUI();

        var angles = panel.SpellButtons.Select(b => MathF.Round(HudBed.AngleFrom(panel.btnAttack!, b))).ToArray();
        // Seven steps of 34 lead from 255 to 17. The angles are rounded first, as positions in
        // floats do not give whole degrees.
        Assert.Equal([255f, 221f, 187f, 153f, 119f, 85f, 51f, 17f], angles);
        // With all eight shown each button is 58 wide, against 98 when there are two.
        Assert.All(panel.SpellButtons, b => Assert.Equal(58f, HudBed.Width(b)));
    }

    [Fact]
    public void ACooldownRunsDownWhileItsButtonShowsAndStandsStillWhileTheGameIsPaused()
    {
        var map = bed.Open();
        var spell = HudBed.Spell(KDConsts.SpellCardTypes.Stomp, 1);
        Hero.Spells = [spell];
        map.actionsPanel!.UpdateUI();
        // The cooldown is set after UpdateUI, with its full display time equal to what is left, so
        // it starts at the very beginning.
        spell.CurrentCooldown = spell.DisplayCooldownTime = 4f;

        bed.Host.StepSeconds(1f);
        // One second off four leaves about three; the margin allows for whole frames. The same
        // range is checked again after the pause and after the actions were disabled, as neither
        // may take time off.
        Assert.InRange(spell.CurrentCooldown, 2.9f, 3.1f);
        Assert.True(map.actionsPanel.SpellButtonsAnimators[0].disabledMask!.gameObject.activeSelf);
        map.SetGamePaused(true);
        bed.Host.StepSeconds(1f);
        Assert.InRange(spell.CurrentCooldown, 2.9f, 3.1f);
        map.SetGamePaused(false);
        map.actionsPanel.SetActionsEnabled(false);
        bed.Host.StepSeconds(1f);
        Assert.InRange(spell.CurrentCooldown, 2.9f, 3.1f);
        map.actionsPanel.SetActionsEnabled(true);
        // 3.5 seconds is more than the three or so left, so the cooldown must stop at exactly zero
        // and not go below.
        bed.Host.StepSeconds(3.5f);
        Assert.Equal(0f, spell.CurrentCooldown);
    }

    [Fact]
    public void AnEmptyBagAndNoPotionsRaiseNothingAndDimTheirButtons()
    {
        var map = bed.Open();
        KDContext.Items!.Clear();
        var heard = new List<string>();
        map.actionsPanel!.OpenInventoryClicked += () => heard.Add("bag");
        map.actionsPanel.QuickHpPotionClicked += () => heard.Add("hp");
        // The counters are refreshed by this call after the items change, here and again once the
        // potion is added.
        map.actionsPanel.UpdateInventoryCounters();

        // Both presses must stay unheard: the bag is empty and there is no potion.
        HudBed.Press(bed, "Inventory");
        HudBed.Press(bed, "QuickHP");
        KDContext.Items.Add(new GameCardItem(KDConsts.ItemCardTypes.PotionHP01));
        map.actionsPanel.UpdateInventoryCounters();
        HudBed.Press(bed, "QuickHP");

        // Only the press after the potion was added is heard. The bag button is not pressed again,
        // so its name is missing although the bag now holds an item.
        Assert.Equal(["hp"], heard);
        Assert.Equal("1/" + Hero.GetCurrentInventorySize(), map.actionsPanel.txtInventoryCount!.text);
        Assert.Equal("1", map.actionsPanel.txtPotionHPCount!.text);
        Assert.Equal("0", map.actionsPanel.txtPotionMPCount!.text);
    }

    /// <summary>
    /// The text is not capped, so 60 of 50 reads 60/50 while the fill stops at 1. A maximum of zero
    /// hides the bar.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, "")]
    [InlineData(0, 50, true, "0/50")]
    [InlineData(60, 50, true, "60/50")]
    public void ABarWithoutAMaximumIsHiddenAndOtherwiseShowsItsPlainFraction(long value, long max, bool shown, string text)
    {
        var map = bed.Open();
        var bar = map.heroInfoPanel!.mpBar!;
        bar.SetValue(value, max);

        Assert.Equal(shown, bar.gameObject.activeSelf);
        // A hidden bar's text and fill are not checked, which also keeps the test from dividing by
        // zero.
        if (shown)
        {
            Assert.Equal(text, bar.txtValue!.text);
            // The engine's image fills at most its whole width.
            Assert.Equal(MathF.Min(1f, value / (float)max), bar.barFill!.fillAmount, 4);
        }
    }

    [Fact]
    public void TheExperienceBarShowsTheProgressWithinTheLevelPastTwoToTheThirtyFirst()
    {
        var map = bed.Open();
        // The values exceed the largest int, 2,147,483,647. Floats near three thousand million are
        // 256 apart, so the level's start has to be subtracted in whole numbers first: 250 of 1000
        // gives 0.25.
        Hero.StartLevelRequiredXP = 3_000_000_000L;
        Hero.NextLevelRequiredXP = 3_000_001_000L;
        Hero.CurrentXP = 3_000_000_250L;
        bed.Host.Step();

        var xp = map.heroInfoPanel!.xpBar!;
        Assert.True(xp.gameObject.activeSelf);
        Assert.Equal("250/1000", xp.txtValue!.text);
        Assert.Equal(0.25f, xp.barFill!.fillAmount, 4);
    }

    /// <summary>Every bar the map shows follows its record: after a first frame, a changed value is drawn on the next.</summary>
    [Theory]
    [InlineData("hero", "health")]
    [InlineData("hero", "mana")]
    [InlineData("hero", "experience")]
    [InlineData("hero", "level")]
    [InlineData("ally", "health")]
    [InlineData("ally", "mana")]
    [InlineData("quest ally", "health")]
    [InlineData("quest ally", "mana")]
    [InlineData("enemy", "health")]
    public void ABarShowsItsRecordsNewValueOnTheNextFrame(string who, string value)
    {
        var map = bed.Open();
        LevelCharacter record;
        // Only the hero's case fills in the experience bar and the level text, so the theory pairs
        // those two values with the hero alone.
        GameFillableBar? hp, mp, xp = null;
        Text? level = null;
        switch (who)
        {
            case "hero":
                record = Hero;
                (hp, mp, xp, level) = (map.heroInfoPanel!.hpBar, map.heroInfoPanel.mpBar, map.heroInfoPanel.xpBar, map.heroInfoPanel.txtLevel);
                break;
            case "ally":
                record = KDContext.Ally!;
                (hp, mp) = (map.allyInfoPanel!.hpBar, map.allyInfoPanel.mpBar);
                break;
            case "quest ally":
                var daughter = new Ally(KDConsts.AllyTypes.baron_daughter, 1);
                // This panel does not exist until it is created for an ally, so the call has to
                // come before its bars are read.
                map.CreateAllyQuestInfoPanel(daughter);
                record = daughter;
                (hp, mp) = (map.allyQuestInfoPanel!.hpBar, map.allyQuestInfoPanel.mpBar);
                break;
            default:
                var enemy = new Enemy(KDConsts.EnemiesTypes.goblin, KDConsts.EnemiesVariants.warrior, KDConsts.EnemiesGrades.normal, 3) { Name = "Goblin" };
                // The enemy panel has no character of its own; it follows whichever record it was
                // last given.
                map.enemyInfoPanel!.SetCharacter(enemy);
                record = enemy;
                (hp, mp) = (map.enemyInfoPanel.hpBar, null);
                break;
        }
        // The knight and the baron's daughter have no mana of their own, and a bar without a maximum hides.
        if (value == "mana" && record.GetMaxMagicPoints() <= 0)
            record.MPMax = 20;
        // Lets the panels draw the old values first, so that what follows tests a change and not
        // the first drawing.
        bed.Host.Step(2);

        string expected;
        Component shown;
        switch (value)
        {
            case "health":
                record.HPCurrent = 5;
                // An enemy's bar shows the stored maximum, while the hero and allies go through
                // the method that works theirs out.
                int maxHp = record is Enemy ? record.HPMax : record.GetMaxHealthPoints();
                (expected, shown) = (HudNumbers.Whole(5) + "/" + HudNumbers.Whole(maxHp), hp!.txtValue!);
                break;
            case "mana":
                record.MPCurrent = 3;
                (expected, shown) = (HudNumbers.Whole(3) + "/" + HudNumbers.Whole(record.GetMaxMagicPoints()), mp!.txtValue!);
                break;
            case "experience":
                // The bar counts from the start of the level, so 40 above the start reads as 40 of
                // the level's whole span.
                Hero.CurrentXP = Hero.StartLevelRequiredXP + 40;
                (expected, shown) = (HudNumbers.Whole(40) + "/" + HudNumbers.Whole(Hero.NextLevelRequiredXP - Hero.StartLevelRequiredXP), xp!.txtValue!);
                break;
            default:
                record.CharLevel = 7;
                (expected, shown) = ("7", level!);
                break;
        }
        // Proves the new value is not on screen yet; otherwise the last check could pass without
        // any redraw.
        Assert.NotEqual(expected, ((Text)shown).text);
        bed.Host.Step();

        Assert.Equal(expected, ((Text)shown).text);
    }

    [Fact]
    public void TheHeroBarsRedrawAValueOnlyWhenItChangedOrAfterCharsInfoUpdated()
    {
        var map = bed.Open();
        var hp = map.heroInfoPanel!.hpBar!;
        bed.Host.Step();
        // Writing a false text into the bar shows whether it is drawn again: the word survives a
        // frame in which the health did not change.
        hp.txtValue!.text = "stale";
        bed.Host.Step();
        Assert.Equal("stale", hp.txtValue.text);

        // Forces the next frame to redraw although the value is still the same, and that
        // overwrites the false text.
        map.heroInfoPanel.CharsInfoUpdated();
        bed.Host.Step();
        Assert.Equal(Hero.HPCurrent + "/" + Hero.GetMaxHealthPoints(), hp.txtValue.text);
    }

    [Fact]
    public void ADeadAllyShowsADarkRedCountdownAndTheAlternateBackgroundUntilItStandsUp()
    {
        var map = bed.Open();
        var ally = KDContext.Ally!;
        var panel = map.allyInfoPanel!;
        ally.Status = KDConsts.CharStatuses.Dead;
        // 4.6 seconds reads as 5 and 3.9 as 4, so the countdown does not simply cut off the
        // fraction.
        ally.DeathTimer = 4.6f;
        bed.Host.Step();
        Assert.Equal("5", panel.txtLevel!.text);
        Assert.Equal(GameCharacterInfoPanel.DeathCountdownColor, panel.txtLevel.color);
        Assert.True(panel.xpBar!.barBg2!.gameObject.activeSelf);
        ally.DeathTimer = 3.9f;
        bed.Host.Step();
        Assert.Equal("4", panel.txtLevel.text);

        // Back to normal, the level text goes empty, not back to a level, and the two backgrounds
        // change places again.
        ally.Status = KDConsts.CharStatuses.Normal;
        bed.Host.Step();
        Assert.Equal("", panel.txtLevel.text);
        Assert.False(panel.xpBar.barBg2.gameObject.activeSelf);
        Assert.True(panel.xpBar.barBg!.gameObject.activeSelf);
    }

    [Fact]
    public void TheEnemyBarFollowsItsEnemyAndHidesWhenItDies()
    {
        var map = bed.Open();
        var first = new Enemy(KDConsts.EnemiesTypes.goblin, KDConsts.EnemiesVariants.warrior, KDConsts.EnemiesGrades.normal, 3) { Name = "Goblin" };
        var second = new Enemy(KDConsts.EnemiesTypes.goblin, KDConsts.EnemiesVariants.warrior, KDConsts.EnemiesGrades.normal, 3) { Name = "Goblin chief" };
        // Both enemies get the same health, so the change of enemy gives the health bar nothing
        // new to draw.
        second.HPCurrent = first.HPCurrent;
        second.HPMax = first.HPMax;
        var panel = map.enemyInfoPanel!;
        panel.SetCharacter(first);
        bed.Host.Step();
        Assert.Equal("Goblin", panel.txtCharName!.text);
        panel.hpBar!.txtValue!.text = "drawn";

        panel.SetCharacter(second);
        bed.Host.Step();
        Assert.Equal("Goblin chief", panel.txtCharName.text);
        // The name changed with the enemy, but the planted text is still there: the bar compares
        // values, not characters.
        Assert.Equal("drawn", panel.hpBar.txtValue.text);

        second.Status = KDConsts.CharStatuses.Dead;
        bed.Host.Step();
        Assert.False(panel.gameObject.activeSelf);
    }

    [Fact]
    public void ATenSecondTaskShowsTenThenNineOnceNineSecondsAreLeftAndExpiresOnce()
    {
        var map = bed.Open();
        HudBed.Task(KDConsts.QuestTaskTypes.TimeLimit, 10f);
        var panel = map.activeTaskPanel!;
        int expired = 0;
        panel.TimerExpired += () => expired++;
        panel.LoadActiveTask();

        bed.Host.Step();
        Assert.Equal("10", panel.timerTxtTime!.text);
        Assert.True(panel.pnlTimer!.activeSelf);
        Assert.False(panel.pnlCounter!.activeSelf);
        // Stops a moment above nine seconds, where the text must still be 10. One more frame takes
        // it to nine or below, so the display rounds up.
        bed.Host.RunUntil(() => panel.CurrentTime <= 9.02f, 5f);
        Assert.Equal("10", panel.timerTxtTime.text);
        bed.Host.Step();
        Assert.Equal("9", panel.timerTxtTime.text);
        // Runs well past the end; the event must have come once and not on each frame at zero.
        bed.Host.StepSeconds(10f);
        Assert.Equal("0", panel.timerTxtTime.text);
        Assert.Equal(1, expired);
    }

    [Fact]
    public void HidingTheTimerStopsItWithoutRaisingAndResetOnlyRestartsATimedTask()
    {
        var map = bed.Open();
        var panel = map.activeTaskPanel!;
        int expired = 0;
        panel.TimerExpired += () => expired++;
        HudBed.Task(KDConsts.QuestTaskTypes.TimeLimit, 3f);
        panel.LoadActiveTask();
        bed.Host.StepSeconds(1f);
        // Hidden with about two seconds left. The three seconds that follow would take it past its
        // end, so a timer still running would raise the event.
        panel.HideTimer();
        bed.Host.StepSeconds(3f);
        Assert.Equal(0, expired);
        Assert.Equal("", panel.timerTxtTime!.text);

        HudBed.Task(KDConsts.QuestTaskTypes.Normal);
        // The active task has no time limit now, so a reset must not start a timer for it.
        panel.ResetTimer();
        Assert.False(panel.IsTaskTimer);
    }

    [Fact]
    public void EveryNewTaskTitleComesBackToRestAboveThePanelAfterTheLastOneSlidOut()
    {
        var map = bed.Open();
        var panel = map.activeTaskPanel!;
        var title = panel.txtTitle!;
        // Half the height is the panel's top edge measured from its centre, the same measure the
        // title's position is compared in at the end.
        float panelTop = HudBed.Height(panel) / 2f;
        HudBed.Task(KDConsts.QuestTaskTypes.Normal);
        panel.LoadActiveTask();
        // The extra three seconds cover the slide out, so the title is hidden before the second
        // task arrives.
        bed.Host.StepSeconds(GameActiveTaskInfoPanel.TitleShownSeconds + 3f);
        Assert.False(title.gameObject.activeSelf);

        HudBed.Task(KDConsts.QuestTaskTypes.Counter, quantity: 5);
        panel.LoadActiveTask();
        bed.Host.StepSeconds(1f);

        Assert.True(title.gameObject.activeSelf);
        // The first title ended its slide off to the side; a second one that kept that position
        // would fail here.
        Assert.Equal(0f, HudBed.Position(title).X, 1);
        Assert.True(HudBed.Position(title).Y - HudBed.Height(title) / 2f >= panelTop, "the title sits over the description");
    }

    [Fact]
    public void ACounterTaskShowsItsProgressAndPulsesOnlyOnLaterIncreases()
    {
        var map = bed.Open();
        // The task starts at 3 of 5, so loading shows a count above zero without it being an
        // increase: the scale stays at 1.
        var task = HudBed.Task(KDConsts.QuestTaskTypes.Counter, quantity: 5, current: 3);
        var panel = map.activeTaskPanel!;
        panel.LoadActiveTask();
        bed.Host.Step();
        Assert.Equal("3/5", panel.counterTxtCount!.text);
        Assert.Equal(1f, panel.counterTxtCount.transform.localScale.X, 3);
        Assert.False(panel.counterImgTask!.gameObject.activeSelf);

        task.CurrentQuantity = 4;
        panel.UpdateCount(false);
        // The scale is read while the pulse is still under way; its size has to exceed 1.3 at this
        // moment.
        bed.Host.StepSeconds(0.3f);
        Assert.Equal("4/5", panel.counterTxtCount.text);
        Assert.True(panel.counterTxtCount.transform.localScale.X > 1.3f);
    }

    [Fact]
    public void AConsumableToastIsHiddenAt1Point8AndDestroyedAt2Point6AnEquipmentToastAt2Point8And3Point6()
    {
        var map = bed.Open();
        var item = GamePickupPanel.DisplayPickup(map.pickupContainer, null, new GameCardItem(KDConsts.ItemCardTypes.PotionHP01))!;
        // It gets a container of its own, so the two toasts do not push each other and each runs
        // on its own times.
        var equip = GamePickupPanel.DisplayPickup(new GameObject("Other"), new GameCardEquipment(), null)!;
        // The checks fall at 1.7, 1.9, 2.7, 2.9 and 3.7 seconds, each about a tenth before or
        // after one of the four moments in the test's name.
        bed.Host.StepSeconds(1.7f);
        Assert.True(item.gameObject.activeSelf);
        bed.Host.StepSeconds(0.2f);
        Assert.False(item.gameObject.activeSelf);
        Assert.True(equip.gameObject.activeSelf);
        bed.Host.StepSeconds(0.8f);
        Assert.True(item == null);
        Assert.True(equip.gameObject.activeSelf);
        bed.Host.StepSeconds(0.2f);
        Assert.False(equip.gameObject.activeSelf);
        bed.Host.StepSeconds(0.8f);
        Assert.True(equip == null);
    }

    [Fact]
    public void ThreeQuickPickupsPushTheNewestOlderToastUpAndSendTheOldestAway()
    {
        var map = bed.Open();
        GamePickupPanel Pick() => GamePickupPanel.DisplayPickup(map.pickupContainer, null, new GameCardItem(KDConsts.ItemCardTypes.PotionMP01))!;
        // A frame runs between the pickups, so each toast is in place before the next one pushes
        // it.
        var oldest = Pick();
        bed.Host.Step();
        var middle = Pick();
        bed.Host.Step();
        var newest = Pick();
        bed.Host.StepSeconds(0.5f);

        float s = newest.ScreenScale;
        Assert.Equal(10f * s, HudBed.Position(newest).Y, 1);
        // The middle toast is raised by its own height plus twice the newest one's margin of 10,
        // both in screen scale.
        Assert.Equal(middle.rect!.sizeDelta.Y + 20f * s, HudBed.Position(middle).Y, 1);
        Assert.False(oldest.gameObject.activeSelf);
        Assert.True(middle.gameObject.activeSelf);
    }

    [Fact]
    public void HelpShownWhileThePausedGameStillClosesAndGoesAfterItsLastPage()
    {
        var map = bed.Open();
        map.ShowGameHelp("HelpGame01Bars", "HelpGame02Map", "HelpGame10Camera");
        // Gives the help time to appear before the pause; from then on it must work while the game
        // stands still.
        bed.Host.StepSeconds(0.2f);
        var help = map.GetComponentInChildren<HelpPanel>(true)!;
        map.SetGamePaused(true);

        Assert.Equal("HelpGame01Bars", help.CurrentPage!.name);
        help.HelpClicked();
        Assert.Equal("HelpGame02Map", help.CurrentPage!.name);
        help.HelpClicked();
        Assert.Equal("HelpGame10Camera", help.CurrentPage!.name);
        // The click on the third and last page closes the help; its object goes a little later,
        // still under the pause.
        help.HelpClicked();
        Assert.False(help.IsOpen);
        bed.Host.StepSeconds(0.5f);
        Assert.True(help == null);
    }

    [Fact]
    public void AHelpCodeWithoutAPageClosesTheOverlayAtOnce()
    {
        var map = bed.Open();
        // The second code does have a page, yet the help does not skip ahead to it: the unknown
        // first code ends the whole sequence.
        map.ShowGameHelp("NoSuchHelp", "HelpGame01Bars");
        bed.Host.StepSeconds(0.15f);
        var help = map.GetComponentInChildren<HelpPanel>(true);
        // At this moment the overlay may be destroyed already or closed and waiting for removal,
        // and both are accepted. Half a second later it must be gone.
        Assert.True(help == null || !help.IsOpen);
        bed.Host.StepSeconds(0.5f);
        Assert.Null(map.GetComponentInChildren<HelpPanel>(true));
    }
}
