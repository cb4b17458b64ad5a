/*
 * Handles what the player picks while shaping a hero. ConnectButtons ties each button to a small
 * handler, and the handlers meet in SetSex, SetClass, SetDifficulty, AddStats and RemoveStats,
 * which change the state first and then redraw the part of the screen that depends on it. Sex and
 * points live in the hero itself, class and difficulty in fields of the scene. The hero must exist
 * before any of this runs, and exceptions in those five methods go to HandleException instead of
 * escaping into the click.
 */
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Scenes;

/// <summary>The choices of the hero creation: sex, class, difficulty and the creation points.</summary>
public partial class HeroCreationScene
{
    /// <summary>
    /// The order decides who gets the remainder: ten unspent points become 3 strength, 3 dexterity,
    /// 2 intelligence and 2 constitution.
    /// </summary>
    private static readonly StatsTypes[] AutoAssignCycle = [StatsTypes.Str, StatsTypes.Dex, StatsTypes.Int, StatsTypes.Con];

    /// <summary>
    /// Must run after the attribute buttons have been looked up, because Connect passes over a
    /// button that is still null without any message.
    /// </summary>
    private void ConnectButtons()
    {
        Connect(btnSexMale, ButtonSexMaleClicked);
        Connect(btnSexFemale, ButtonSexFemaleClicked);
        Connect(btnClassWarrior, ButtonClassWarriorClicked);
        Connect(btnClassRanger, ButtonClassRangerClicked);
        Connect(btnClassMage, ButtonClassMageClicked);
        Connect(btnDiffNormal, ButtonDifficultyNormalClicked);
        Connect(btnDiffHard, ButtonDifficultyHardClicked);
        Connect(btnDiffNightmare, ButtonDifficultyNightmareClicked);
        Connect(btnDiffEasy, ButtonDifficultyEasyClicked);
        Connect(btnAddStatStr, ButtonAddStatsStrClicked);
        Connect(btnAddStatDex, ButtonAddStatsDexClicked);
        Connect(btnAddStatInt, ButtonAddStatsIntClicked);
        Connect(btnAddStatCon, ButtonAddStatsConClicked);
        Connect(btnRemoveStatStr, ButtonRemoveStatsStrClicked);
        Connect(btnRemoveStatDex, ButtonRemoveStatsDexClicked);
        Connect(btnRemoveStatInt, ButtonRemoveStatsIntClicked);
        Connect(btnRemoveStatCon, ButtonRemoveStatsConClicked);
        Connect(btnConfirmHero, ConfirmHeroClicked);
        Connect(btnHelp, GameHelpClicked);
        Connect(btnBack, ButtonBackClicked);
    }

    /// <summary>
    /// Lets the scene work with a button missing from its layout; that choice simply has no click.
    /// </summary>
    private void Connect(Button? button, Action action)
    {
        if (button != null)
            AddButtonOnClickListener(button, action);
    }

    public void ButtonSexMaleClicked() => SetSex(false);

    public void ButtonSexFemaleClicked() => SetSex(true);

    public void ButtonClassWarriorClicked() => SetClass(HeroClasses.Warrior);

    public void ButtonClassRangerClicked() => SetClass(HeroClasses.Ranger);

    public void ButtonClassMageClicked() => SetClass(HeroClasses.Mage);

    public void ButtonDifficultyNormalClicked() => SetDifficulty(KDConsts.GameDifficulties.NORMAL);

    /// <summary>
    /// The Hard button selects the constant named HARDCORE, and UpdateDifficulty pairs the two the
    /// same way.
    /// </summary>
    public void ButtonDifficultyHardClicked() => SetDifficulty(KDConsts.GameDifficulties.HARDCORE);

    public void ButtonDifficultyNightmareClicked() => SetDifficulty(KDConsts.GameDifficulties.NIGHTMARE);

    public void ButtonDifficultyEasyClicked() => SetDifficulty(KDConsts.GameDifficulties.EASY);

    public void ButtonAddStatsStrClicked() => AddStats(StatsTypes.Str);

    public void ButtonAddStatsDexClicked() => AddStats(StatsTypes.Dex);

    public void ButtonAddStatsIntClicked() => AddStats(StatsTypes.Int);

    public void ButtonAddStatsConClicked() => AddStats(StatsTypes.Con);

