using System.Globalization;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>
/// The ally shown for hire: name, a line under it (its description, or its level where the description only
/// repeats the name), health, mana, attack and defense, its three star ratings, and either the price with the
/// hire button or the note that it already serves the hero.
/// </summary>
public class AllyStatsPanel : BaseUI
{
    public event Action? HireAllyClicked;

    public Text? txtCharName;
    public Text? txtCharDescription;
    public Text? txtCharHp;
    public Text? txtCharMp;
    public Text? txtCharAttack;
    public Text? txtCharDefense;
    public Text? txtGoldCost;
    public Text? txtIthralsCost;
    public GameObject? currentAllyPanel;
    public GameObject? purchasePanel;
    public Button? btnHire;
    public Ally? ally;
    public bool isPurchaseEnabled;
    public GameObject? RatingOffensePanel;
    public GameObject? RatingDefensePanel;
    public GameObject? RatingSupportPanel;

    protected override void Awake()
    {
        base.Awake();
        if (btnHire != null)
            AddButtonOnClickListener(btnHire, ButtonHireClicked);
    }

    public void SetCurrentCharacter(Ally? shown)
    {
        ally = shown;
        LoadCharStats();
    }

    private void LoadCharStats()
    {
        try
        {
            SetActive(gameObject, ally != null);
            if (ally == null)
                return;
            isPurchaseEnabled = KDContext.Slot?.Ally?.AllyType != ally.AllyType;
            var descs = EnemyStatsHelper.GetAllyDescs(ally.AllyType);
            SetText(txtCharName, descs.Length > 0 ? descs[0] : "");
            SetText(txtCharDescription, DescriptionLine(descs.Length > 0 ? descs[0] : "", descs.Length > 1 ? descs[1] : "", ally.CharLevel));
            SetText(txtCharHp, ally.GetMaxHealthPoints().ToString(CultureInfo.InvariantCulture));
            SetText(txtCharMp, ally.GetMaxMagicPoints().ToString(CultureInfo.InvariantCulture));
            SetText(txtCharAttack, ally.GetCurrentDamagePerSecond(false).ToString("0.0", GameText.Culture));
            SetText(txtCharDefense, ally.GetCurrentArmor().ToString(CultureInfo.InvariantCulture));
            SetText(txtGoldCost, ally.HireGoldCost.ToString("#,##0", GameText.Culture));
            SetText(txtIthralsCost, ally.HireIthralsCost.ToString("#,##0", GameText.Culture));
            SetActive(purchasePanel, isPurchaseEnabled);
            SetActive(currentAllyPanel, !isPurchaseEnabled);
            LoadAllyRating();
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>The line under the ally's name: its description, or its level when the description is only the name again.</summary>
    public static string DescriptionLine(string name, string description, int level)
        => description.Length > 0 && !string.Equals(description.Trim(), name.Trim(), StringComparison.OrdinalIgnoreCase)
            ? description
            : GameText.Format(KRes.GetString("charLevel"), level);

    public void LoadAllyRating()
    {
        LoadAllyRating(RatingOffensePanel, ally?.RatingOffense ?? 0);
        LoadAllyRating(RatingDefensePanel, ally?.RatingDefense ?? 0);
        LoadAllyRating(RatingSupportPanel, ally?.RatingSupport ?? 0);
    }

    /// <summary>Every image under the row is a star worth two points, full, half or empty by the rating.</summary>
    public static void LoadAllyRating(GameObject? parent, int ratingValue)
    {
        if (parent == null)
            return;
        var stars = parent.GetComponentsInChildren<Image>(true);
        for (int k = 0; k < stars.Length; k++)
            stars[k].sprite = Resources.Load<Sprite>(StarSprite(ratingValue, k));
    }

    /// <summary>The sprite of the k-th star (from 0) of a rating.</summary>
    public static string StarSprite(int ratingValue, int k) =>
        ratingValue >= 2 * k + 2 ? Templates.RatingStarIcons.Full
        : ratingValue == 2 * k + 1 ? Templates.RatingStarIcons.Half
        : Templates.RatingStarIcons.Gray;

    public void ButtonHireClicked()
    {
        try
        {
            if (isPurchaseEnabled)
                HireAllyClicked?.Invoke();
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }
}
