/*
 * Polls one character from KDContext each frame, the ally or the hero by IsAlly, and redraws what
 * differs from the curr fields, which hold the values last drawn. Update handles health and mana
 * for both, then hands over to UpdateAlly for the death countdown or to UpdateHero for level and
 * experience. CharsInfoUpdated clears firstUpdateCompleted, which makes the next pass draw
 * regardless of those fields. InitializeAlly only sets the icon; the ally whose numbers are drawn
 * still comes from KDContext.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>
/// The hero's bars (health, mana, level and the experience within the level) or, with <see cref="IsAlly"/>, the
/// hired ally's (health, mana and, while it lies dead, the seconds until it stands up). Each value is drawn
/// again only when it changed, or on the first frame after "CharsInfoUpdated".
/// </summary>
public class GameCharacterInfoPanel : BaseUI
{
    public const string AllyIconFolder = "Allies/icons/";
    public const string AllyIconSuffix = "_bar_icon";
    public static readonly Color DeathCountdownColor = new(60f / 255f, 20f / 255f, 20f / 255f, 1f);

    public bool IsAlly;
    public GameFillableBar? hpBar;
    public GameFillableBar? mpBar;
    public GameFillableBar? xpBar;
    public Text? txtLevel;
    public Image? bgImage;

    protected bool firstUpdateCompleted;
    protected int currHp;
    protected int currMp;
    protected int currLevel;
    protected int currDeathTime;
    protected long currXp;
    protected KDConsts.CharStatuses currStatus;

    public void InitializeAlly(Ally? ally)
    {
        if (ally == null || bgImage == null)
            return;
        var icon = Resources.Load<Sprite>(AllyIconFolder + ally.AllyType + AllyIconSuffix);
        if (icon != null)
        {
            bgImage.sprite = icon;
            bgImage.color = Color.white;
        }
        else
            LogHelper.LogDebug("WARNING! Ally icon not found for " + ally.AllyType);
    }

    /// <summary>Sent to every behaviour of the map after the hero or the ally was loaded or changed.</summary>
    public void CharsInfoUpdated() => firstUpdateCompleted = false;

    protected override void Update()
    {
        base.Update();
        try
        {
            LevelCharacter? character = IsAlly ? KDContext.Ally : KDContext.Hero;
            // Returning here leaves firstUpdateCompleted as it was, so a full redraw asked for
            // before the character exists still happens once it does.
            if (character == null)
                return;
            bool all = !firstUpdateCompleted;
            if (all || character.HPCurrent != currHp)
            {
                hpBar?.SetValue(character.HPCurrent, character.GetMaxHealthPoints());
                currHp = character.HPCurrent;
            }
            if (all || character.MPCurrent != currMp)
            {
                mpBar?.SetValue(character.MPCurrent, character.GetMaxMagicPoints());
                currMp = character.MPCurrent;
            }
            if (IsAlly)
                UpdateAlly(character, all);
            else if (character is Hero hero)
                UpdateHero(hero, all);
            firstUpdateCompleted = true;
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
        }
    }

    private void UpdateAlly(LevelCharacter ally, bool all)
    {
        // Blanks the text on a change of status, so the last countdown number does not stay once
        // the ally is no longer dead.
        if (all || ally.Status != currStatus)
        {
            xpBar?.SetAlternateBg(ally.Status == KDConsts.CharStatuses.Dead);
            currStatus = ally.Status;
            SetText(txtLevel, "");
            if (txtLevel != null)
                txtLevel.color = DeathCountdownColor;
        }
        if (ally.Status != KDConsts.CharStatuses.Dead)
            return;
        // With 2.3 seconds left, 2.3 + 0.49 rounds to 3; comparing the whole number keeps the text
        // from being written again on every frame.
        int seconds = HudNumbers.CountdownSeconds(ally.DeathTimer);
        if (all || seconds != currDeathTime)
        {
            SetText(txtLevel, HudNumbers.Whole(seconds));
            currDeathTime = seconds;
        }
    }

    private void UpdateHero(Hero hero, bool all)
    {
        if (all || hero.CharLevel != currLevel)
        {
            SetText(txtLevel, HudNumbers.Whole(hero.CharLevel));
            currLevel = hero.CharLevel;
        }
        if (all || hero.CurrentXP != currXp)
        {
            // Both numbers count from the start of the level: with a start of 1000, the next level
            // at 1500 and 1200 gained, the bar gets 200 of 500, a fill of 0.4. If the two
            // thresholds are equal, the maximum is 0 and the bar hides itself.
            xpBar?.SetValue(hero.CurrentXP - hero.StartLevelRequiredXP, hero.NextLevelRequiredXP - hero.StartLevelRequiredXP);
            currXp = hero.CurrentXP;
        }
    }
}
