namespace Keldra.Engine.UI;

/// <summary>
/// Font atlases rasterised ahead on workers (those asked for with <see cref="Font.Prepare"/> before the window
/// opened), each waiting for the window's thread to make its texture.
/// </summary>
internal static class PreparedFonts
{
    private static readonly List<Preparation> Pending = [];

    /// <summary>Starts rasterising the atlases asked for so far; called as the window begins to open. False when none was asked for.</summary>
    public static bool StartRequested()
    {
        int[] codepoints = FontGlyphs.Codepoints;
        foreach ((string path, string? fallback, float size) in Font.TakePreparationRequests())
        {
            int step = RaylibUIPainter.SizeStep(size);
            if (Pending.Exists(p => p.Path == path && p.Fallback == fallback && p.Size == step))
                continue;
            Pending.Add(new Preparation(path, fallback, step, codepoints,
                Task.Run(() => RaylibFontBuilder.Rasterise(path, fallback, step, codepoints))));
        }
        return Pending.Count > 0;
    }

    /// <summary>
    /// The raster made ahead for exactly this face, size and set of code points, waited for; null when none was.
    /// Rasters made for an older set of code points are let go.
    /// </summary>
    public static RasterisedFont? Take(string path, string? fallback, int size, int[] codepoints)
    {
        RasterisedFont? found = null;
        for (int i = Pending.Count - 1; i >= 0; i--)
        {
            Preparation p = Pending[i];
            bool current = ReferenceEquals(p.Codepoints, codepoints);
            if (current && (p.Path != path || p.Fallback != fallback || p.Size != size))
                continue;
            Pending.RemoveAt(i);
            RasterisedFont? raster = Finished(p);
            if (current)
                found = raster;
            else
                raster?.Free();
        }
        return found;
    }

    private static RasterisedFont? Finished(Preparation p)
    {
        try
        {
            return p.Work.Result;
        }
        catch (AggregateException e)
        {
            Core.Debug.LogWarning("UI: the font " + p.Path + " could not be made ahead: " + e.InnerException?.Message);
            return null;
        }
    }

    private sealed record Preparation(string Path, string? Fallback, int Size, int[] Codepoints, Task<RasterisedFont?> Work);
}
