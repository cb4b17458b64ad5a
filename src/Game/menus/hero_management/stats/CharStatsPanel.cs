using System.Globalization;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Domain.Character;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;
using Object = Keldra.Engine.Core.Object;
using Vantor.KeldraARPG1.Engine.Language;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>
/// The hero's name, level, experience and four attributes, with the plus buttons for unspent points and the
/// cancel of this visit's points; below, the headline values and on request the sheet of every derived value.
/// </summary>
public class CharStatsPanel : BaseUI
{
    public static readonly Color RaisedByEquipment = new(0.45f, 0.40f, 1.00f, 1f);
    public static readonly Color PlainAttribute = new(0.95f, 0.50f, 0.12f, 1f);

    public event HeroEquipmentUpdatedDelegate? HeroEquipmentUpdated;

    public Text? txtCharName;
    public Text? txtCharLevel;
    public Text? txtCharXp;
    public Text? txtStatsStr;
    public Text? txtStatsDex;
    public Text? txtStatsInt;
    public Text? txtStatsCon;
    public GameObject? pnlStatsPoints;
    public Text? txtStatsPoints;
    public Button? btnIncreaseStatsStr;
    public Button? btnIncreaseStatsDex;
    public Button? btnIncreaseStatsInt;
    public Button? btnIncreaseStatsCon;
    public Button? btnStatsCancel;
    public Button? btnEditCharName;
    public Button? btnStatsDetails;
    public Text? txtCharHp;
    public Text? txtCharMp;
    public Text? txtCharAttack;
    public Text? txtCharDefense;
    public Hero? currentHero;
    public bool hasPointsAvailable;
    public bool isStatsDetailsVisible;
    public GameObject? pnlStatsDetails;
    public Transform? gridStatsDetails;
    public Transform? gridInfoDetails;
    public GameObject? statsDetailsTextPrefab;
    public GameObject? statsInfoTextPrefab;

