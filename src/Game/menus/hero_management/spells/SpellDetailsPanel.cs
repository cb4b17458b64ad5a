/*
 * Shows one spell of the tree for the current hero and lets the player learn it or change its cast
 * button. SetCurrentHero has to come before SetCurrentItem, which fills the texts and asks
 * IsLearnEnabled which button or reason to show. Learning is only announced through
 * ButtonLearnClicked; the listener carries it out. Binding is done here: OpenBindings lists the
 * numbers, and OnSpellBindingClicked writes the choice to the hero's spells and to the tree's
 * list, which are matched by SpellType.
 */
using System.Globalization;
using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;
using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Panels;

/// <summary>
/// The selected spell: costs, descriptions of this and the next level, why it cannot be learned yet, the
/// learn button, and the cast button it is bound to with the row of numbers to swap it to.
/// </summary>
public class SpellDetailsPanel : BaseUI
{
    public delegate void ButtonLearnClickedDelegate(GameCardSpell spell);

    public event ButtonLearnClickedDelegate? ButtonLearnClicked;

    public Hero? currentHero;
    /// <summary>
    /// The spells of the tree now shown, used to name the spell above and to keep the bindings of
    /// these entries in step with the hero's own.
    /// </summary>
    public List<GameCardSpell> treePanelSpells = [];
    public GameCardSpell? Item;
    public Text? txtItemName;
    public Text? txtLevel;
    public Image? imgItemIcon;
    public Text? txtManaCost;
    public Text? txtCooldown;
    public Text? txtPassiveLabel;
    public Text? txtToggleLabel;
    public GameObject? SpellLabelDescNext;
    public Text? txtSpellDescCurr;
    public Text? txtSpellDescNext;
    public GameObject? spellRequirementsPanel;
    public Text? txtSpellRequirements;
    public Text? txtSpellMaxLevel;
    public Text? txtSpellRequirePrevSpell;
    public Text? txtButtonLearn;
    public Button? btnLearn;
    public Button? btnBinding;
    public Transform? GridBindings;
    public GameObject? ButtonBindingsPrefab;

    protected override void Awake()
    {
        base.Awake();
        if (btnLearn != null)
            AddButtonOnClickListener(btnLearn, BtnLearnClicked);
        if (btnBinding != null)
            AddButtonOnClickListener(btnBinding, BtnBindingClicked);
    }

    public void SetCurrentHero(Hero hero) => currentHero = hero;

