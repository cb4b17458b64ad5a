/*
 * Compares the portraits drawn for dialogue speakers with the figures that stand on the farm. The
 * constructor opens the farm without a quest for each test, and Portrait runs the two-step lookup:
 * SpeakerFigures finds a figure for the speaker, then SpeakerPortraits turns it into a look. One
 * test checks the parents and the cult leader field by field, the other when an unnamed speaker
 * may borrow the talker's figure.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Rendering.Figures;
using KeldraSaga.Game.Tests.maps.story;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Content;
using Vantor.KeldraARPG1.Domain.Quests;
using Vantor.KeldraARPG1.Engine.UI;
using Vantor.KeldraARPG1.Maps;

namespace KeldraSaga.Game.Tests.maps.prologue;

/// <summary>The farm's speakers talk with the faces of the figures the farm shows for them.</summary>
public sealed class FarmSpeakerPortraitsTests : IDisposable
{
    private const KDConsts.EquipSubCategories Sword = KDConsts.EquipSubCategories.Sword;
    private const KDConsts.AllyTypes Knight = KDConsts.AllyTypes.default_knight;

    private readonly StoryMapBed bed = new();

    public FarmSpeakerPortraitsTests()
    {
        bed.WithoutQuest(KDConsts.QuestLocations.A0BASE, withAlly: false);
        bed.Open();
    }

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// The speakers become dialogue lines carrying only a character id, enough to tell who takes
    /// part. A missing look throws here instead of reaching the assertions.
    /// </summary>
    private static PortraitLook Portrait(string speaker, GameObject? talker = null, params string[] speakers)
    {
        var lines = speakers.Select(id => new QuestDialogueLine { CharId = id }).ToList();
        return SpeakerPortraits.LookOf(speaker, Sword, Knight, SpeakerFigures.LookOf(speaker, talker, lines))!.Value;
    }

    [Theory]
    [InlineData(PrologueFigures.FatherSpeaker, "father", PortraitHead.ShortHair, true)]
    [InlineData(PrologueFigures.MotherSpeaker, "mother", PortraitHead.LongHair, false)]
    [InlineData(PrologueFigures.CultLeaderSpeaker, "leader", PortraitHead.Hood, false)]
    public void A_speaker_with_a_figure_wears_its_skin_hair_beard_headwear_and_clothes(string speaker, string who, PortraitHead head, bool beard)
    {
        var figure = who switch { "father" => PrologueFigures.Father(), "mother" => PrologueFigures.Mother(), _ => PrologueFigures.CultLeader() };
        var look = Portrait(speaker);

        Assert.Equal((head, beard), (look.Head, look.Beard));
        Assert.Equal(figure.skin, look.Skin);
        // A robe hides the shirt, so its colour wins; without one the shirt's is expected. The
        // head below follows the same rule with hood over hair.
        var chest = figure.accessories.Where(a => a.kind == AccessoryKind.Robe).Select(a => a.color).DefaultIfEmpty(figure.shirt).First();
        Assert.Equal(chest, look.Cloth);
        var covering = figure.accessories.Where(a => a.kind == AccessoryKind.Hood).Select(a => a.color).DefaultIfEmpty(figure.hair).First();
        Assert.Equal(covering, look.HeadColor);
        Assert.Equal(PortraitLooks.Backdrop(SpeakerPortraits.ColorOf(speaker)), look.Backdrop);
    }

    [Fact]
    public void A_talker_lends_its_figure_only_to_the_one_story_speaker_of_its_dialogue()
    {
        var father = bed.Map.gameObject.FindByName("NPC_Father")!;
        var fatherLook = Portrait(PrologueFigures.FatherSpeaker);

        // CH05 speaks twice and the hero once, which still leaves one story speaker, so the
        // father's figure is lent. Backdrops are blanked on both sides because their colour
        // follows the speaker id, not the figure.
        Assert.Equal(fatherLook with { Backdrop = default }, Portrait("CH05", father, "CH05", KDConsts.QuestCharsIds.Hero, "CH05") with { Backdrop = default });
        // A second story speaker, CH06, makes the talker ambiguous, so CH05 falls back to its
        // plain character look, as it does below with no talker.
        Assert.Equal(PortraitLooks.Character("CH05", SpeakerPortraits.ColorOf("CH05")), Portrait("CH05", father, "CH05", "CH06"));
        Assert.Equal(PortraitLooks.Character("CH05", SpeakerPortraits.ColorOf("CH05")), Portrait("CH05"));
    }
}
