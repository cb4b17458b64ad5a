using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Controllers.Player;
using Vantor.KeldraARPG1.Game.Scenes;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.App.Demos;

/// <summary>The model viewers' studio: the map's male and female hero models side by side, facing the camera, and a key line at the bottom.</summary>
internal static class ModelViewerStage
{
    public const string Keys = "Left / Right: class   R: random classes   W: random weapon and shield   0-3: set   Minus: random sets   Space: attack";

    public static (HeroController Male, HeroController Female) Build()
    {
        MapResources.Register();
        FigureStudio.Build(new Vector3(0f, 1.15f, -3.4f), 4f, new Color(0.3f, 0.34f, 0.42f));
        var keys = new GameObject("Keys").AddComponent<ScreenLabel>();
        keys.text = Keys;
        keys.fontSize = 16;
        keys.position = new Vector2(16f, Screen.height - 30f);
        return (Model(CharacterTemplates.HeroMalePath, -0.7f, 172f), Model(CharacterTemplates.HeroFemalePath, 0.7f, 188f));
    }

    /// <summary>A hero model that stands still: its controller dresses it but takes no input.</summary>
    private static HeroController Model(string path, float x, float turn)
    {
        var figure = Object.Instantiate(LevelPrefabs.Load(path)!, new Vector3(x, 0f, 0f), QuaternionEx.Euler(0f, turn, 0f));
        var controller = figure.GetComponent<HeroController>()!;
        controller.enabled = false;
        return controller;
    }
}
