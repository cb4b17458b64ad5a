using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;
using Vantor.KeldraARPG1.Content.Equipment;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Scenes;
using Object = Keldra.Engine.Core.Object;
using R = Vantor.KeldraARPG1.Common.KDConsts.EquipRarities;
using T = Vantor.KeldraARPG1.Common.KDConsts.EquipCardTypes;

namespace KeldraSaga.App.Demos;

/// <summary>
/// The map's heroine and hero, each in two outfits side by side, dressed from hero records by the hero's own
/// dressing: she as a knight in legendary steel of a set and as a mage in a heroic robe, he as a ranger in
/// uncommon leather and as a fighter in unique mail of a set, each with their weapons.
/// </summary>
public sealed class HeroOutfits : IDemoScene
{
    private static readonly GalleryOutfit[] Outfits =
    [
        new(true, 1, [T.BodySteelArmor, T.LowerSteelArmor, T.HeadSteelArmor, T.GlovesSteelArmor, T.BootsSteelArmor], [T.Sword20, T.Shield08], R.E_Legendary),
        new(true, 2, [T.BodyMage, T.HeadMage, T.GlovesMage, T.BootsMage], [T.StaffTH10], R.D_Heroic),
        new(false, 0, [T.BodyRanger, T.LowerRanger, T.HeadRanger, T.GlovesRanger, T.BootsRanger], [T.Bow12], R.B_Uncommon),
        new(false, 3, [T.BodyChainmail, T.LowerChainmail, T.HeadWolfArmor, T.GlovesChainmail, T.BootsChainmail], [T.Axe10, T.Shield04], R.F_Unique),
    ];

    public string Name => "HeroOutfits";

    public void Build(Scene scene)
    {
        MapResources.Register();
        EquipmentTemplates.Register();
        FigureStudio.Build(new Vector3(0f, 1.2f, -3.7f), 4f, new Color(0.3f, 0.34f, 0.42f));

        for (int i = 0; i < Outfits.Length; i++)
            Dress(Outfits[i], new Vector3(-2.1f + i * 1.4f, 0f, 0f), i % 2 == 0 ? 172f : 188f);

        var label = new GameObject("Caption").AddComponent<ScreenLabel>();
        label.text = "The heroine and the hero, each in two outfits: armour, sets, rarity trims and weapons.  WASD / arrows move the camera.";
        label.position = new Vector2(16f, 20f);
    }

    /// <summary>The map's hero template of the outfit's sex without its controller, dressed from the outfit's hero record.</summary>
    private static void Dress(GalleryOutfit outfit, Vector3 position, float turn)
    {
        var template = LevelPrefabs.Load(outfit.Female ? CharacterTemplates.HeroFemalePath : CharacterTemplates.HeroMalePath)!;
        var figure = Object.Instantiate(template, position, QuaternionEx.Euler(0f, turn, 0f));
        Object.DestroyImmediate(figure.GetComponent<Vantor.KeldraARPG1.Game.Controllers.Player.HeroController>()!);
        var hero = outfit.Hero();
        HeroInitializer.MountEquipments(figure, hero);
        HeldEquipmentModels.Mount(figure, hero);
    }
}
