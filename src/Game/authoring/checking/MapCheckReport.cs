using System.Text;

namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>What the checker found on one map: its problems, and the places it proved the hero can walk to.</summary>
public sealed class MapCheckReport(string sceneName)
{
    public string SceneName { get; } = sceneName;

    public List<MapProblem> Problems { get; } = [];

    /// <summary>The places walked to from the "Hero" marker over the navigation mesh, by object path.</summary>
    public List<string> Reached { get; } = [];

    public bool Passed => Problems.Count == 0;

    public bool Has(MapProblemKind kind, string where) => Problems.Exists(p => p.Kind == kind && p.Where == where);

    internal void Add(MapProblemKind kind, string where, string what) => Problems.Add(new MapProblem(kind, where, what));

    public override string ToString()
    {
        var text = new StringBuilder();
        text.Append("Map check of '").Append(SceneName).Append("': ")
            .Append(Passed ? "passed" : Problems.Count + (Problems.Count == 1 ? " problem" : " problems")).Append('\n');
        foreach (MapProblem problem in Problems)
            text.Append("  ").Append(problem).Append('\n');
        text.Append("  ").Append(Reached.Count).Append(" places reached from the hero's marker");
        if (Reached.Count > 0)
            text.Append(": ").Append(string.Join(", ", Reached));
        return text.Append('\n').ToString();
    }
}
