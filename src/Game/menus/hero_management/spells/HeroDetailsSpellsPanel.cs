/*
 * Joins the category buttons, the spell tree and the details panel for one hero. SetCurrentHero
 * loads the categories and then the tree; a click on a category loads the tree again for that
 * category. A selection in the tree travels by event to the details panel, whose learn button
 * raises another event that opens a confirmation dialog. If the player accepts, Learn changes the
 * hero and rebuilds the tree. SetParent has to be called before a spell can be learned, since the
 * scene creates the dialog.
 */
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Scenes;
using Vantor.KeldraARPG1.Utilities;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>The spells tab: a button per category, the category's tree, the selected spell's details, and learning with a confirmation.</summary>
public class HeroDetailsSpellsPanel : BaseUI
{
    public const string LearnSound = "General/LearnSpell";

    public Hero? currentHero;
    public List<GameCardSpell> spells = [];
    public List<KDConsts.SpellCategories> categories = [];
    public KDConsts.SpellCategories selectedCategory;
    public List<SpellCategoryToggle> categoriesPanels = [];
    public Transform? categoriesGrid;
    public GameObject? categoryPrefab;
    public SpellsTreePanel? treePanel;
    public SpellDetailsPanel? detailsPanel;
    public ConfirmDialog? confirmDlg;
    /// <summary>
    /// Holds the spell between opening the dialog and its closing; null while no confirmation is
    /// pending.
    /// </summary>
    public GameCardSpell? confirmingSpell;
    public BaseUIScene? parentScene;

    protected override void Awake()
    {
        base.Awake();
        try
        {
            // The handlers are attached only to panels already assigned when Awake runs.
            if (detailsPanel != null)
                detailsPanel.ButtonLearnClicked += DetailsPanel_ButtonLearnClicked;
            if (treePanel != null)
                treePanel.OnItemSelected += TreePanel_OnItemSelected;
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
        }
    }

    public void SetParent(BaseUIScene scene) => parentScene = scene;

    public bool IsDialogOpen() => confirmDlg != null && confirmDlg.IsOpen;

    public void SetCurrentHero(Hero hero)
    {
        try
        {
            currentHero = hero;
            // The categories come first because loading them picks selectedCategory, which
            // LoadSpellTree reads.
            LoadSpellCategories();
            LoadSpellTree();
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    private void LoadSpellCategories()
    {
        categories = CardsHelper.GetSpellCategories();
        UIHelper.DestroyChildren(categoriesGrid!);
        categoriesPanels = [];
        foreach (var category in categories)
        {
            var toggle = Object.Instantiate(categoryPrefab!).GetComponent<SpellCategoryToggle>()!;
            toggle.SetCurrentCategory(category);
            toggle.transform.SetParent(categoriesGrid, false);
            toggle.transform.localScale = System.Numerics.Vector3.One;
            toggle.OnItemButtonClicked += CategoryToggle_OnItemButtonClicked;
            categoriesPanels.Add(toggle);
        }
        // The first category is marked directly and not through the click handler, so the tree is
        // not loaded here; SetCurrentHero does that next. With no categories, selectedCategory
        // keeps its earlier value.
        if (categoriesPanels.Count > 0)
        {
            selectedCategory = categories[0];
            categoriesPanels[0].IsSelected = true;
        }
    }

    public void CategoryToggle_OnItemButtonClicked(SpellCategoryToggle toggle, KDConsts.SpellCategories category)
    {
        try
        {
            // Clearing the whole row before marking the clicked button keeps a single category
            // selected, without having to know which one was selected before.
            foreach (var panel in categoriesPanels)
                panel.IsSelected = false;
            selectedCategory = category;
            toggle.IsSelected = true;
            LoadSpellTree();
        }
        catch (Exception ex)
        {
            Debug.LogError("Error: " + ex.Message);
        }
    }

    public void LoadSpellTree()
    {
        spells = CardsHelper.GetHeroSpellTree(currentHero!, selectedCategory);
        // The details panel needs the hero before a spell arrives, because its learn check
        // compares the two. Passing null hides it, so it stays hidden when the category has no
        // spells; otherwise SelectFirstItem raises the selection event and fills it again.
        detailsPanel!.SetCurrentHero(currentHero!);
        detailsPanel.SetCurrentItem(spells, null);
        treePanel!.SetItems(selectedCategory, spells);
        treePanel.SelectFirstItem();
        treePanel.SetAvailableSkillPoints(currentHero!.AvailableSpellPoints);
    }

    public void TreePanel_OnItemSelected(GameCardSpell spell) => detailsPanel?.SetCurrentItem(spells, spell);

    public void DetailsPanel_ButtonLearnClicked(GameCardSpell spell)
    {
        try
        {
            // Stored before the dialog is shown, because the close handler gets only the dialog
            // and the answer and takes the spell from this field.
            confirmingSpell = spell;
            string body = GameText.Format(KRes.GetString("heroesConfirmSpell"), spell.Name, spell.SpellLevel);
            var dialog = parentScene!.CreateConfirmDialog(KRes.GetString("stdDialogTitle"), body, BaseUIScene.ConfirmDialogSizes.Medium);
            dialog.ConfirmDialogClosed += DlgLearn_ConfirmDialogClosed;
            confirmDlg = dialog;
            dialog.Show();
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    public void DlgLearn_ConfirmDialogClosed(ConfirmDialog dialog, bool result)
    {
        try
        {
            if (result && confirmingSpell is { } spell)
                Learn(spell);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
        finally
        {
            // Runs after a yes, a no or an exception in Learn alike, so no pending spell or closed
            // dialog is left behind for IsDialogOpen or the next confirmation.
            confirmingSpell = null;
            confirmDlg = null;
            parentScene?.DestroyDialog(dialog);
        }
    }

    /// <summary>Learns the spell or its next level for one spell point, and shows it again in the rebuilt tree.</summary>
    public void Learn(GameCardSpell spell)
    {
        // The points are not checked again here: the learn button is shown only when
        // IsLearnEnabled has found at least one point and a sufficient hero level.
        currentHero!.EquipSpell(spell);
        currentHero.AvailableSpellPoints--;
        PlaySfxFromParent(LearnSound);
        LoadSpellTree();
        // LoadSpellTree has just selected the first spell, so the learned one is selected again
        // afterwards. SelectItem matches by SpellType, which also works when the rebuilt list
        // holds other objects than this one.
        treePanel!.SelectItem(spell);
    }
}
