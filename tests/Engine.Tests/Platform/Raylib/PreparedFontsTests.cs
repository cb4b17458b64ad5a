using Keldra.Engine.UI;
using RL = Raylib_cs;

namespace Keldra.Engine.Tests.Rendering;

/// <summary>Font atlases made ahead on a worker while the window opens, then taken by the interface's first draw.</summary>
public unsafe class PreparedFontsTests
{
    private static string Regular => Font.ShippedFile(Font.RegularFile);

    private static RasterisedFont? PrepareAndTake(int[] codepointsAtTake)
    {
        new Font(Regular, null).Prepare(false, 36);
        Assert.True(PreparedFonts.StartRequested());
        return PreparedFonts.Take(Regular, null, RaylibUIPainter.SizeStep(36), codepointsAtTake);
    }

    [Fact]
    public void AnAtlasMadeAheadIsTheOneMadeOnTheSpotAndIsTakenOnce()
    {
        int[] codepoints = FontGlyphs.Codepoints;
        RasterisedFont ahead = PrepareAndTake(codepoints) ?? throw new Xunit.Sdk.XunitException("nothing was made ahead");
        RasterisedFont here = RaylibFontBuilder.Rasterise(Regular, null, 48, codepoints)!.Value;
        try
        {
            Assert.Equal(here.Count, ahead.Count);
            Assert.Equal((here.Atlas.Width, here.Atlas.Height), (ahead.Atlas.Width, ahead.Atlas.Height));
            var a = (RL.GlyphInfo*)ahead.Glyphs;
            var h = (RL.GlyphInfo*)here.Glyphs;
            for (int i = 0; i < here.Count; i++)
                Assert.Equal((h[i].Value, h[i].AdvanceX), (a[i].Value, a[i].AdvanceX));
            Assert.Null(PreparedFonts.Take(Regular, null, 48, codepoints));
        }
        finally
        {
            ahead.Free();
            here.Free();
        }
    }

    /// <summary>A language chosen while the window opened brings characters the atlas made ahead lacks.</summary>
    [Fact]
    public void AnAtlasMadeForOtherCodePointsIsNotUsed()
    {
        int[] changed = [.. FontGlyphs.Codepoints, 0x4E2D];
        Assert.Null(PrepareAndTake(changed));
    }
}
