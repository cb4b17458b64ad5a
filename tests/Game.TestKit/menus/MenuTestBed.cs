using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Keldra.Engine.Platform;
using Keldra.Engine.UI;
using KeldraSaga.Game.Tests.common;
using Object = Keldra.Engine.Core.Object;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.DevTools;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Engine.UI;
using Vantor.KeldraARPG1.Online;
using Vantor.KeldraARPG1.Online.Desktop;
using Vantor.KeldraARPG1.Scenes;

namespace KeldraSaga.Game.Tests.menus;

/// <summary>
/// The front end on a fresh engine and a private data folder, with the desktop's online stand-ins, a scripted
/// pointer and a scripted keyboard and pad; everything the menus touch is put back afterwards.
/// </summary>
internal sealed class MenuTestBed : IDisposable
{
    private readonly CaughtFailureWatch caught = new();
    private readonly TempDataFolder data = new();

    public MenuTestBed()
    {
        Host = new TestHost();
        ProcessState.Reset();
        OnlineServices.Authentication = new LocalProfileAuthentication();
        OnlineServices.RemoteConfig = new LocalRemoteConfigService();
        MenuScenes.Register();
        EventSystem.current.input = Pointer;
        VirtualInput.Source = Keys;
    }

    public TestHost Host { get; }
    public ScriptedUIInput Pointer { get; } = new();
    public ScriptedKeys Keys { get; } = new();
    public string DataRoot => data.Root;
    public string PathOf(string folder, string file) => data.PathOf(folder, file);

    /// <summary>Settings in the data folder that start the game in the language given, past the prologue.</summary>
    public static void WriteLanguageSettings(string settingsFile, string language)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(settingsFile)!);
        File.WriteAllText(settingsFile, "{\"AppLanguage\":\"" + language + "\",\"IsProloguePlayed\":true}");
    }

    /// <summary>Loads the scene as the first of the process and steps until its root behaviour has started.</summary>
    public T Open<T>(string sceneName) where T : Behaviour
    {
        SceneManager.LoadScene(sceneName);
        Host.Step(2);
        return Object.FindObjectOfType<T>() ?? throw new InvalidOperationException(sceneName + " has no " + typeof(T).Name);
    }

    /// <summary>The main menu, past its fade from black.</summary>
    public MainMenuScene OpenMenu()
    {
        var menu = Open<MainMenuScene>(MainMenuScene.SceneName);
        Host.StepSeconds(0.6f);
        return menu;
    }

    public static T? Find<T>() where T : class => Object.FindObjectOfType<T>();

    public static GameObject Named(string name) => GameObject.Find(name) ?? throw new InvalidOperationException("no object " + name);

    /// <summary>Clicks the middle of the object with the pointer, then lets a window's transition finish.</summary>
    public void Click(Component target) => Click(target.gameObject);

    public void Click(GameObject target)
    {
        var corners = new Vector3[4];
        ((RectTransform)target.transform).GetWorldCorners(corners);
        Pointer.pointerPosition = new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
        // The pointer rests on the target for a frame first, as a real one does, so a second click on the same control counts too.
        Host.Step();
        Pointer.pointerHeld = true;
        Host.Step();
        Pointer.pointerHeld = false;
        Host.Step();
        Host.StepSeconds(0.3f);
    }

    /// <summary>Holds a key for one frame, lets go, and lets what it started settle.</summary>
    public void Tap(KeyCode key)
    {
        Keys.Keys.Add(key);
        Host.Step();
        Keys.Keys.Remove(key);
        Host.Step();
        Host.StepSeconds(0.3f);
    }

    public bool WaitForScene<T>(float seconds = 3f) where T : Behaviour
        => Host.RunUntil(() => Find<T>() != null && !SceneFaderHelper.IsFading, seconds);

    public void Dispose()
    {
        Host.Dispose();
        ProcessState.Reset();
        data.Dispose();
        caught.Dispose();
    }
}
