namespace KeldraSaga.App.Benchmarks;

/// <summary>The map benchmark with its minimap.</summary>
public sealed class MapBench : MapBenchScene
{
    public override string Name => "MapBench";

    protected override bool WithMinimap => true;
}
