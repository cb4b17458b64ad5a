using System.Numerics;
using Keldra.Engine.Animation;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering.Figures;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using B = Keldra.Engine.Rendering.Figures.HumanoidBones;

namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>
/// The fighters' bodies: the hero templates "Fighting/HeroFightF" and "HeroFightM" (a plain hero figure on the
/// fighter's state machine with a character controller) and the opponents' generated figures, one look per kind.
/// Each body carries the trigger "CollisionBody" and the fist and foot triggers on its hand and foot bones.
/// </summary>
public static class FighterBodies
{
    public const float Radius = 0.4f;
    public const float Height = 1.8f;
    public const float FistRadius = 0.2f;

    /// <summary>The hero fighter's belt, a part of its own so that it stays over the trousers the arena dresses him in.</summary>
    public const string SashName = "sash";
    private static bool registered;

    public static void Register()
    {
        if (registered)
            return;
        registered = true;
        FighterSounds.Register();
        Resources.Register(LevelPrefabs.FightingFolder + "/" + LevelPrefabs.HeroFightFemale, () => BuildHero(true));
        Resources.Register(LevelPrefabs.FightingFolder + "/" + LevelPrefabs.HeroFightMale, () => BuildHero(false));
    }

    private static GameObject BuildHero(bool female)
    {
        var figure = HeroFigure.Build(HeroLook(female));
        figure.name = female ? LevelPrefabs.HeroFightFemale : LevelPrefabs.HeroFightMale;
        var body = figure.AddComponent<CharacterController>();
        body.radius = Radius;
        body.height = Height;
        body.center = new Vector3(0f, Height / 2f, 0f);
        Rig(figure);
        figure.AddComponent<FightingHeroController>();
        return figure;
    }

    /// <summary>
    /// The hero in the ring: a bare-chested brawler (she in a dark sleeveless top, bare-armed) in the red corner's crimson trousers
    /// and belt, red gloves over white wrist wraps and bare feet, so that nothing but the fists is wrapped and no
    /// opponent, all of whom fight in blue gloves and earthen or dark clothes, is mistaken for the hero.
    /// </summary>
    public static HumanoidLook HeroLook(bool female)
    {
        var skin = new Color(0.7f, 0.47f, 0.33f);
        var crimson = new Color(0.62f, 0.1f, 0.09f);
        var look = new HumanoidLook
        {
            name = female ? "fighter-f" : "fighter-m", female = female, height = female ? 1.72f : 1.8f, bulk = female ? 0.95f : 1.1f,
            skin = skin, shirt = female ? new Color(0.14f, 0.13f, 0.15f) : skin, longSleeves = false, sleeveless = female, trousers = crimson,
            gloves = new Color(0.9f, 0.14f, 0.1f), boots = new Color(0.6f, 0.4f, 0.28f),
            hair = female ? new Color(0.78f, 0.52f, 0.18f) : new Color(0.22f, 0.15f, 0.08f), hairStyle = female ? HairStyle.Ponytail : HairStyle.Short,
        };
        look.accessories.Add(new FigureAccessory(SashName, AccessoryKind.Belt, new Color(0.95f, 0.78f, 0.25f)));
        look.accessories.Add(new FigureAccessory("wrap-l", AccessoryKind.BracerL, new Color(0.93f, 0.91f, 0.86f)));
        look.accessories.Add(new FigureAccessory("wrap-r", AccessoryKind.BracerR, new Color(0.93f, 0.91f, 0.86f)));
        return look;
    }

    /// <summary>
    /// Takes the shirt of the plain clothes off again for the ring: the pieces of the body card are put away and
    /// the figure's own torso shows (bare, or her top); the trousers and boots stay on.
    /// </summary>
    public static void StripToTheWaist(GameObject fighter, Hero dressed)
    {
        if (dressed.GetCurrentEquipment(KDConsts.EquipSlots.Body) is not { } shirt)
            return;
        var shirtPieces = HeroOutfit.PartPaths(dressed, shirt, false).Select(LevelPrefabs.Load).OfType<GameObject>().Select(t => t.name + "(Clone)").ToHashSet();
        foreach (Transform piece in HeroModel.Container(fighter))
        {
            if (shirtPieces.Contains(piece.name))
                piece.gameObject.SetActive(false);
        }
        HeroModel.Part(fighter, HumanoidFigure.Body)?.gameObject.SetActive(true);
    }

    /// <summary>Gives an opponent placed without a body its kind's figure, capsule and triggers.</summary>
    public static void Dress(FightingEnemyController opponent)
    {
        var holder = opponent.gameObject;
        if (holder.GetComponentInChildren<Animator>(true) != null)
            return;
        var figure = HumanoidFigure.Build(LookOf(opponent));
        var model = figure.transform.Find(FigureBuilder.ModelName)!;
        model.SetParent(holder.transform, false);
        Keldra.Engine.Core.Object.Destroy(figure);
        var capsule = holder.GetComponent<CapsuleCollider>() ?? holder.AddComponent<CapsuleCollider>();
        capsule.radius = Radius;
        capsule.height = Height;
        capsule.center = new Vector3(0f, Height / 2f, 0f);
        Rig(holder);
    }

