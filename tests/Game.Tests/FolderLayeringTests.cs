using System.Collections.Immutable;
using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;
using Xunit.Abstractions;

namespace KeldraSaga.Game.Tests;

/// <summary>
/// The game's top folders form layers: code may use what a lower layer declares, never what a higher one
/// does. Every use of a type or member declared in another folder is bound with the compiler and checked
/// against <see cref="Layers"/>.
/// </summary>
public class FolderLayeringTests(ITestOutputHelper output)
{
    /// <summary>
    /// Lowest first; a folder may use the layers before its own. One layer holds several folders: the running
    /// map, whose scene owns its characters, props and interface while they call back into it
    /// (`GameScene.Instance`), so those four folders may use each other.
    /// </summary>
    private static readonly string[][] Layers =
    [
        ["common"],
        ["cards"],
        ["quests"],
        ["rules"],
        ["services"],
        ["slots"],
        ["progression"],
        ["trade"],
        ["context"],
        ["ui_framework"],
        ["content"],
        ["authoring"],
        ["scene", "characters", "enemies", "hud"],
        ["maps"],
        ["menus"],
        ["modes"],
        ["devtools"],
    ];

    private static readonly Lazy<FolderGraph> Graph = new(FolderGraph.Build);

    [Fact]
    public void Every_game_folder_is_in_the_layer_order()
    {
        var unlisted = Graph.Value.Folders.Where(f => Rank(f) == int.MaxValue).ToList();
        Assert.True(unlisted.Count == 0, "Folders missing from the layer order: " + string.Join(", ", unlisted));
    }

    [Fact]
    public void Folders_use_only_the_layers_below_them()
    {
        var graph = Graph.Value;
        foreach (var ((from, to), uses) in graph.Edges.OrderBy(e => Rank(e.Key.From)).ThenBy(e => Rank(e.Key.To)))
            output.WriteLine($"{from} -> {to}: {uses.Count} names");

        var upward = graph.Edges
            .Where(e => Rank(e.Key.To) > Rank(e.Key.From))
            .Select(e => $"{e.Key.From} -> {e.Key.To}: {string.Join(", ", e.Value.Order().Take(12))}")
            .ToList();
        output.WriteLine($"{graph.Edges.Count} folder references, {upward.Count} against the order");
        Assert.True(upward.Count == 0, "References against the layer order:\n" + string.Join("\n", upward));
    }

    [Fact]
    public void No_two_folders_of_different_layers_use_each_other()
    {
        var edges = Graph.Value.Edges.Keys.ToHashSet();
        var both = edges.Where(e => string.CompareOrdinal(e.From, e.To) < 0 && edges.Contains((e.To, e.From)) && Rank(e.From) != Rank(e.To))
            .Select(e => $"{e.From} <-> {e.To}").ToList();
        Assert.True(both.Count == 0, "Folders that use each other: " + string.Join(", ", both));
    }

    [Fact]
    public void No_type_is_declared_in_two_folders()
    {
        var split = Graph.Value.SplitTypes.Select(t => $"{t.Key}: {string.Join(", ", t.Value)}").ToList();
        Assert.True(split.Count == 0, "Partial types spread over folders:\n" + string.Join("\n", split));
    }

    private static int Rank(string folder)
    {
        var rank = Array.FindIndex(Layers, layer => layer.Contains(folder));
        return rank < 0 ? int.MaxValue : rank;
    }

    private sealed class FolderGraph
    {
        public HashSet<string> Folders { get; } = [];

        public Dictionary<(string From, string To), HashSet<string>> Edges { get; } = [];

        public Dictionary<string, List<string>> SplitTypes { get; } = [];

        public static FolderGraph Build()
        {
            var sourceRoot = Path.Combine(RepositoryRoot(), "src", "Game");
            var parse = new CSharpParseOptions(LanguageVersion.Preview);
            var trees = Directory.EnumerateFiles(sourceRoot, "*.cs", SearchOption.AllDirectories)
                .Where(path => !IsBuildOutput(sourceRoot, path))
                .Select(path => CSharpSyntaxTree.ParseText(File.ReadAllText(path), parse, path))
                .ToList();
            var compilation = CSharpCompilation.Create("Layering", trees, References(),
                new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, nullableContextOptions: NullableContextOptions.Enable,
                    allowUnsafe: true));

            var graph = new FolderGraph();
            foreach (var tree in trees)
            {
                var from = FolderOf(sourceRoot, tree.FilePath);
                graph.Folders.Add(from);
                var model = compilation.GetSemanticModel(tree);
                foreach (var node in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
                {
                    var info = model.GetSymbolInfo(node);
                    var symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
                    var type = symbol as INamedTypeSymbol ?? symbol?.ContainingType;
                    if (type == null)
                        continue;
                    foreach (var to in FoldersOf(sourceRoot, type.OriginalDefinition))
                    {
                        if (to == from)
                            continue;
                        if (!graph.Edges.TryGetValue((from, to), out var names))
                            graph.Edges[(from, to)] = names = [];
                        names.Add(type.Name);
                    }
                }
            }

            foreach (var type in AllTypes(compilation.Assembly.GlobalNamespace))
            {
                var folders = FoldersOf(sourceRoot, type).Distinct().ToList();
                if (folders.Count > 1)
                    graph.SplitTypes[type.ToDisplayString()] = folders;
            }
            return graph;
        }

        private static IEnumerable<string> FoldersOf(string sourceRoot, INamedTypeSymbol type)
        {
            // A nested type belongs where its outermost type is declared, so KDConsts' nested enumerations count as KDConsts.
            var outer = type;
            while (outer.ContainingType != null)
                outer = outer.ContainingType;
            return outer.Locations.Where(l => l.IsInSource && l.SourceTree != null)
                .Select(l => FolderOf(sourceRoot, l.SourceTree!.FilePath)).Distinct();
        }

        private static IEnumerable<INamedTypeSymbol> AllTypes(INamespaceSymbol ns)
        {
            foreach (var type in ns.GetTypeMembers())
                yield return type;
            foreach (var inner in ns.GetNamespaceMembers())
            foreach (var type in AllTypes(inner))
                yield return type;
        }

        private static string FolderOf(string sourceRoot, string path)
        {
            var relative = Path.GetRelativePath(sourceRoot, path).Replace('\\', '/');
            var slash = relative.IndexOf('/');
            return slash < 0 ? "." : relative[..slash];
        }

        private static bool IsBuildOutput(string sourceRoot, string path) =>
            FolderOf(sourceRoot, path) is "bin" or "obj";

        private static ImmutableArray<MetadataReference> References()
        {
            // Everything the test process loads except the game itself, which is compiled here from its sources.
            var loaded = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
            return [.. loaded.Where(path => !Path.GetFileName(path).StartsWith("KeldraSaga.Game", StringComparison.Ordinal))
                .Select(path => MetadataReference.CreateFromFile(path))];
        }

        private static string RepositoryRoot()
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "KeldraSaga.sln")))
                    return dir.FullName;
            }
            throw new DirectoryNotFoundException("KeldraSaga.sln not found above " + AppContext.BaseDirectory);
        }
    }
}
