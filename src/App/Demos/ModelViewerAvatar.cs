using Keldra.Engine.Core;
using Vantor.KeldraARPG1.DevTools.TestScenes;

namespace KeldraSaga.App.Demos;

/// <summary>"KTestAvatar": the second model viewer, nineteen classes on the male and female hero, attacks stepping through their options.</summary>
public sealed class ModelViewerAvatar : IDemoScene
{
    public string Name => nameof(KTestAvatar);

    public void Build(Scene scene)
    {
        var (male, female) = ModelViewerStage.Build();
        var root = new GameObject(Name);
        var viewer = root.AddComponent<KTestAvatar>();
        viewer.MaleBase = male;
        viewer.FemaleBase = female;
        var keys = root.AddComponent<ModelViewerKeys>();
        keys.previous = viewer.ButtonPrevEquipClick;
        keys.next = viewer.ButtonNextEquipClick;
        keys.randomClasses = viewer.ButtonRandomEquipClick;
        keys.randomWeapon = viewer.ButtonRandomWeaponClick;
        keys.attack = viewer.TestButtonClicked;
        keys.setNumber = viewer.ButtonSetClick;
    }
}