    private static void Rig(GameObject fighter)
    {
        var model = fighter.transform.Find(FigureBuilder.ModelName)!;
        model.gameObject.AddComponent<Animator>().runtimeAnimatorController = FighterAnimator.Shared;
        var body = new GameObject(FightingBaseController.BodyColliderName);
        body.transform.SetParent(fighter.transform, false);
        var capsule = body.AddComponent<CapsuleCollider>();
        capsule.isTrigger = true;
        capsule.radius = Radius + 0.05f;
        capsule.height = Height;
        capsule.center = new Vector3(0f, Height / 2f, 0f);
        Fist(model, B.HandL, FightingBaseController.HitPunchLName);
        Fist(model, B.HandR, FightingBaseController.HitPunchRName);
        Fist(model, B.FootL, FightingBaseController.HitKickLName);
        Fist(model, B.FootR, FightingBaseController.HitKickRName);
    }

    private static void Fist(Transform model, string bone, string name)
    {
        var parent = model.FindChildRecursive(bone) ?? model;
        var fist = new GameObject(name);
        fist.transform.SetParent(parent, false);
        var sphere = fist.AddComponent<SphereCollider>();
        sphere.isTrigger = true;
        sphere.radius = FistRadius;
    }

    private static HumanoidLook LookOf(FightingEnemyController opponent)
    {
        var look = opponent switch
        {
            BarbarianBrogrerFightController => new HumanoidLook
            {
                name = "brogrer", height = 1.95f, bulk = 1.35f, skin = new Color(0.78f, 0.55f, 0.4f), shirt = new Color(0.45f, 0.3f, 0.16f),
                trousers = new Color(0.28f, 0.2f, 0.12f), hair = new Color(0.7f, 0.3f, 0.1f), longSleeves = false,
            },
            ExterminatorFightController => new HumanoidLook
            {
                name = "exterminator", height = 1.9f, bulk = 1.2f, skin = new Color(0.55f, 0.6f, 0.5f), shirt = new Color(0.18f, 0.18f, 0.2f),
                trousers = new Color(0.12f, 0.12f, 0.14f), hairStyle = HairStyle.None,
            },
            OrcHummerFightController => new HumanoidLook
            {
                name = "orc", height = 1.9f, bulk = 1.45f, skin = new Color(0.36f, 0.55f, 0.25f), shirt = new Color(0.4f, 0.22f, 0.14f),
                trousers = new Color(0.25f, 0.2f, 0.15f), tusks = true, hairStyle = HairStyle.None, longSleeves = false,
            },
            ShellFightController => new HumanoidLook
            {
                name = "shell", height = 1.85f, bulk = 1.25f, skin = new Color(0.5f, 0.58f, 0.7f), shirt = new Color(0.2f, 0.35f, 0.45f),
                trousers = new Color(0.16f, 0.22f, 0.3f), hairStyle = HairStyle.None,
            },
            _ => new HumanoidLook
            {
                name = "troll", height = 2.05f, bulk = 1.5f, skin = new Color(0.45f, 0.52f, 0.58f), shirt = new Color(0.3f, 0.26f, 0.2f),
                trousers = new Color(0.22f, 0.2f, 0.16f), tusks = true, pointedEars = true, hairStyle = HairStyle.None, longSleeves = false,
            },
        };
        look.gloves = new Color(0.2f, 0.2f, 0.6f);
        switch (opponent)
        {
            case BarbarianBrogrerFightController:
                look.accessories.Add(new FigureAccessory("beard", AccessoryKind.Beard, new Color(0.7f, 0.3f, 0.1f)));
                look.accessories.Add(new FigureAccessory(HumanoidFigure.Body, AccessoryKind.Belt, new Color(0.6f, 0.5f, 0.2f)));
                break;
            case ExterminatorFightController:
                look.accessories.Add(new FigureAccessory("mask", AccessoryKind.Mask, new Color(0.3f, 0.3f, 0.32f)));
                look.accessories.Add(new FigureAccessory(HumanoidFigure.Body, AccessoryKind.ShoulderPads, new Color(0.5f, 0.5f, 0.55f)));
                break;
            case ShellFightController:
                look.accessories.Add(new FigureAccessory("helmet", AccessoryKind.Helmet, new Color(0.35f, 0.55f, 0.6f)));
                look.accessories.Add(new FigureAccessory(HumanoidFigure.Body, AccessoryKind.ChestPlate, new Color(0.3f, 0.5f, 0.55f)));
                break;
        }
        return look;
    }
}
