using System.Numerics;
using Keldra.Engine.Animation.Procedural;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;
using Vantor.KeldraARPG1.Content.Equipment;
using Vantor.KeldraARPG1.Controllers;
using EquipSubCategories = Vantor.KeldraARPG1.Common.KDConsts.EquipSubCategories;
using R = Vantor.KeldraARPG1.Common.KDConsts.EquipRarities;
using Object = Keldra.Engine.Core.Object;
using T = Vantor.KeldraARPG1.Common.KDConsts.EquipCardTypes;

namespace KeldraSaga.App.Demos;

/// <summary>
/// The generated equipment: two rows of men and women, each dressed in one armour family (plate, mail, leather,
/// cloth, robes) in one set's colours and one rarity and holding its weapons, idling, a few of them swinging or
/// casting now and then; behind them a rack of every weapon family at its first, middle and last tier, and the
/// shields. Each figure is dressed from a hero record by the hero's own dressing.
/// </summary>
public sealed class EquipmentGallery : IDemoScene
{
    private static readonly GalleryOutfit[] Front =
    [
        new(false, 0, [T.BodyFighter, T.LowerFighter, T.HeadFighter, T.GlovesFighter, T.BootsFighter], [T.Sword03, T.Shield03]),
        new(true, 1, [T.BodyChainmail, T.LowerChainmail, T.HeadChainmail, T.GlovesChainmail, T.BootsChainmail], [T.Mace06, T.Shield05], R.C_Rare),
        new(false, 3, [T.BodySteelArmor, T.LowerSteelArmor, T.HeadSteelArmor, T.GlovesSteelArmor, T.BootsSteelArmor], [T.SwordTH22], R.E_Legendary),
        new(true, 2, [T.BodyHighElf, T.LowerHighElf, T.HeadHighElf, T.GlovesHighElf, T.BootsHighElf], [T.Bow18]),
        new(false, 0, [T.BodyDarkElf, T.LowerDarkElf, T.HeadDarkElf, T.GlovesDarkElf, T.BootsDarkElf], [T.AxeTH16]),
        new(true, 0, [T.BodyMithrilArmor, T.LowerMithrilArmor, T.HeadMithrilArmor, T.GlovesMithrilArmor, T.BootsMithrilArmor], [T.Sword20, T.Shield10], R.F_Unique),
        new(false, 2, [T.BodyWolfArmor, T.LowerWolfArmor, T.HeadWolfArmor, T.GlovesWolfArmor, T.BootsWolfArmor], [T.Axe10, T.Shield07]),
        new(true, 0, [T.BodyPoor1, T.LowerPoor1, T.BootsPoor1], [T.Mace01]),
    ];

    private static readonly GalleryOutfit[] Back =
    [
        new(true, 2, [T.BodyRogue, T.LowerRogue, T.HeadRogue, T.GlovesRogue, T.BootsRogue], [T.Sword10]),
        new(false, 0, [T.BodyRanger, T.LowerRanger, T.HeadRanger, T.GlovesRanger, T.BootsRanger], [T.Bow06], R.B_Uncommon),
        new(true, 1, [T.BodyNorthernLeather, T.LowerNorthernLeather, T.HeadNorthernLeather, T.GlovesNorthernLeather, T.BootsNorthernLeather], [T.Axe15]),
        new(false, 0, [T.BodyWanderer, T.LowerWanderer, T.HeadWanderer, T.GlovesWanderer, T.BootsWanderer], [T.StaffTH04]),
        new(true, 0, [T.BodyPeasant, T.LowerPeasant, T.HeadPeasant, T.GlovesPeasant, T.BootsPeasant], [T.Mace02]),
        new(false, 1, [T.BodyMage, T.HeadMage, T.GlovesMage, T.BootsMage], [T.Staff03], R.D_Heroic),
        new(true, 0, [T.BodyCleric, T.HeadCleric, T.GlovesCleric, T.BootsCleric], [T.Mace12]),
        new(false, 0, [T.BodyWarlock, T.HeadWarlock, T.GlovesWarlock, T.BootsWarlock], [T.StaffTH20]),
    ];

    private static readonly HumanoidLook[] Looks =
    [
        new() { name = "man", skin = new Color(0.87f, 0.68f, 0.55f), hair = new Color(0.3f, 0.2f, 0.1f), hairStyle = HairStyle.Short },
        new() { name = "woman", female = true, skin = new Color(0.9f, 0.72f, 0.6f), hair = new Color(0.75f, 0.5f, 0.2f), hairStyle = HairStyle.Ponytail },
        new() { name = "man", skin = new Color(0.55f, 0.38f, 0.26f), hair = new Color(0.12f, 0.1f, 0.08f), hairStyle = HairStyle.Spiky },
        new() { name = "woman", female = true, skin = new Color(0.72f, 0.52f, 0.38f), hair = new Color(0.15f, 0.1f, 0.08f), hairStyle = HairStyle.Long },
    ];

    public string Name => "EquipmentGallery";