    protected override void Awake()
    {
        base.Awake();
        Bind(btnIncreaseStatsStr, ButtonIncreaseSTRClicked);
        Bind(btnIncreaseStatsDex, ButtonIncreaseDEXClicked);
        Bind(btnIncreaseStatsInt, ButtonIncreaseINTClicked);
        Bind(btnIncreaseStatsCon, ButtonIncreaseCONClicked);
        Bind(btnStatsCancel, ButtonCancelStatsClicked);
        Bind(btnStatsDetails, ButtonStatsDetailsClicked);
        try
        {
            isStatsDetailsVisible = false;
            SetActive(pnlStatsDetails, false);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    public void SetCurrentCharacter(Hero hero)
    {
        currentHero = hero;
        hero.EditStats = new StdStats();
        hasPointsAvailable = hero.AvailableStatsPoints > 0;
        LoadCharStats();
    }

    public void LoadCharStats()
    {
        if (currentHero is not { } hero)
            return;
        try
        {
            SetText(txtCharName, hero.Name);
            SetText(txtCharLevel, Plain(hero.CharLevel));
            SetText(txtCharXp, GameText.Format(KUIRes.GetString("heroXpValue"), hero.CurrentXP, hero.NextLevelRequiredXP));
            SetActive(pnlStatsPoints, hasPointsAvailable);
            SetText(txtStatsPoints, Plain(hero.AvailableStatsPoints));
            bool canSpend = hero.AvailableStatsPoints > 0;
            foreach (var plus in new[] { btnIncreaseStatsStr, btnIncreaseStatsDex, btnIncreaseStatsInt, btnIncreaseStatsCon })
                SetActive(plus, canSpend);
            var edit = hero.EditStats;
            SetActive(btnStatsCancel, edit.Str > 0 || edit.Dex > 0 || edit.Int > 0 || edit.Con > 0);
            var stats = hero.GetCurrentStats();
            Attribute(txtStatsStr, stats.Str, stats.IsStrIncreased);
            Attribute(txtStatsDex, stats.Dex, stats.IsDexIncreased);
            Attribute(txtStatsInt, stats.Int, stats.IsIntIncreased);
            Attribute(txtStatsCon, stats.Con, stats.IsConIncreased);
            SetText(txtCharHp, Plain(hero.GetMaxHealthPoints()));
            SetText(txtCharMp, Plain(hero.GetMaxMagicPoints()));
            SetText(txtCharDefense, Plain(hero.GetCurrentArmor()));
            SetText(txtCharAttack, hero.GetCurrentDamagePerSecond(false).ToString("0.0", GameText.Culture));
            LoadStatsDetails();
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    public void UpdateHeroName(string newCharName)
    {
        try
        {
            SetText(txtCharName, newCharName);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
        }
    }

    public void ButtonIncreaseSTRClicked() => IncreaseStats(true, false, false, false);

    public void ButtonIncreaseDEXClicked() => IncreaseStats(false, false, true, false);

    public void ButtonIncreaseINTClicked() => IncreaseStats(false, true, false, false);

    public void ButtonIncreaseCONClicked() => IncreaseStats(false, false, false, true);

    /// <summary>Spends one point on each attribute whose flag is set; every button sets one.</summary>
    public void IncreaseStats(bool incSTR, bool incINT, bool incDEX, bool incCON)
    {
        if (currentHero is not { } hero || hero.AvailableStatsPoints <= 0)
            return;
        var edit = hero.EditStats;
        var stats = hero.Stats;
        if (incSTR)
        {
            edit.Str++;
            stats.UserStr++;
        }
        if (incINT)
        {
            edit.Int++;
            stats.UserInt++;
        }
        if (incDEX)
        {
            edit.Dex++;
            stats.UserDex++;
        }
        if (incCON)
        {
            edit.Con++;
            stats.UserCon++;
        }
        hero.AvailableStatsPoints--;
        LoadCharStats();
    }

    /// <summary>Takes back this visit's points; a piece the hero can no longer wear comes off.</summary>
    public void ButtonCancelStatsClicked()
    {
        if (currentHero is not { } hero)
            return;
        var edit = hero.EditStats;
        hero.Stats.UserStr -= edit.Str;
        hero.Stats.UserDex -= edit.Dex;
        hero.Stats.UserInt -= edit.Int;
        hero.Stats.UserCon -= edit.Con;
        hero.AvailableStatsPoints += edit.Str + edit.Dex + edit.Int + edit.Con;
        try
        {
            hero.EditStats = new StdStats();
            LoadCharStats();
            if (hero.CheckHeroesEquipment())
                HeroEquipmentUpdated?.Invoke();
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    public void ButtonStatsDetailsClicked()
    {
        isStatsDetailsVisible = !isStatsDetailsVisible;
        SetActive(pnlStatsDetails, isStatsDetailsVisible);
    }

    /// <summary>Rebuilds both grids of the details sheet from <see cref="CharStatsSheet"/>.</summary>
    public void LoadStatsDetails()
    {
        if (gridStatsDetails != null)
            UIHelper.DestroyChildren(gridStatsDetails);
        if (gridInfoDetails != null)
            UIHelper.DestroyChildren(gridInfoDetails);
        try
        {
            foreach (var line in CharStatsSheet.ValueLines(currentHero!))
                AddLine(gridStatsDetails, statsDetailsTextPrefab, line);
            foreach (var line in CharStatsSheet.AttributeLines(currentHero!.GetCurrentStats()))
                AddLine(gridInfoDetails, statsInfoTextPrefab, line);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
        }
    }

    private static void AddLine(Transform? grid, GameObject? template, string text)
    {
        if (grid == null || template == null)
            return;
        var line = Object.Instantiate(template);
        line.transform.SetParent(grid, false);
        line.transform.localScale = System.Numerics.Vector3.One;
        WidgetTexts.SetText(line.GetComponentInChildren<Text>(true), text);
    }

    private void Attribute(Text? text, int value, bool raised)
    {
        SetText(text, Plain(value));
        if (text != null)
            text.color = raised ? RaisedByEquipment : PlainAttribute;
    }

    private void Bind(Button? button, Action action)
    {
        if (button != null)
            AddButtonOnClickListener(button, action);
    }

    private static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);
}
