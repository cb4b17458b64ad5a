using Keldra.Engine.Core;
using Keldra.Engine.Rendering.Figures;

namespace KeldraSaga.App.Demos;

/// <summary>The looks of the figure demo's characters.</summary>
internal static class DemoLooks
{
    public static HumanoidLook Warrior()
    {
        var look = new HumanoidLook { name = "warrior", bulk = 1.12f, shirt = new Color(0.55f, 0.12f, 0.1f), trousers = new Color(0.3f, 0.28f, 0.3f), hairStyle = HairStyle.Short };
        look.accessories.Add(new FigureAccessory("helmet", AccessoryKind.Helmet, new Color(0.62f, 0.62f, 0.66f)));
        look.accessories.Add(new FigureAccessory("armor", AccessoryKind.ChestPlate, new Color(0.6f, 0.6f, 0.64f)));
        look.accessories.Add(new FigureAccessory("shoulders", AccessoryKind.ShoulderPads, new Color(0.55f, 0.55f, 0.6f)));
        look.accessories.Add(new FigureAccessory("belt", AccessoryKind.Belt, new Color(0.35f, 0.22f, 0.12f)));
        return look;
    }

    public static HumanoidLook Ranger()
    {
        var look = new HumanoidLook
        {
            name = "ranger", female = true, height = 1.72f, shirt = new Color(0.2f, 0.42f, 0.2f), trousers = new Color(0.35f, 0.28f, 0.18f),
            hair = new Color(0.75f, 0.5f, 0.2f), hairStyle = HairStyle.Ponytail, longSleeves = false,
        };
        look.accessories.Add(new FigureAccessory("hood", AccessoryKind.Hood, new Color(0.18f, 0.35f, 0.18f), visible: false));
        look.accessories.Add(new FigureAccessory("quiver", AccessoryKind.Quiver, new Color(0.45f, 0.28f, 0.14f)));
        look.accessories.Add(new FigureAccessory("cape", AccessoryKind.Cape, new Color(0.15f, 0.3f, 0.15f)));
        return look;
    }

    public static HumanoidLook Mage()
    {
        var look = new HumanoidLook
        {
            name = "mage", shirt = new Color(0.22f, 0.25f, 0.62f), trousers = new Color(0.2f, 0.22f, 0.5f), hair = new Color(0.85f, 0.85f, 0.88f),
            hairStyle = HairStyle.Long, gloves = new Color(0.85f, 0.7f, 0.3f),
        };
        look.accessories.Add(new FigureAccessory("beard", AccessoryKind.Beard, new Color(0.88f, 0.88f, 0.9f)));
        look.accessories.Add(new FigureAccessory("robe", AccessoryKind.Skirt, new Color(0.22f, 0.25f, 0.62f)));
        look.accessories.Add(new FigureAccessory("hat", AccessoryKind.PointedHat, new Color(0.2f, 0.22f, 0.55f)));
        return look;
    }

    public static HumanoidLook Goblin()
    {
        var look = new HumanoidLook
        {
            name = "goblin", height = 1.15f, headSize = 1.35f, bulk = 0.95f, pointedEars = true, skin = new Color(0.42f, 0.62f, 0.25f),
            shirt = new Color(0.45f, 0.32f, 0.2f), trousers = new Color(0.35f, 0.25f, 0.15f), eyes = new Color(0.9f, 0.8f, 0.1f),
            hairStyle = HairStyle.None, longSleeves = false,
        };
        look.accessories.Add(new FigureAccessory("mohican", AccessoryKind.Mohican, new Color(0.7f, 0.15f, 0.1f)));
        look.accessories.Add(new FigureAccessory("cloth", AccessoryKind.Skirt, new Color(0.5f, 0.38f, 0.22f)));
        return look;
    }

    public static HumanoidLook Skeleton()
    {
        var bone = new Color(0.88f, 0.86f, 0.78f);
        return new HumanoidLook
        {
            name = "skeleton", limbThickness = 0.45f, bulk = 0.85f, skullFace = true, skin = bone, shirt = bone, trousers = bone,
            gloves = bone, boots = FiguresShade(bone), underwear = FiguresShade(bone), eyes = new Color(0.08f, 0.05f, 0.05f), hairStyle = HairStyle.None,
        };
    }

    public static HumanoidLook Fighter()
    {
        var look = new HumanoidLook { name = "fighter", shirt = new Color(0.75f, 0.55f, 0.15f), trousers = new Color(0.25f, 0.2f, 0.3f), hairStyle = HairStyle.Spiky, hair = new Color(0.15f, 0.1f, 0.08f) };
        look.accessories.Add(new FigureAccessory("shoulders", AccessoryKind.ShoulderPads, new Color(0.5f, 0.4f, 0.25f)));
        return look;
    }

    public static HumanoidLook Dummy()
    {
        var straw = new Color(0.85f, 0.72f, 0.42f);
        var sack = new Color(0.72f, 0.6f, 0.4f);
        return new HumanoidLook
        {
            name = "dummy", skin = sack, shirt = straw, trousers = straw, gloves = sack, boots = new Color(0.45f, 0.3f, 0.15f),
            eyes = new Color(0.2f, 0.12f, 0.08f), hairStyle = HairStyle.Spiky, hair = straw, bulk = 1.1f,
        };
    }

    public static CreatureLook Wolf() => new() { name = "wolf", body = new Color(0.42f, 0.4f, 0.4f), accent = new Color(0.7f, 0.68f, 0.64f), eyes = new Color(1f, 0.75f, 0.1f) };

    public static CreatureLook Dragon() => new()
    {
        name = "dragon", size = 0.75f, body = new Color(0.58f, 0.14f, 0.1f), accent = new Color(0.9f, 0.6f, 0.2f), eyes = new Color(1f, 0.9f, 0.2f),
    };

    private static Color FiguresShade(Color c) => new(c.r * 0.8f, c.g * 0.8f, c.b * 0.8f, c.a);
}
