namespace KeldraSaga.App.Benchmarks;

/// <summary>The still prop field drawn prop by prop.</summary>
public sealed class SceneryCheck : SceneryScene
{
    public override string Name => "SceneryCheck";

    protected override bool Merged => false;
}
