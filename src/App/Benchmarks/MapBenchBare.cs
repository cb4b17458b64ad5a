namespace KeldraSaga.App.Benchmarks;

/// <summary>The map benchmark's ground, lights and fog without its figures and props.</summary>
public sealed class MapBenchBare : MapBenchScene
{
    public override string Name => "MapBenchBare";

    protected override bool WithMinimap => false;

    protected override bool WithObjects => false;
}
