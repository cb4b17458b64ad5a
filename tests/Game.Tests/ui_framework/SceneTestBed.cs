using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using KeldraSaga.Game.Tests.common;
using Object = Keldra.Engine.Core.Object;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.DevTools;
using Vantor.KeldraARPG1.Domain;

namespace KeldraSaga.Game.Tests.ui_framework;

/// <summary>A fresh engine on a private data folder with the two empty scenes registered under their class names.</summary>
public sealed class SceneTestBed : IDisposable
{
    private readonly CaughtFailureWatch caught = new();
    private readonly TempDataFolder data = new();

    public SceneTestBed()
    {
        Host = new TestHost();
        ProcessState.Reset();
        SceneManager.RegisterScene(nameof(MenuScene), _ => new GameObject(nameof(MenuScene)).AddComponent<MenuScene>());
        SceneManager.RegisterScene(nameof(OtherScene), _ => new GameObject(nameof(OtherScene)).AddComponent<OtherScene>());
    }

    public TestHost Host { get; }

    public string DataRoot => data.Root;

    /// <summary>Loads a scene as the first of the process and runs its first frame.</summary>
    public T Open<T>() where T : Behaviour
    {
        SceneManager.LoadScene(typeof(T).Name);
        Host.Step();
        return Current<T>()!;
    }

    public static T? Current<T>() where T : Behaviour => Object.FindObjectOfType<T>();

    public void Dispose()
    {
        Host.Dispose();
        ProcessState.Reset();
        MenuScene.SceneTrack = null;
        data.Dispose();
        caught.Dispose();
    }
}
