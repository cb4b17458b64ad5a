namespace Keldra.Engine.Core;

/// <summary>Scene layouts stored as JSON under assets/Scenes/.</summary>
internal static class SceneLayout
{
    public static string PathOf(string sceneName) => Path.Combine(Application.dataPath, "Scenes", sceneName + ".json");

    public static bool Exists(string sceneName) => File.Exists(PathOf(sceneName));

    public static void Build(string sceneName) => Debug.LogError($"Scene layout '{PathOf(sceneName)}' cannot be read yet");
}
