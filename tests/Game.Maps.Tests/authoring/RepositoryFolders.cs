namespace KeldraSaga.Game.Tests.Authoring;

/// <summary>The source tree the tests run from: the folder holding the solution, and its committed scene layouts.</summary>
internal static class RepositoryFolders
{
    public static string Root
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "KeldraSaga.sln")))
                    return dir.FullName;
            }
            throw new DirectoryNotFoundException("No KeldraSaga.sln above " + AppContext.BaseDirectory);
        }
    }

    public static string Scenes => Path.Combine(Root, "assets", "Scenes");
}
