using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Content;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.Engine.UI;

/// <summary>
/// The portrait of a speaker in a dialogue: the hero as his figure on the map wears him (off a map, as the weapon in
/// hand makes him), the ally as its kind, each
/// story character the figure the map shows for it (or, with no figure, a face of its own), on its own colour;
/// nobody keeps a plain grey disc.
/// </summary>
public static class SpeakerPortraits
{
    public static readonly Color Hero = new(0.9f, 0.74f, 0.38f);
    public static readonly Color Ally = new(0.45f, 0.62f, 0.85f);
    public static readonly Color Nobody = new(0.45f, 0.45f, 0.48f);

    private static readonly Color[] Characters =
    [
        new(0.72f, 0.32f, 0.28f), new(0.36f, 0.62f, 0.4f), new(0.6f, 0.42f, 0.72f), new(0.78f, 0.56f, 0.3f),
        new(0.32f, 0.6f, 0.66f), new(0.7f, 0.66f, 0.4f), new(0.56f, 0.36f, 0.5f), new(0.42f, 0.5f, 0.3f),
    ];

    public static Color ColorOf(string? speakerId)
    {
        switch (speakerId)
        {
            case KDConsts.QuestCharsIds.Hero:
                return Hero;
            case KDConsts.QuestCharsIds.Ally:
                return Ally;
            case null or "" or "NONE":
                return Nobody;
        }
        int sum = 0;
        foreach (char c in speakerId)
            sum = sum * 31 + c;
        return Characters[(sum & 0x7fffffff) % Characters.Length];
    }

    /// <summary>The look of the speaker's portrait, none for nobody; a story character's figure look when it has one.</summary>
    public static PortraitLook? LookOf(string? speakerId, KDConsts.EquipSubCategories heroWeapon, KDConsts.AllyTypes allyKind, PortraitLook? figure = null) => speakerId switch
    {
        KDConsts.QuestCharsIds.Hero => PortraitLooks.Hero(heroWeapon),
        KDConsts.QuestCharsIds.Ally => PortraitLooks.Ally(allyKind),
        null or "" or "NONE" => null,
        _ when figure is { } worn => worn with { Backdrop = PortraitLooks.Backdrop(ColorOf(speakerId)) },
        _ => PortraitLooks.Character(speakerId, ColorOf(speakerId)),
    };

    /// <summary>
    /// Puts the speaker's portrait of the slot being played into the dialogue's round picture; the talker and the
    /// dialogue's lines help find the figure of a story character (see <see cref="SpeakerFigures"/>).
    /// </summary>
    public static void Show(Image picture, string? speakerId, GameObject? talker = null, IReadOnlyList<QuestDialogueLine>? lines = null)
    {
        var weapon = KDContext.Hero?.GetCurrentEquipment(KDConsts.EquipSlots.WeaponPrimary)?.EquipmentSubCategory ?? KDConsts.EquipSubCategories.None;
        var look = speakerId == KDConsts.QuestCharsIds.Hero && HeroAsShown() is { } hero
            ? hero
            : LookOf(speakerId, weapon, KDContext.Ally?.AllyType ?? KDConsts.AllyTypes.default_knight, SpeakerFigures.LookOf(speakerId, talker, lines));
        picture.sprite = look is { } found ? Portraits.Of(found) : UISprites.Circle;
        picture.color = look != null ? Color.white : Nobody;
    }

    /// <summary>The hero of the map being played as his figure wears him now; none off a map.</summary>
    private static PortraitLook? HeroAsShown()
    {
        if (KDContext.Hero is not { } hero || GameScene.Instance?.heroController is not { } shown || shown.GetComponent<FigurePortrait>() is not { } bare)
            return null;
        return HeroPortrait.Dress(bare.Look, hero, HeroOutfit.ClassOf(hero));
    }
}
