namespace Keldra.Engine.Core;

/// <summary>A scene load or unload asked for and not yet carried out.</summary>
internal sealed class SceneRequest
{
    public SceneRequest(string sceneName, LoadSceneMode mode, bool isUnload, bool isBackground)
    {
        SceneName = sceneName;
        Mode = mode;
        IsUnload = isUnload;
        IsBackground = isBackground;
    }

    public string SceneName { get; }
    public LoadSceneMode Mode { get; }
    public bool IsUnload { get; }

    /// <summary>A background load reports 0.9 for at least one frame and then waits for activation to be allowed.</summary>
    public bool IsBackground { get; }

    public AsyncOperation Operation { get; } = new();
    public bool Prepared { get; set; }

    /// <summary>The scene's objects, built while the load was held back, not yet awake; null until then.</summary>
    public SceneData? Built { get; set; }
}
