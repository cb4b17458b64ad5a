namespace KeldraSaga.App;

/// <summary>The scene the executable opens when no --scene is given.</summary>
public static class StartScene
{
    public const string Default = "Demo";
}
