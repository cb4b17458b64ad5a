/*
 * Checks how SpeakerPortraits.LookOf turns a speaker id, the hero's weapon category and the ally's
 * kind into a portrait look, or into null when nobody speaks. The speaker id decides which of the
 * other two arguments counts: the weapon for the hero, the kind for the ally, neither for a story
 * character. The calls need no map or scene, so there is nothing to set up or dispose.
 */
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Content;
using Vantor.KeldraARPG1.Engine.UI;

namespace KeldraSaga.Game.Tests.scene.dialogues;

/// <summary>Who a dialogue's portrait shows: the hero by the weapon in hand, the ally by its kind, a story character by its id.</summary>
public sealed class SpeakerPortraitsTests
{
    /// <summary>
    /// Sword and Knight fill the argument that a case does not depend on.
    /// </summary>
    private const KDConsts.EquipSubCategories Sword = KDConsts.EquipSubCategories.Sword;
    private const KDConsts.AllyTypes Knight = KDConsts.AllyTypes.default_knight;

    /// <summary>
    /// An empty hand gives the same helmet as a sword or an axe, so None needs no look of its own.
    /// </summary>
    [Theory]
    [InlineData(KDConsts.EquipSubCategories.Sword, PortraitHead.Helmet)]
    [InlineData(KDConsts.EquipSubCategories.AxeTH, PortraitHead.Helmet)]
    [InlineData(KDConsts.EquipSubCategories.None, PortraitHead.Helmet)]
    [InlineData(KDConsts.EquipSubCategories.Bow, PortraitHead.Hood)]
    [InlineData(KDConsts.EquipSubCategories.Staff, PortraitHead.PointedHat)]
    [InlineData(KDConsts.EquipSubCategories.StaffTH, PortraitHead.PointedHat)]
    public void The_hero_wears_the_head_of_the_class_his_weapon_shows(KDConsts.EquipSubCategories weapon, PortraitHead head)
        => Assert.Equal(head, SpeakerPortraits.LookOf(KDConsts.QuestCharsIds.Hero, weapon, Knight)!.Value.Head);

    [Theory]
    [InlineData(KDConsts.AllyTypes.default_knight, PortraitHead.Helmet)]
    [InlineData(KDConsts.AllyTypes.baron_daughter, PortraitHead.LongHair)]
    [InlineData(KDConsts.AllyTypes.wizard1, PortraitHead.PointedHat)]
    [InlineData(KDConsts.AllyTypes.thief1, PortraitHead.Hood)]
    [InlineData(KDConsts.AllyTypes.evo_fire_demon, PortraitHead.Horns)]
    public void The_ally_speaks_with_the_face_of_its_kind(KDConsts.AllyTypes kind, PortraitHead head)
    {
        var look = SpeakerPortraits.LookOf(KDConsts.QuestCharsIds.Ally, Sword, kind)!.Value;
        Assert.Equal(head, look.Head);
        // Comparing the whole look, not just the head, ties the dialogue portrait to
        // PortraitLooks.Ally, so the two cannot drift apart in colour or other parts.
        Assert.Equal(PortraitLooks.Ally(kind), look);
    }

    /// <summary>
    /// Null, the empty string and the id NONE are equal ways to say that no one speaks; callers
    /// must expect a null look.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("NONE")]
    public void Nobody_has_no_portrait(string? speaker) => Assert.Null(SpeakerPortraits.LookOf(speaker, Sword, Knight));

    [Fact]
    public void Story_characters_keep_their_own_face_on_their_own_colour_and_not_all_the_same()
    {
        string[] ids = ["VENLI", "AUREL", "MAELIS", "BARON", "ELDER", "SMITH", "ORWEN", "TILDA"];
        var looks = ids.Select(id => SpeakerPortraits.LookOf(id, Sword, Knight)!.Value).ToList();

        for (int i = 0; i < ids.Length; i++)
        {
            // The first looks were taken with a sword and a knight; asking again with a bow and a
            // wizard shows that neither leaks into a story character's face.
            Assert.Equal(looks[i], SpeakerPortraits.LookOf(ids[i], KDConsts.EquipSubCategories.Bow, KDConsts.AllyTypes.wizard1));
            Assert.Equal(SpeakerPortraits.ColorOf(ids[i]), looks[i].Cloth);
        }
        // Eight ids must share out at least three different heads, so a fallback that gives
        // everyone one face fails here.
        Assert.True(looks.Select(l => l.Head).Distinct().Count() > 2, "the characters' heads hardly differ");
    }
}