    public void Build(Scene scene)
    {
        EquipmentTemplates.Register();
        var floor = FigureStudio.Build(new Vector3(0f, 1.75f, -4.9f), 1f, new Color(0.3f, 0.33f, 0.4f), 0.95f);
        floor.transform.localScale = new Vector3(3f, 1f, 3f);
        Block(new Vector3(0f, 0.275f, 2.05f), new Vector3(11.5f, 0.55f, 1.6f), new Color(0.46f, 0.42f, 0.36f));
        Block(new Vector3(0f, 2.4f, 3.4f), new Vector3(11.5f, 4.8f, 0.3f), new Color(0.36f, 0.3f, 0.26f));

        var humanoid = CharacterAnimatorController.Create();
        Row(Front, humanoid, new Vector3(-4.55f, 0f, 0f), 0);
        Row(Back, humanoid, new Vector3(-3.9f, 0.55f, 2.0f), 1);
        Rack(new Vector3(-5.1f, 2.65f, 3.2f));

        var label = new GameObject("Caption").AddComponent<ScreenLabel>();
        label.text = "Generated equipment: armour families and sets, weapons by tier, shields.  WASD / arrows move the camera.";
        label.position = new Vector2(16f, 20f);
    }

    private static void Row(GalleryOutfit[] outfits, Keldra.Engine.Animation.AnimatorController controller, Vector3 start, int lookOffset)
    {
        for (int i = 0; i < outfits.Length; i++)
        {
            var outfit = outfits[i];
            var look = Looks[(outfit.Female ? 1 : 0) + 2 * ((i / 2 + lookOffset) % 2)];
            var figure = HeroFigure.Build(look);
            figure.transform.position = start + new Vector3(i * 1.3f, 0f, 0f);
            figure.transform.rotation = QuaternionEx.Euler(0f, 180f + (i % 2 == 0 ? 14f : -14f), 0f);
            var hero = outfit.Hero();
            HeroInitializer.MountEquipments(figure, hero);
            HeldEquipmentModels.Mount(figure, hero);
            var animator = figure.transform.Find(FigureBuilder.ModelName)!.gameObject.AddComponent<Keldra.Engine.Animation.Animator>();
            animator.runtimeAnimatorController = controller;
            if (i % 3 == 1)
                figure.AddComponent<DemoFigureActor>().Configure(animator, 3.5f + i * 0.3f, i % 2 == 0 ? "CastTrigger:0" : "AttackTrigger:0", "Cheer");
            var shadow = PropModels.BlobShadow();
            shadow.transform.SetParent(figure.transform, false);
        }
    }

    /// <summary>The weapons of every family at the first, middle and last tier, hanging upright, and the shields between them.</summary>
    private static void Rack(Vector3 start)
    {
        (EquipSubCategories Family, string Prefix, int Tiers)[] families =
        [
            (EquipSubCategories.Sword, "Sword", 25), (EquipSubCategories.SwordTH, "SwordTH", 25), (EquipSubCategories.Axe, "Axe", 21),
            (EquipSubCategories.AxeTH, "AxeTH", 25), (EquipSubCategories.Mace, "Mace", 21), (EquipSubCategories.MaceTH, "MaceTH", 20),
            (EquipSubCategories.Staff, "Staff", 20), (EquipSubCategories.StaffTH, "StaffTH", 25), (EquipSubCategories.Bow, "Bow", 25),
        ];
        float x = start.X;
        foreach (var (family, prefix, tiers) in families)
        {
            foreach (int tier in new[] { 1, (tiers + 1) / 2, tiers })
            {
                var type = Enum.Parse<T>(prefix + tier.ToString("00", System.Globalization.CultureInfo.InvariantCulture));
                bool sideways = family is EquipSubCategories.Axe or EquipSubCategories.AxeTH or EquipSubCategories.MaceTH or EquipSubCategories.Bow;
                Hang(EquipmentPaths.Weapon(family, type), new Vector3(x, start.Y - 0.7f, start.Z), QuaternionEx.Euler(0f, sideways ? 90f : 0f, 0f));
                x += 0.3f;
            }
            x += 0.12f;
        }
        for (int tier = 1; tier <= 10; tier++)
        {
            var type = Enum.Parse<T>("Shield" + tier.ToString("00", System.Globalization.CultureInfo.InvariantCulture));
            Hang(EquipmentPaths.Shield(type), new Vector3(start.X + (tier - 1) * 1.15f + 0.2f, start.Y + 1.35f, start.Z), QuaternionEx.Euler(0f, 180f, 0f));
        }
    }

    private static void Hang(string path, Vector3 position, Quaternion rotation)
    {
        if (Resources.Load<GameObject>(path) is { } template)
            Object.Instantiate(template, position, rotation);
    }

    private static void Block(Vector3 centre, Vector3 size, Color colour)
    {
        var block = PrimitiveFactory.CreatePrimitive(PrimitiveType.Cube);
        block.transform.position = centre;
        block.transform.localScale = size;
        block.GetComponent<MeshRenderer>()!.sharedMaterial!.color = colour;
    }
}