    public void ButtonRemoveStatsStrClicked() => RemoveStats(StatsTypes.Str);

    public void ButtonRemoveStatsDexClicked() => RemoveStats(StatsTypes.Dex);

    public void ButtonRemoveStatsIntClicked() => RemoveStats(StatsTypes.Int);

    public void ButtonRemoveStatsConClicked() => RemoveStats(StatsTypes.Con);

    /// <summary>
    /// Writes to the hero before redrawing, since UpdateCurrentSex reads the sex back from it and
    /// the displayed figure is set from it.
    /// </summary>
    private void SetSex(bool female)
    {
        try
        {
            hero!.SetFemale(female);
            UpdateCurrentSex();
            UpdateHero();
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    /// <summary>A class starts over from its own values, whatever points were moved before.</summary>
    private void SetClass(HeroClasses heroClass)
    {
        try
        {
            // Exactly one of the three flags is true. The field follows only after this call
            // succeeds, so if it throws, the previous class stays selected.
            KDContext.InitNewHeroClass(hero!, heroClass == HeroClasses.Warrior, heroClass == HeroClasses.Ranger, heroClass == HeroClasses.Mage);
            selectedClass = heroClass;
            UpdateCurrentClass();
            UpdateHero();
            // The reset changes attribute values and points, so the numbers and the plus and minus
            // buttons have to be refreshed as well.
            UpdateStatsInfo();
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    /// <summary>
    /// The choice stays in the field and does not touch the hero; it is handed on when the
    /// confirmation is accepted.
    /// </summary>
    private void SetDifficulty(int difficulty)
    {
        try
        {
            selectedDifficulty = difficulty;
            UpdateDifficulty();
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    public void UpdateCurrentSex()
    {
        bool female = hero!.IsFemale;
        ShowPair(btnSexMale, btnSexMaleSelected, !female);
        ShowPair(btnSexFemale, btnSexFemaleSelected, female);
    }

    public void UpdateCurrentClass()
    {
        ShowPair(btnClassWarrior, btnClassWarriorSelected, selectedClass == HeroClasses.Warrior);
        ShowPair(btnClassRanger, btnClassRangerSelected, selectedClass == HeroClasses.Ranger);
        ShowPair(btnClassMage, btnClassMageSelected, selectedClass == HeroClasses.Mage);
    }

    /// <summary>
    /// A value matching none of the four constants leaves all four options unchosen and the
    /// description blank, because DifficultyTextKey then returns null.
    /// </summary>
    public void UpdateDifficulty()
    {
        ShowPair(btnDiffNormal, btnDiffNormalSelected, selectedDifficulty == KDConsts.GameDifficulties.NORMAL);
        ShowPair(btnDiffHard, btnDiffHardSelected, selectedDifficulty == KDConsts.GameDifficulties.HARDCORE);
        ShowPair(btnDiffNightmare, btnDiffNightmareSelected, selectedDifficulty == KDConsts.GameDifficulties.NIGHTMARE);
        ShowPair(btnDiffEasy, btnDiffEasySelected, selectedDifficulty == KDConsts.GameDifficulties.EASY);
        SetText(txtDifficultyDesc, DifficultyTextKey(selectedDifficulty) is { } key ? KRes.GetString(key) : "");
    }

    /// <summary>The text key that describes a difficulty; none for a value that is not one.</summary>
    public static string? DifficultyTextKey(int difficulty) => difficulty switch
    {
        KDConsts.GameDifficulties.NORMAL => "gamedifficultynormal",
        KDConsts.GameDifficulties.HARDCORE => "gamedifficultyhardcore",
        KDConsts.GameDifficulties.NIGHTMARE => "gamedifficultynightmare",
        KDConsts.GameDifficulties.EASY => "gamedifficultyeasy",
        _ => null,
    };

    /// <summary>
    /// Moves one point from the free pool to an attribute, so the sum of both stays the same. With
    /// an empty pool nothing moves and the screen is only redrawn.
    /// </summary>
    public void AddStats(StatsTypes type)
    {
        try
        {
            if (hero!.AvailableStatsPoints > 0)
            {
                SetUserPoints(type, UserPoints(type) + 1);
                hero.AvailableStatsPoints--;
            }
            UpdateStatsInfo();
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    /// <summary>
    /// Gives back only points the player has put in; with none in this attribute, its value cannot
    /// be lowered further.
    /// </summary>
    public void RemoveStats(StatsTypes type)
    {
        try
        {
            if (UserPoints(type) > 0)
            {
                SetUserPoints(type, UserPoints(type) - 1);
                hero!.AvailableStatsPoints++;
            }
            UpdateStatsInfo();
        }
        catch (Exception ex)
        {
            HandleException(ex);
        }
    }

    /// <summary>Unspent points go out one at a time to strength, dexterity, intelligence and constitution in turn.</summary>
    public void AutoAssignPoints()
    {
        // Each pass uses up one point, so the loop ends when the pool is empty and does nothing if
        // it already was. It starts at strength on each call, whatever was spent by hand: with 6
        // points left, strength and dexterity gain 2, intelligence and constitution 1.
        for (int i = 0; hero!.AvailableStatsPoints > 0; i++)
        {
            var type = AutoAssignCycle[i % AutoAssignCycle.Length];
            SetUserPoints(type, UserPoints(type) + 1);
            hero.AvailableStatsPoints--;
        }
    }

    public void UpdateStatsInfo()
    {
        var stats = hero!.Stats;
        // One pool feeds all attributes, so the four plus buttons turn on and off together, while
        // each minus button depends on its own attribute's points.
        bool free = hero.AvailableStatsPoints > 0;
        SetText(txtAvailableStatsPoints, hero.AvailableStatsPoints.ToString(System.Globalization.CultureInfo.InvariantCulture));
        foreach (var (type, value, add, remove) in new[]
                 {
                     (StatsTypes.Str, txtStatsStr, btnAddStatStr, btnRemoveStatStr),
                     (StatsTypes.Dex, txtStatsDex, btnAddStatDex, btnRemoveStatDex),
                     (StatsTypes.Int, txtStatsInt, btnAddStatInt, btnRemoveStatInt),
                     (StatsTypes.Con, txtStatsCon, btnAddStatCon, btnRemoveStatCon),
                 })
        {
            if (add != null)
                add.interactable = free;
            if (remove != null)
                remove.interactable = UserPoints(type) > 0;
            // Shows the hero's attribute value, not the count of user points that governs the
            // minus button.
            int shown = type switch
            {
                StatsTypes.Str => stats.Str,
                StatsTypes.Dex => stats.Dex,
                StatsTypes.Int => stats.Int,
                _ => stats.Con,
            };
            SetText(value, shown.ToString(System.Globalization.CultureInfo.InvariantCulture));
        }
    }

    /// <summary>
    /// Without a display stage the call does nothing, and the rest of the screen keeps working.
    /// </summary>
    public void UpdateHero()
    {
        if (displayEnv != null)
            displayEnv.SetHero(hero, false);
    }

    /// <summary>
    /// Anything other than Str, Dex and Int counts as constitution. SetUserPoints falls back the
    /// same way, and the two must agree or a point would be read from one attribute and written to
    /// another.
    /// </summary>
    private int UserPoints(StatsTypes type) => type switch
    {
        StatsTypes.Str => hero!.Stats.UserStr,
        StatsTypes.Dex => hero!.Stats.UserDex,
        StatsTypes.Int => hero!.Stats.UserInt,
        _ => hero!.Stats.UserCon,
    };

    /// <summary>
    /// Checks no range: AddStats and AutoAssignPoints raise the value only while free points
    /// remain, and RemoveStats lowers it only from above zero.
    /// </summary>
    private void SetUserPoints(StatsTypes type, int value)
    {
        var stats = hero!.Stats;
        switch (type)
        {
            case StatsTypes.Str: stats.UserStr = value; break;
            case StatsTypes.Dex: stats.UserDex = value; break;
            case StatsTypes.Int: stats.UserInt = value; break;
            default: stats.UserCon = value; break;
        }
    }

    /// <summary>Of an option's button and its chosen look exactly one shows.</summary>
    private void ShowPair(Button? button, GameObject? selected, bool isChosen)
    {
        // The plain button disappears while its option is chosen, so the current choice offers no
        // button to click again.
        SetActive(button, !isChosen);
        SetActive(selected, isChosen);
    }
}
