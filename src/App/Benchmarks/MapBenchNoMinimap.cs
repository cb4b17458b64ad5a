namespace KeldraSaga.App.Benchmarks;

/// <summary>The map benchmark without a minimap.</summary>
public sealed class MapBenchNoMinimap : MapBenchScene
{
    public override string Name => "MapBenchNoMinimap";

    protected override bool WithMinimap => false;
}
