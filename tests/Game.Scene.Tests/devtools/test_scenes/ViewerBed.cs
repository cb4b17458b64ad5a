using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using KeldraSaga.Game.Tests.common;
using KeldraSaga.Game.Tests.scene;
using KeldraSaga.Game.Tests.slots;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.DevTools.TestScenes;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Controllers.Player;
using Object = Keldra.Engine.Core.Object;

namespace KeldraSaga.Game.Tests.devtools.test_scenes;

/// <summary>
/// A model viewer on a fresh engine over a player's data folder that holds one saved game about to play the
/// prologue (so the prologue is not marked played there): the male and female hero models stand still while the
/// viewer dresses them.
/// </summary>
internal sealed class ViewerBed<TViewer> : IDisposable where TViewer : KTestModelViewer
{
    private readonly CaughtFailureWatch caught = new();

    public ViewerBed(Action<TViewer, HeroController, HeroController> wire)
    {
        Host = new TestHost();
        MapContent.Register();
        KDContext.CreateNewGameSlot(true);
        KDContext.FlushSaves();
        PlayerSlotId = KDContext.Slot!.SlotId!;
        var root = new GameObject("Viewer");
        root.SetActive(false);
        Male = Model(CharacterTemplates.HeroMalePath);
        Female = Model(CharacterTemplates.HeroFemalePath);
        Viewer = root.AddComponent<TViewer>();
        wire(Viewer, Male, Female);
        root.SetActive(true);
        Host.Step(2);
    }

    public SlotScope Scope { get; } = new();

    public TestHost Host { get; }

    public string PlayerSlotId { get; }

    public TViewer Viewer { get; }

    public HeroController Male { get; }

    public HeroController Female { get; }

    private static HeroController Model(string path)
    {
        var controller = Object.Instantiate(LevelPrefabs.Load(path)!).GetComponent<HeroController>()!;
        controller.enabled = false;
        return controller;
    }

    public void Dispose()
    {
        Object.DestroyImmediate(Viewer.gameObject);
        Host.Dispose();
        Scope.Dispose();
        caught.Dispose();
    }
}
