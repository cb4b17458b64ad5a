using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>
/// One button of a shop's category bar: an equipment category, the consumables, or the buy-back list. A grayed
/// button shows its category's picture dimmed, is disabled and ignores clicks.
/// </summary>
public class CategorySelectableIconPanel : BaseUI
{
    public delegate void OnCategoryButtonClickedDelegate(KDConsts.EquipCategories category, bool isConsumableCategory);

    public event OnCategoryButtonClickedDelegate? OnCategoryButtonClicked;

    public Button? button;
    public Image? imgCategoryOff;
    public Image? imgCategoryOn;
    public Image? imgHolderSelected;
    public Text? txtCaption;
    public KDConsts.EquipCategories EquipmentCategory;
    public bool IsConsumableCategory;

    private bool _isSelected;
    private bool _isGrayed;

    public bool IsSelected
    {
        get => _isSelected;
        set
        {
            _isSelected = value;
            SetActive(imgHolderSelected, value);
        }
    }

    public bool IsGrayed
    {
        get => _isGrayed;
        set
        {
            _isGrayed = value;
            ShowGrayedLook();
        }
    }

    protected override void Awake()
    {
        base.Awake();
        SetActive(imgHolderSelected, false);
        ShowGrayedLook();
        if (button != null)
            AddButtonOnClickListener(button, OnButtonClick);
        UIHelper.InitComponentSfx(gameObject);
    }

    public void SetCurrentCategory(KDConsts.EquipCategories category, bool isConsumableCategory)
    {
        EquipmentCategory = category;
        IsConsumableCategory = isConsumableCategory;
        string picture = CategoryPictures.PathOf(category, isConsumableCategory);
        if (imgCategoryOff != null)
            imgCategoryOff.sprite = Resources.Load<Sprite>(picture);
        if (imgCategoryOn != null)
            imgCategoryOn.sprite = Resources.Load<Sprite>(picture + CategoryPictures.OnSuffix);
        SetText(txtCaption, CaptionOf(category, isConsumableCategory));
        IsSelected = _isSelected;
        ShowGrayedLook();
        UIHelper.InitComponentSfx(gameObject);
    }

    /// <summary>The caption of a category button: the slot's name, or the consumables' word.</summary>
    public static string CaptionOf(KDConsts.EquipCategories category, bool isConsumableCategory) =>
        Engine.Language.KRes.GetString(isConsumableCategory ? "shopCategoryConsumables" : "shopCategory" + category);

    public void OnButtonClick()
    {
        if (IsGrayed || (button != null && !button.interactable))
            return;
        OnCategoryButtonClicked?.Invoke(EquipmentCategory, IsConsumableCategory);
    }

    /// <summary>A picture without a sprite (the buy-back button has none) stays hidden rather than drawn as a blank box.</summary>
    private void ShowGrayedLook()
    {
        SetActive(imgCategoryOff, _isGrayed && imgCategoryOff?.sprite != null);
        SetActive(imgCategoryOn, !_isGrayed && imgCategoryOn?.sprite != null);
        if (button != null)
            button.interactable = !_isGrayed;
    }
}
