namespace Vantor.KeldraARPG1.Maps.Authoring;

/// <summary>One finding of the checker: what kind, which object (its path, or the name looked for), and why it matters.</summary>
public sealed record MapProblem(MapProblemKind Kind, string Where, string What)
{
    public override string ToString() => $"{Kind.ToString().ToLowerInvariant(),-11} {Where}: {What}";
}
