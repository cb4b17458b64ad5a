using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;
using Vantor.KeldraARPG1.Common.Progression;
using Vantor.KeldraARPG1.Content.Equipment;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Scenes;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.App.Demos;

/// <summary>
/// The clothes a new hero starts in: the bare heroine and hero, then each class as the hero creation makes it
/// (warrior, ranger, mage), her row in front and his behind, dressed by the hero's own dressing.
/// </summary>
public sealed class StartingOutfits : IDemoScene
{
    public string Name => "StartingOutfits";

    public void Build(Scene scene)
    {
        MapResources.Register();
        EquipmentTemplates.Register();
        FigureStudio.Build(new Vector3(0f, 1.6f, -4.6f), 8f, new Color(0.3f, 0.34f, 0.42f));

        foreach (bool female in new[] { true, false })
        {
            float z = female ? -0.6f : 0.9f;
            Dress(female, null, new Vector3(-2.4f, 0f, z));
            Dress(female, (true, false, false), new Vector3(-0.8f, 0f, z));
            Dress(female, (false, true, false), new Vector3(0.8f, 0f, z));
            Dress(female, (false, false, true), new Vector3(2.4f, 0f, z));
        }

        var label = new GameObject("Caption").AddComponent<ScreenLabel>();
        label.text = "Bare, warrior, ranger, mage: the clothes a new hero starts in.  WASD / arrows move the camera.";
        label.position = new Vector2(16f, 20f);
    }

    /// <summary>The map's hero template of that sex without its controller, bare or dressed as the hero creation makes a class.</summary>
    private static void Dress(bool female, (bool Warrior, bool Ranger, bool Mage)? heroClass, Vector3 position)
    {
        var template = LevelPrefabs.Load(female ? CharacterTemplates.HeroFemalePath : CharacterTemplates.HeroMalePath)!;
        var figure = Object.Instantiate(template, position, QuaternionEx.Euler(0f, 180f, 0f));
        Object.DestroyImmediate(figure.GetComponent<Vantor.KeldraARPG1.Game.Controllers.Player.HeroController>()!);
        var hero = heroClass != null ? NewGame.CreateNewHero() : new Hero();
        hero.IsFemale = female;
        if (heroClass is { } chosen)
            NewGame.InitNewHeroClass(hero, chosen.Warrior, chosen.Ranger, chosen.Mage);
        HeroInitializer.MountEquipments(figure, hero);
        HeldEquipmentModels.Mount(figure, hero);
    }
}
