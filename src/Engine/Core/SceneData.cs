namespace Keldra.Engine.Core;

/// <summary>
/// What the engine keeps of one scene. Objects in a scene that is not live (templates, a scene being
/// built, copies being filled in) are never active, so none of their callbacks run.
/// </summary>
internal sealed class SceneData
{
    public SceneData(int handle, string name, bool live)
    {
        Handle = handle;
        Name = name;
        Live = live;
    }

    public int Handle { get; }
    public string Name { get; }
    public bool Live { get; set; }
    public bool IsLoaded { get; set; }
    public List<GameObject> Roots { get; } = new();

    /// <summary>What the scene owns besides its objects; each is released when the scene unloads.</summary>
    public List<ISceneResource> Resources { get; } = new();

    public void ReleaseResources()
    {
        var owned = Resources.ToArray();
        Resources.Clear();
        foreach (ISceneResource resource in owned)
            resource.ReleaseWithScene();
    }
}
