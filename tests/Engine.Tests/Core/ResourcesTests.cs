using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Tests.Core;

public sealed class ResourcesTests : IDisposable
{
    private readonly TestHost _host = new();
    // The assets sit one level inside the test's own folder, so the file just outside them is the test's alone.
    private readonly string _root = Path.Combine(Path.GetTempPath(), "keldra-assets-" + Guid.NewGuid().ToString("N"));
    private readonly string _assets;

    public ResourcesTests()
    {
        _assets = Path.Combine(_root, "Assets");
        Directory.CreateDirectory(Path.Combine(_assets, "Lang"));
        File.WriteAllText(Path.Combine(_assets, "Lang", "en.txt"), "\uFEFFhello=Hello");
        File.WriteAllText(Path.Combine(_assets, "Lang", "it.txt"), "hello=Ciao");
        File.WriteAllText(Path.Combine(_root, "keldra-outside.txt"), "secret");
        Application.dataPath = _assets;
    }

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_root, recursive: true);
    }

    [Theory]
    [InlineData("Nothing/There")]
    [InlineData("")]
    [InlineData("../keldra-outside")]
    [InlineData("Lang/../../keldra-outside")]
    public void MissingOrOutsidePathGivesNullWithoutAnError(string path)
    {
        var lines = new List<LogType>();
        Debug.Sink = (type, _) => lines.Add(type);
        Assert.Null(Resources.Load<TextAsset>(path));
        Assert.Null(Resources.Load<GameObject>(path));
        Assert.DoesNotContain(LogType.Error, lines);
        Assert.DoesNotContain(LogType.Exception, lines);
    }

    [Fact]
    public void TextFilesLoadByPathWithoutExtension()
    {
        TextAsset? text = Resources.Load<TextAsset>("Lang/en");
        Assert.Equal("hello=Hello", text?.text);
        Assert.Equal(new[] { "hello=Hello", "hello=Ciao" }, Resources.LoadAll<TextAsset>("Lang").Select(t => t.text));
    }

    [Fact]
    public void RegisteredContentComesBeforeFilesAndWrongTypeGivesNull()
    {
        Resources.Register<TextAsset>("Lang/en", () => new TextAsset("generated"));
        try
        {
            Assert.Equal("generated", Resources.Load<TextAsset>("Lang/en")?.text);
            Assert.Null(Resources.Load<GameObject>("Lang/en"));
        }
        finally
        {
            Resources.Unregister("Lang/en");
        }
    }

    [Fact]
    public void UnregisteringANewerRegistrationBringsBackTheOneItCovered()
    {
        Resources.Register<TextAsset>("Tests/Cover", () => new TextAsset("game"));
        Assert.Equal("game", Resources.Load<TextAsset>("Tests/Cover")?.text);

        Resources.Register<TextAsset>("Tests/Cover", () => new TextAsset("stand-in"));
        Assert.Equal("stand-in", Resources.Load<TextAsset>("Tests/Cover")?.text);

        Resources.Unregister("Tests/Cover");
        Assert.Equal("game", Resources.Load<TextAsset>("Tests/Cover")?.text);

        Resources.Unregister("Tests/Cover");
        Assert.False(Resources.IsRegistered("Tests/Cover"));
        Assert.Null(Resources.Load<TextAsset>("Tests/Cover"));
    }

    [Fact]
    public void FailingFactoryIsLoggedOnceAndGivesNull()
    {
        var lines = new List<string>();
        Debug.Sink = (_, text) => lines.Add(text);
        Resources.Register("Tests/Broken", () => throw new InvalidOperationException("no mesh"));
        try
        {
            Assert.Null(Resources.Load<GameObject>("Tests/Broken"));
            Assert.Null(Resources.Load<GameObject>("Tests/Broken"));
            Assert.Single(lines, l => l.Contains("no mesh", StringComparison.Ordinal));
        }
        finally
        {
            Resources.Unregister("Tests/Broken");
        }
    }

    [Fact]
    public void A_template_nobody_asked_for_since_the_last_clean_up_is_built_anew_and_other_content_stays()
    {
        int built = 0;
        Resources.Register("Tests/Template", () =>
        {
            built++;
            return new GameObject("Template");
        });
        Resources.Register<TextAsset>("Tests/Text", () => new TextAsset("kept"));
        try
        {
            var first = Resources.Load<GameObject>("Tests/Template")!;
            var text = Resources.Load<TextAsset>("Tests/Text");
            Resources.UnloadUnusedAssets();
            Assert.Same(first, Resources.Load<GameObject>("Tests/Template"));
            Resources.UnloadUnusedAssets();
            Resources.UnloadUnusedAssets();

            var second = Resources.Load<GameObject>("Tests/Template");
            Assert.NotSame(first, second);
            Assert.Equal(2, built);
            Assert.Same(text, Resources.Load<TextAsset>("Tests/Text"));
            // Whoever still holds the forgotten template can go on making copies of it.
            Assert.True(first);
            Assert.Equal("Template(Clone)", Object.Instantiate(first).name);
        }
        finally
        {
            Resources.Unregister("Tests/Template");
            Resources.Unregister("Tests/Text");
        }
    }
}
