namespace KeldraSaga.App.Benchmarks;

/// <summary>The still prop field merged for static batching.</summary>
public sealed class SceneryCheckMerged : SceneryScene
{
    public override string Name => "SceneryCheckMerged";

    protected override bool Merged => true;
}
