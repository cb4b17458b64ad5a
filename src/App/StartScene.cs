using Vantor.KeldraARPG1.Scenes;

namespace KeldraSaga.App;

/// <summary>The scene the executable opens when no --scene is given: the game's front end, from its splash.</summary>
public static class StartScene
{
    public const string Default = MenuScenes.StartScene;
}
