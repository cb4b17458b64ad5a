using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;

namespace KeldraSaga.Game.Tests.rules.enemies;

/// <summary>
/// Runs a test on a culture, or with some text tables replaced by small fixtures, and puts the game's own
/// texts back afterwards.
/// </summary>
internal sealed class TextTableScope : IDisposable
{
    private const string LangFolder = "Lang/";

    private readonly string? culture = KDContext.CurrentCulture;
    private readonly List<string> replaced = [];

    public static TextTableScope InCulture(string? culture)
    {
        var scope = new TextTableScope();
        KDContext.CurrentCulture = culture;
        KDContext.CultureChanged();
        return scope;
    }

    /// <summary>English tables, the named ones (path below "Lang/") holding only the given text.</summary>
    public static TextTableScope WithTables(params (string Name, string Text)[] tables)
    {
        var scope = InCulture(null);
        foreach (var (name, text) in tables)
        {
            Resources.Register(LangFolder + name, () => new TextAsset(text));
            scope.replaced.Add(LangFolder + name);
        }

        KDContext.CultureChanged();
        return scope;
    }

    public void Dispose()
    {
        foreach (var path in replaced)
            Resources.Unregister(path);
        KDContext.CurrentCulture = culture;
        KDContext.CultureChanged();
    }
}
