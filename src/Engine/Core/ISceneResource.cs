namespace Keldra.Engine.Core;

/// <summary>Something a scene owns besides its objects (merged meshes and the like), released when the scene unloads.</summary>
internal interface ISceneResource
{
    void ReleaseWithScene();
}
