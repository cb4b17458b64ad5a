using Keldra.Engine.Animation;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering.Figures;
using Vantor.KeldraARPG1.Controllers;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The people of the farm and the ones who come for it: the father in a farmer's tunic with a beard, the mother
/// in a long skirt, the cult's leader in a black hooded robe and cape with a skull at his belt, his two aides in
/// hooded robes of dusty grey. Each character, in play and in the last cut-scene, wears the same person, and the
/// three who speak show it in their portraits too.
/// </summary>
public static class PrologueFigures
{
    public static void DressAll(GameObject map)
    {
        Dress(map, "NPC_Father", Father, FatherSpeaker);
        Dress(map, "NPC_Father_Cutscene", Father, FatherSpeaker);
        Dress(map, "NPC_Mother", Mother, MotherSpeaker);
        Dress(map, "NPC_Mother_Cutscene", Mother, MotherSpeaker);
        Dress(map, "NPC_CultLeader", CultLeader, CultLeaderSpeaker);
        Dress(map, "NPC_Aid1", Aide, "");
        Dress(map, "NPC_Aid2", Aide, "");
    }

    public const string MotherSpeaker = "CH01";
    public const string FatherSpeaker = "CH02";
    public const string CultLeaderSpeaker = "CH03";

    /// <summary>The character's figure becomes the given one, whether or not it had the default villager already.</summary>
    private static void Dress(GameObject map, string name, Func<HumanoidLook> look, string speakerId)
    {
        var character = StoryLookups.Named(map, name);
        if (character == null)
            return;
        var old = character.transform.Find(NpcFigures.FigureName);
        if (old != null)
        {
            old.SetParent(null, false);
            Keldra.Engine.Core.Object.Destroy(old.gameObject);
        }
        var figureLook = look();
        var figure = CharacterTemplates.Figure(HumanoidFigure.Build(figureLook), CharacterTemplates.Humanoid);
        Content.FigurePortrait.Attach(figure, figureLook, speakerId);
        figure.name = NpcFigures.FigureName;
        figure.transform.SetParent(character.transform, false);
        if (character.GetComponent<NpcSimpleController>() is { } npc)
            npc.Anim = figure.GetComponentInChildren<Animator>(true);
    }

    internal static HumanoidLook Father()
    {
        var look = new HumanoidLook { name = "Torvald", height = 1.85f, bulk = 1.12f, shirt = new Color(0.46f, 0.36f, 0.22f), trousers = new Color(0.27f, 0.24f, 0.2f), hair = new Color(0.42f, 0.38f, 0.34f) };
        look.accessories.Add(new FigureAccessory("beard", AccessoryKind.Beard, look.hair));
        look.accessories.Add(new FigureAccessory("belt", AccessoryKind.Belt, new Color(0.22f, 0.14f, 0.08f)));
        return look;
    }

    internal static HumanoidLook Mother()
    {
        var look = new HumanoidLook
        {
            name = "Mother", female = true, height = 1.68f, hairStyle = HairStyle.Long, hair = new Color(0.5f, 0.28f, 0.12f),
            shirt = new Color(0.62f, 0.52f, 0.38f), trousers = new Color(0.38f, 0.22f, 0.2f),
        };
        look.accessories.Add(new FigureAccessory("skirt", AccessoryKind.Skirt, look.trousers));
        look.accessories.Add(new FigureAccessory("scarf", AccessoryKind.Scarf, new Color(0.7f, 0.62f, 0.45f)));
        return look;
    }

    internal static HumanoidLook CultLeader()
    {
        var robe = new Color(0.08f, 0.07f, 0.09f);
        var look = new HumanoidLook { name = "CultLeader", height = 1.95f, shirt = robe, trousers = robe, gloves = new Color(0.05f, 0.05f, 0.05f), boots = robe, skin = new Color(0.74f, 0.7f, 0.68f), eyes = new Color(0.55f, 0.75f, 0.95f) };
        look.accessories.Add(new FigureAccessory("robe", AccessoryKind.Robe, robe));
        look.accessories.Add(new FigureAccessory("hood", AccessoryKind.Hood, robe));
        look.accessories.Add(new FigureAccessory("cape", AccessoryKind.Cape, new Color(0.32f, 0.05f, 0.06f)));
        look.accessories.Add(new FigureAccessory("skull", AccessoryKind.Skull, new Color(0.85f, 0.83f, 0.76f)));
        return look;
    }

    private static HumanoidLook Aide()
    {
        var robe = new Color(0.3f, 0.29f, 0.3f);
        var look = new HumanoidLook { name = "CultAide", shirt = robe, trousers = robe, boots = new Color(0.15f, 0.13f, 0.12f) };
        look.accessories.Add(new FigureAccessory("robe", AccessoryKind.Robe, robe));
        look.accessories.Add(new FigureAccessory("hood", AccessoryKind.Hood, new Color(0.2f, 0.19f, 0.2f)));
        return look;
    }
}
