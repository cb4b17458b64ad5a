using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Domain.Status;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Panels;

namespace Vantor.KeldraARPG1.Scenes;

/// <summary>
/// The main menu's view of the selected slot's hero until the hero stands on a 3D stage beside the menu: the
/// class emblem, class and level, the place the hero was saved in, the difficulty and when it was saved. The
/// menu itself writes the name and the play time. Without a hero the whole panel is hidden.
/// </summary>
public class HeroSummaryPanel : BaseUI
{
    private static SpriteAtlas? classIcons;

    public GameObject? heroContainer;
    public Image? imgClass;
    public Text? txtClassAndLevel;
    public Text? txtPlace;
    public Text? txtDifficulty;
    public Text? txtSaveTime;

    /// <summary>Shows the slot's hero; the prologue hero is shown as the boy of the prologue, without a class.</summary>
    public void SetHero(SaveSlotInfo? slot, bool isTutorialHero)
    {
        if (slot?.Hero is not { } hero)
        {
            SetActive(heroContainer, false);
            return;
        }
        SetActive(heroContainer, true);
        var heroClass = ClassOf(hero);
        if (imgClass != null)
            imgClass.sprite = ClassIcons().GetSprite(heroClass.ToString());
        var classText = isTutorialHero ? KUIRes.GetString("menuHeroPrologue") : KUIRes.GetString("menuHeroClass" + heroClass);
        SetText(txtClassAndLevel, classText + "  \u2022  " + KRes.GetString("charLevel") + " " + hero.CharLevel);
        SetText(txtPlace, QuestsHelper.GetLocationById(slot.LocationId) is { } place ? place.Name : KUIRes.GetString("menuHeroNoPlace"));
        var (key, colour) = SavedSlotsListItem.DifficultyLabel(slot.GameDifficulty);
        SetText(txtDifficulty, KUIRes.GetString(key));
        if (txtDifficulty != null && ColorUtility.TryParseHtmlString(colour, out var parsed))
            txtDifficulty.color = parsed;
        SetText(txtSaveTime, SavedSlotsListItem.GetSaveTimeString(slot.SaveTime));
    }

    /// <summary>The class a hero was made with, told by its main weapon: a bow for a ranger, a staff for a mage.</summary>
    public static KDContext.HeroClass ClassOf(Hero hero)
        => hero.EquipmentSlots.Get(KDConsts.EquipSlots.WeaponPrimary)?.EquipmentSubCategory switch
        {
            KDConsts.EquipSubCategories.Bow => KDContext.HeroClass.Ranger,
            KDConsts.EquipSubCategories.Staff or KDConsts.EquipSubCategories.StaffTH => KDContext.HeroClass.Mage,
            _ => KDContext.HeroClass.Warrior,
        };

    /// <summary>Made once; made again after a fresh engine has dropped the old one.</summary>
    private static SpriteAtlas ClassIcons()
    {
        if (classIcons == null)
            classIcons = MakeClassIcons();
        return classIcons;
    }

    private static SpriteAtlas MakeClassIcons() => UISprites.CreateIconAtlas("MenuHeroClasses",
    [
        (nameof(KDContext.HeroClass.Warrior), new IconStyle(IconShape.Cross, new Color(0.9f, 0.42f, 0.3f), UIBuilder.FrameColor)),
        (nameof(KDContext.HeroClass.Ranger), new IconStyle(IconShape.Triangle, new Color(0.45f, 0.82f, 0.4f), UIBuilder.FrameColor)),
        (nameof(KDContext.HeroClass.Mage), new IconStyle(IconShape.Star, new Color(0.45f, 0.65f, 1f), UIBuilder.FrameColor)),
    ], 128);
}
