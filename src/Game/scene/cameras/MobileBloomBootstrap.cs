using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// Gives every ordinary camera of every loaded scene a <see cref="MobileBloomTarget"/>: installed once per process,
/// it sweeps the scenes already loaded and every scene loaded later, singly or additively. Cameras that draw into
/// a texture or clear only depth (overlays) get none.
/// </summary>
public static class MobileBloomBootstrap
{
    public const string DefaultPrefabResourcePath = "Bloom/BloomDefault";

    private static GameObject? defaultPrefab;
    private static bool defaultLoadTried;

    static MobileBloomBootstrap() => EngineLoop.AddHook(EngineStage.Reset, 0, () =>
    {
        defaultPrefab = null;
        defaultLoadTried = false;
        MobileBloomTarget.Active.Clear();
    });

    public static void Install()
    {
        SceneManager.sceneLoaded -= SceneLoaded;
        SceneManager.sceneLoaded += SceneLoaded;
        for (int i = 0; i < SceneManager.sceneCount; i++)
            Sweep(SceneManager.GetSceneAt(i));
    }

    /// <summary>The bloom template of every scene without an override, loaded at most once per process.</summary>
    public static GameObject? DefaultPrefab
    {
        get
        {
            if (!defaultLoadTried)
            {
                defaultLoadTried = true;
                defaultPrefab = Resources.Load<GameObject>(DefaultPrefabResourcePath);
                if (defaultPrefab == null)
                    Debug.LogWarning("[Bloom] The default bloom template '" + DefaultPrefabResourcePath + "' is missing; bloom stays off.");
            }
            return defaultPrefab;
        }
    }

    public static bool IsEligible(Camera camera)
        => !camera.targetTexture && camera.clearFlags is CameraClearFlags.Skybox or CameraClearFlags.SolidColor;

    private static void SceneLoaded(Scene scene, LoadSceneMode mode) => Sweep(scene);

    private static void Sweep(Scene scene)
    {
        if (!scene.IsValid() || !scene.isLoaded)
            return;
        foreach (var root in scene.GetRootGameObjects())
        {
            foreach (var camera in root.GetComponentsInChildren<Camera>(true))
            {
                if (IsEligible(camera) && camera.GetComponent<MobileBloomTarget>() == null)
                    camera.gameObject.AddComponent<MobileBloomTarget>();
            }
        }
    }
}