    public void SetCurrentItem(List<GameCardSpell> spells, GameCardSpell? spell)
    {
        treePanelSpells = spells;
        // Set before anything is shown, because IsLearnEnabled and UpdateBinding read Item and not
        // the parameter.
        Item = spell;
        try
        {
            if (spell == null)
            {
                gameObject.SetActive(false);
                return;
            }
            var next = CardsHelper.GetSpellNextLevel(spell);
            gameObject.SetActive(true);
            SetText(txtItemName, spell.Name);
            SetText(txtLevel, GameText.Format(KRes.GetString("spellLevel"), spell.SpellLevel));
            // The four texts are hidden first, since the last spell may have been of another kind.
            // A passive spell then shows only its label, a toggle spell its cost and toggle label,
            // and any other its cost and cooldown.
            foreach (var text in new[] { txtManaCost, txtPassiveLabel, txtToggleLabel, txtCooldown })
                SetActive(text, false);
            if (spell.IsPassive)
            {
                SetActive(txtPassiveLabel, true);
            }
            else
            {
                SetText(txtManaCost, CardsHelper.GetStatsText(KRes.GetString("spellMagicCost"), Plain(spell.MagicCost), true));
                SetActive(txtManaCost, true);
                if (spell.IsToggle)
                {
                    SetActive(txtToggleLabel, true);
                }
                else
                {
                    SetText(txtCooldown, CardsHelper.GetStatsText(KRes.GetString("spellCooldown"), GameText.Format(KRes.GetString("valueSeconds"), spell.CooldownTime), true));
                    SetActive(txtCooldown, true);
                }
            }
            if (imgItemIcon != null)
                imgItemIcon.sprite = LevelPrefabs.GetSpellIcon(spell);
            SetText(txtSpellDescCurr, spell.Description);
            // The next level is described only for a learned spell that has one; for an unlearned
            // spell the current description already tells what learning brings.
            bool showNext = spell.IsEquipped && next != null;
            SetActive(SpellLabelDescNext, showNext);
            SetActive(txtSpellDescNext, showNext);
            if (showNext)
                SetText(txtSpellDescNext, next!.NextLevelDescription);
            // The requirement and the button speak of the level to be learned: a learned level 2
            // spell gives level 3, an unlearned level 1 spell gives itself. At the top level
            // target is null and the old texts stay, but both are hidden below.
            var target = spell.IsEquipped ? next : spell;
            if (target != null)
            {
                SetText(txtSpellRequirements, GameText.Format(KRes.GetString("spellRequiredLevel"), target.MinHeroLevel));
                SetText(txtButtonLearn, GameText.Format(KRes.GetString("spellLearnLevel"), target.SpellLevel));
            }
            // The row of numbers is closed on a change of spell, so that numbers opened for one
            // spell are not applied to another.
            SetActive(GridBindings, false);
            // Only a learned spell that is not passive can be put on a cast button.
            if (!spell.IsEquipped || spell.IsPassive)
            {
                SetActive(btnBinding, false);
            }
            else
            {
                SetActive(btnBinding, true);
                UpdateBinding();
            }
            bool canLearn = IsLearnEnabled(out bool isRequirementOk, out bool isMaxReached, out bool isPrevSpellRequired);
            // At most one reason is shown, in the order top level, spell above missing, hero level
            // too low. If only the spell points are lacking, the button is hidden and no reason
            // appears.
            SetActive(btnLearn, canLearn);
            SetActive(txtSpellMaxLevel, isMaxReached);
            SetActive(txtSpellRequirePrevSpell, !isMaxReached && isPrevSpellRequired);
            SetActive(txtSpellRequirements, !isMaxReached && !isPrevSpellRequired && !isRequirementOk);
            SetActive(spellRequirementsPanel, isMaxReached || isPrevSpellRequired || !isRequirementOk);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>Whether the shown spell (or its next level) can be learned now, and the reasons it cannot.</summary>
    public bool IsLearnEnabled(out bool isRequirementOk, out bool isMaxReached, out bool isPrevSpellRequired)
    {
        isRequirementOk = false;
        isMaxReached = false;
        isPrevSpellRequired = false;
        if (Item is not { } spell || currentHero is not { } hero)
            return false;
        var target = spell.IsEquipped ? CardsHelper.GetSpellNextLevel(spell) : spell;
        if (target == null)
        {
            // Returns before the level check, so isRequirementOk stays false at the top level;
            // callers have to look at isMaxReached first.
            isMaxReached = true;
            return false;
        }
        isRequirementOk = hero.CharLevel >= target.MinHeroLevel;
        // Row 1 has nothing above it. A spell in row 3, column 2 needs the hero to have the spell
        // of the same category in row 2, column 2; rows further up are not looked at.
        if (!spell.IgnoreDependency && spell.TreeRow >= 2)
        {
            bool learnedAbove = hero.Spells.Exists(s => s != null && s.SpellCategory == spell.SpellCategory
                && s.TreeCol == spell.TreeCol && s.TreeRow == spell.TreeRow - 1);
            if (!learnedAbove)
            {
                var above = treePanelSpells.Find(s => s.TreeCol == spell.TreeCol && s.TreeRow == spell.TreeRow - 1);
                // The check also writes this text, which is why SetCurrentItem calls it before
                // making the text visible. The name comes from the tree's list, as the hero does
                // not have that spell; it is empty if the cell holds none.
                SetText(txtSpellRequirePrevSpell, GameText.Format(KRes.GetString("spellRequirePrevSpell"), above?.Name ?? ""));
                isPrevSpellRequired = true;
                return false;
            }
        }
        // Reached only when the spell above is learned or not needed, so points and hero level
        // decide.
        return hero.AvailableSpellPoints >= 1 && isRequirementOk;
    }

    public void BtnLearnClicked()
    {
        if (Item is not { } spell)
            return;
        var toLearn = spell.IsEquipped ? CardsHelper.GetSpellNextLevel(spell) : spell;
        // Passes on the level to be learned, not the shown one, so the confirmation names the new
        // level. At the top level nothing is raised.
        if (toLearn != null)
            ButtonLearnClicked?.Invoke(toLearn);
    }

    public void UpdateBinding()
    {
        if (btnBinding != null && Item != null)
            UIHelper.SetButtonText(btnBinding, Item.ButtonBinding > 0 ? Plain(Item.ButtonBinding) : "--");
        SetActive(GridBindings, false);
    }

    public void BtnBindingClicked() => OpenBindings();

    public void OpenBindings()
    {
        try
        {
            UIHelper.DestroyChildren(GridBindings!);
            var active = currentHero!.Spells.FindAll(s => s != null && !s.IsPassive);
            // There are never more numbers than the hero has active spells: with three of them the
            // row offers 1 to 3, even if the maximum is higher.
            int count = Math.Min(active.Count, KDConsts.HeroParams.MaxSpellsBindings);
            for (int n = 1; n <= count; n++)
            {
                var button = Object.Instantiate(ButtonBindingsPrefab!).GetComponent<Button>()!;
                UIHelper.SetButtonText(button, Plain(n));
                button.transform.SetParent(GridBindings, false);
                button.transform.localScale = System.Numerics.Vector3.One;
                // The lambda needs its own copy, because a for loop has one n for all its rounds;
                // with three buttons each would otherwise pass 4.
                int chosen = n;
                button.onClick.RemoveAllListeners();
                button.onClick.AddListener(() => OnSpellBindingClicked(chosen));
            }
            // With no active spell the row stays hidden, as it would be empty.
            SetActive(GridBindings, count > 0);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex);
        }
    }

    /// <summary>Moves the shown spell to cast button n; the spell that had n takes the shown spell's old button.</summary>
    public void OnSpellBindingClicked(int n)
    {
        if (Item is not { } spell || currentHero is not { } hero)
            return;
        // Read before anything is written, since the swap needs it. With the shown spell on 1 and
        // another on 3, choosing 3 gives that other spell 1. If the shown spell had 0, the other
        // one ends up without a button. Choosing the number it already has changes nothing.
        int old = spell.ButtonBinding;
        var holder = hero.Spells.Find(s => s != null && !s.IsPassive && s.ButtonBinding == n);
        if (holder != null)
        {
            holder.ButtonBinding = old;
            // The tree's list may hold other objects for the same spell, so they are updated too;
            // otherwise selecting the spell there could show its old number.
            foreach (var copy in treePanelSpells.Where(s => s.SpellType == holder.SpellType))
                copy.ButtonBinding = old;
        }
        // Item is set directly as well, because UpdateBinding reads the number from it.
        spell.ButtonBinding = n;
        foreach (var own in hero.Spells.Where(s => s != null && s.SpellType == spell.SpellType))
            own.ButtonBinding = n;
        foreach (var copy in treePanelSpells.Where(s => s.SpellType == spell.SpellType))
            copy.ButtonBinding = n;
        UpdateBinding();
    }

    private static string Plain(int value) => value.ToString(CultureInfo.InvariantCulture);
}
