/*
 * Renders the same scenery twice, prop by prop and merged, and checks that merging cuts the draw
 * calls without visibly changing the picture. Each EngineRun.Measure call yields the draw count
 * and writes a screenshot into a temporary folder of its own. Difference then compares the two
 * PNGs pixel by pixel, so both runs must finish before it is called.
 */
using KeldraSaga.App.Benchmarks;
using Xunit.Abstractions;
using RL = Raylib_cs;

namespace KeldraSaga.App.Tests.Benchmarks;

public class StaticBatchingPictureTests(ITestOutputHelper output)
{
    [WindowFact]
    public void Merged_scenery_looks_the_same_in_far_fewer_draws()
    {
        var folder = Path.Combine(Path.GetTempPath(), "keldra-batching-" + Guid.NewGuid().ToString("N"));
        try
        {
            string single = Path.Combine(folder, "single.png"), merged = Path.Combine(folder, "merged.png");
            var apart = EngineRun.Measure(new SceneryCheck().Name, 12, warmUp: 2, screenshot: single);
            var together = EngineRun.Measure(new SceneryCheckMerged().Name, 12, warmUp: 2, screenshot: merged);

            var (differing, total) = Difference(single, merged);
            output.WriteLine($"draw calls: {apart.DrawCalls:F0} prop by prop, {together.DrawCalls:F0} merged; {differing} of {total} pixels differ");
            // Three prop models and the ground over four 32 m cells: at most 13 merged draws for 150 props.
            Assert.True(apart.DrawCalls >= 140, $"{apart.DrawCalls} draws prop by prop");
            Assert.True(together.DrawCalls <= 13, $"{together.DrawCalls} draws merged");
            // Integer division sets the limit: a 1280 by 720 picture has 921600 pixels, so at most
            // 920 may differ.
            Assert.True(differing < total / 1000, $"{differing} pixels differ");
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Pixels whose colour differs by more than a rounding step in some channel.</summary>
    private static unsafe (int Differing, int Total) Difference(string a, string b)
    {
        var imageA = RL.Raylib.LoadImage(a);
        var imageB = RL.Raylib.LoadImage(b);
        var colorsA = RL.Raylib.LoadImageColors(imageA);
        var colorsB = RL.Raylib.LoadImageColors(imageB);
        try
        {
            // One flat index walks both colour arrays, so pictures of unequal size would pair up
            // the wrong pixels or read past the shorter array.
            Assert.Equal((imageA.Width, imageA.Height), (imageB.Width, imageB.Height));
            int total = imageA.Width * imageA.Height, differing = 0;
            for (int i = 0; i < total; i++)
            {
                var p = colorsA[i];
                var q = colorsB[i];
                // The bytes widen to int before subtracting, so a negative difference survives
                // until Abs. 100 against 102 passes, 100 against 103 counts; alpha is not
                // compared.
                if (Math.Abs(p.R - q.R) > 2 || Math.Abs(p.G - q.G) > 2 || Math.Abs(p.B - q.B) > 2)
                    differing++;
            }
            return (differing, total);
        }
        finally
        {
            // Raylib allocates these outside the garbage collector, so they are released here even
            // when the size assertion throws.
            RL.Raylib.UnloadImageColors(colorsA);
            RL.Raylib.UnloadImageColors(colorsB);
            RL.Raylib.UnloadImage(imageA);
            RL.Raylib.UnloadImage(imageB);
        }
    }
}
