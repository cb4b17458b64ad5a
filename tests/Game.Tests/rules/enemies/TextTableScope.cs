using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;

namespace KeldraSaga.Game.Tests.rules.enemies;

/// <summary>
/// Runs a test on a culture, or on a small folder of text files instead of the game's own, and puts the
/// game's texts back afterwards.
/// </summary>
internal sealed class TextTableScope : IDisposable
{
    private readonly string? culture = KDContext.CurrentCulture;
    private readonly string dataPath = Application.dataPath;
    private string? folder;

    public static TextTableScope InCulture(string? culture)
    {
        var scope = new TextTableScope();
        KDContext.CurrentCulture = culture;
        KDContext.CultureChanged();
        return scope;
    }

    /// <summary>Text files under a fresh assets folder, by path below "Lang/" without ".txt".</summary>
    public static TextTableScope WithFiles(params (string Name, string Text)[] files)
    {
        var scope = InCulture(null);
        scope.folder = Path.Combine(Path.GetTempPath(), "keldra-texts-" + Guid.NewGuid().ToString("N"));
        foreach (var (name, text) in files)
        {
            var path = Path.Combine(scope.folder, "Lang", name + ".txt");
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path, text);
        }

        Application.dataPath = scope.folder;
        KDContext.CultureChanged();
        return scope;
    }

    public void Dispose()
    {
        Application.dataPath = dataPath;
        KDContext.CurrentCulture = culture;
        KDContext.CultureChanged();
        if (folder != null)
            Directory.Delete(folder, true);
    }
}
