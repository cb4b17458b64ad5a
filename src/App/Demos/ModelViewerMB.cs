using Keldra.Engine.Core;
using Vantor.KeldraARPG1.DevTools.TestScenes;

namespace KeldraSaga.App.Demos;

/// <summary>"KTestMBFB1": the first model viewer, thirteen classes on the male and female hero.</summary>
public sealed class ModelViewerMB : IDemoScene
{
    public string Name => nameof(KTestMBFB1);

    public void Build(Scene scene)
    {
        var (male, female) = ModelViewerStage.Build();
        var root = new GameObject(Name);
        var viewer = root.AddComponent<KTestMBFB1>();
        viewer.MB1 = male;
        viewer.FB1 = female;
        var keys = root.AddComponent<ModelViewerKeys>();
        keys.previous = viewer.Button1Click;
        keys.next = viewer.Button2Click;
        keys.randomClasses = viewer.Button3Click;
        keys.randomWeapon = viewer.Button4Click;
        keys.attack = viewer.TestButtonClicked;
        keys.setNumber = viewer.ButtonSetClick;
    }
}
