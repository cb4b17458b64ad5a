/*
 * Shows a category as two buttons with the same caption, of which ShowSelection keeps one active
 * according to IsSelected. Both raise OnItemButtonClicked with the toggle and its category. A
 * click does not change the selection here; the listener sets IsSelected, since it also has to
 * clear the other toggles.
 */
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>The tab button of one spell category, in its normal or its selected look.</summary>
public class SpellCategoryToggle : SelectableUI
{
    public delegate void OnItemButtonClickedDelegate(SpellCategoryToggle toggle, KDConsts.SpellCategories category);

    public event OnItemButtonClickedDelegate? OnItemButtonClicked;

    public Button? btn;
    public Button? btnSelected;
    public Text? txt;
    public Text? txtSelected;
    public KDConsts.SpellCategories Category;

    protected override void Awake()
    {
        base.Awake();
        if (btn != null)
            AddButtonOnClickListener(btn, OnButtonClick);
        // The selected look reports clicks too, so clicking the current category raises the event
        // again.
        if (btnSelected != null)
            AddButtonOnClickListener(btnSelected, OnButtonClick);
        ShowSelection();
        UIHelper.InitComponentSfx(gameObject);
    }

    public void SetCurrentCategory(KDConsts.SpellCategories category)
    {
        try
        {
            Category = category;
            // Both captions get the name, because either button may be the visible one later.
            var name = CardsHelper.GetSpellCategoryName(category);
            SetText(txt, name);
            SetText(txtSelected, name);
            ShowSelection();
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    protected override void ShowSelection()
    {
        SetActive(btn, !IsSelected);
        SetActive(btnSelected, IsSelected);
    }

    public void OnButtonClick() => OnItemButtonClicked?.Invoke(this, Category);
}
