using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Domain.Status;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Panels;

namespace Vantor.KeldraARPG1.Scenes;

/// <summary>
/// The words around the selected slot's hero, who stands on the stage behind the panel: the class emblem, class
/// and level above the figure, the place the hero was saved in, the difficulty and when it was saved below it.
/// The menu itself writes the name and the play time. Without a hero the details give way to a line saying so.
/// </summary>
public class HeroSummaryPanel : BaseUI
{
    private static SpriteAtlas? classIcons;

    public GameObject? details;
    public Text? txtNoHero;
    public Image? imgClass;
    public Text? txtClassAndLevel;
    public Text? txtPlace;
    public Text? txtDifficulty;
    public Text? txtSaveTime;

    /// <summary>Shows the slot's hero; the prologue hero is shown as the boy of the prologue, without a class.</summary>
    public void SetHero(SaveSlotInfo? slot, bool isTutorialHero)
    {
        var hero = slot?.Hero;
        SetActive(details, hero != null);
        SetActive(txtNoHero, hero == null);
        if (slot == null || hero == null)
            return;
        var heroClass = ClassOf(hero);
        if (imgClass != null)
            imgClass.sprite = ClassIcons().GetSprite(heroClass.ToString());
        var classText = isTutorialHero ? KUIRes.GetString("menuHeroPrologue") : KUIRes.GetString("menuHeroClass" + heroClass);
        SetText(txtClassAndLevel, GameText.Format(KUIRes.GetString("menuHeroClassLevel"), classText, hero.CharLevel));
        // A finished story leaves the slot with no place; only a place the slot names is looked up.
        var place = string.IsNullOrEmpty(slot.LocationId) ? null : QuestsHelper.GetLocationById(slot.LocationId);
        SetText(txtPlace, place != null ? place.Name : KUIRes.GetString("menuHeroNoPlace"));
        var (key, colour) = SavedSlotsListItem.DifficultyLabel(slot.GameDifficulty);
        SetText(txtDifficulty, KUIRes.GetString(key));
        if (txtDifficulty != null && ColorUtility.TryParseHtmlString(colour, out var parsed))
            txtDifficulty.color = parsed;
        SetText(txtSaveTime, SavedSlotsListItem.GetSaveTimeString(slot.SaveTime));
    }

    /// <summary>The class a hero was made with, told by its main weapon: a bow for a ranger, a staff for a mage.</summary>
    public static KDContext.HeroClass ClassOf(Hero hero) => HeroOutfit.ClassOf(hero);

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
