using System.Numerics;
using Keldra.Engine.Animation;
using Keldra.Engine.Animation.Procedural;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Game.Controllers.Player;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>
/// The hero of a map, female and male ("Hero/HeroBaseF", "Hero/HeroBaseM"), and the light that follows the
/// hero. Without armour both are plain folk in a linen shirt, trousers, boots and a belt, with bare hands; she
/// is slighter, with a long ponytail and a green cape, he is broader, short-haired and bearded. Their belts belong
/// to the "body" part, so that a body armour that replaces the shirt takes them off too; her cape and his beard stay.
/// </summary>
public static class CharacterTemplates
{
    public const string HeroFemalePath = "Hero/HeroBaseF";
    public const string HeroMalePath = "Hero/HeroBaseM";
    public const float HeroRadius = 0.4f;
    public const float HeroHeight = 1.8f;

    private static readonly Color Linen = new(0.74f, 0.68f, 0.55f);
    private static readonly Color Belt = new(0.36f, 0.23f, 0.12f);
    private static readonly Color Boots = new(0.3f, 0.2f, 0.12f);

    private static AnimatorController? humanoid;

    public static void Register()
    {
        Resources.Register(HeroFemalePath, () => BuildHero(true));
        Resources.Register(HeroMalePath, () => BuildHero(false));
        Resources.Register(HeroController.HeroLightTemplate, BuildHeroLight);
    }

    /// <summary>One animator controller for every generated humanoid of a process; figures only read it.</summary>
    public static AnimatorController Humanoid => humanoid ??= CharacterAnimatorController.Create();

    /// <summary>A figure with its animator on the model, a ground shadow and a capsule of the character's size.</summary>
    public static GameObject Figure(GameObject figure, AnimatorController controller)
    {
        var model = figure.transform.Find(FigureBuilder.ModelName)!.gameObject;
        model.AddComponent<Animator>().runtimeAnimatorController = controller;
        PropModels.BlobShadow().transform.SetParent(figure.transform, false);
        return figure;
    }

    private static GameObject BuildHero(bool female)
    {
        var look = female ? Heroine() : Hero();
        var figure = Figure(HeroFigure.Build(look), Humanoid);
        figure.name = female ? "HeroBaseF" : "HeroBaseM";
        Content.FigurePortrait.Attach(figure, look);
        var body = figure.AddComponent<CharacterController>();
        body.radius = HeroRadius;
        body.height = HeroHeight;
        body.center = new Vector3(0f, HeroHeight / 2f, 0f);
        figure.AddComponent<HeroController>();
        figure.SetLayerRecursively(KDContext.Layers.Hero);
        return figure;
    }

    private static HumanoidLook Heroine()
    {
        var look = new HumanoidLook
        {
            name = "heroine", female = true, height = 1.72f, bulk = 0.92f, shirt = Linen,
            trousers = new Color(0.36f, 0.27f, 0.18f), boots = Boots, hair = new Color(0.78f, 0.52f, 0.18f), hairStyle = HairStyle.Ponytail,
        };
        look.gloves = look.skin;
        look.accessories.Add(new FigureAccessory(HumanoidFigure.Body, AccessoryKind.Belt, Belt));
        look.accessories.Add(new FigureAccessory("cape", AccessoryKind.Cape, new Color(0.14f, 0.36f, 0.2f)));
        return look;
    }

    private static HumanoidLook Hero()
    {
        var look = new HumanoidLook
        {
            name = "hero", bulk = 1.1f, shirt = Linen, trousers = new Color(0.3f, 0.27f, 0.24f), boots = Boots,
            hair = new Color(0.22f, 0.15f, 0.08f), hairStyle = HairStyle.Short,
        };
        look.gloves = look.skin;
        look.accessories.Add(new FigureAccessory("beard", AccessoryKind.Beard, new Color(0.22f, 0.15f, 0.08f)));
        look.accessories.Add(new FigureAccessory(HumanoidFigure.Body, AccessoryKind.Belt, Belt));
        return look;
    }

    /// <summary>A warm point light above the hero's head.</summary>
    private static GameObject BuildHeroLight()
    {
        var holder = new GameObject(HeroController.HeroLightName);
        holder.transform.localPosition = new Vector3(0f, 4f, 0f);
        var light = holder.AddComponent<Light>();
        light.type = LightType.Point;
        light.color = new Color(1f, 0.86f, 0.62f);
        light.intensity = 0.7f;
        light.range = 8f;
        return holder;
    }
}
