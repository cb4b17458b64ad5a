using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>One button of a shop's category bar: an equipment category, the consumables, or the buy-back list.</summary>
public class CategorySelectableIconPanel : BaseUI
{
    public delegate void OnCategoryButtonClickedDelegate(KDConsts.EquipCategories category, bool isConsumableCategory);

    public event OnCategoryButtonClickedDelegate? OnCategoryButtonClicked;

    public Button? button;
    public Image? imgSelected;
    public Image? imgGrayed;
    public Text? txtCaption;

    private bool isSelected;
    private bool isGrayed;

    public KDConsts.EquipCategories Category { get; private set; }

    public bool IsConsumableCategory { get; private set; }

    public bool IsSelected
    {
        get => isSelected;
        set
        {
            isSelected = value;
            SetActive(imgSelected, value);
        }
    }

    public bool IsGrayed
    {
        get => isGrayed;
        set
        {
            isGrayed = value;
            SetActive(imgGrayed, value);
        }
    }

    protected override void Awake()
    {
        base.Awake();
        SetActive(imgSelected, false);
        SetActive(imgGrayed, false);
        if (button != null)
            AddButtonOnClickListener(button, OnButtonClick);
        UIHelper.InitComponentSfx(gameObject);
    }

    public void SetCurrentCategory(KDConsts.EquipCategories category, bool isConsumableCategory)
    {
        Category = category;
        IsConsumableCategory = isConsumableCategory;
        SetText(txtCaption, CaptionOf(category, isConsumableCategory));
    }

    /// <summary>The caption of a category button: the slot's name, or the consumables' word.</summary>
    public static string CaptionOf(KDConsts.EquipCategories category, bool isConsumableCategory) =>
        Engine.Language.KRes.GetString(isConsumableCategory ? "shopCategoryConsumables" : "shopCategory" + category);

    public void OnButtonClick() => OnCategoryButtonClicked?.Invoke(Category, IsConsumableCategory);
}
