/*
 * Runs the equipment gallery in its own process, then reads the screenshot back to check that
 * armour and outfits were really painted. Clean output alone would not show that, so Measure
 * counts bright metal pixels and distinct colours.
 */
using RL = Raylib_cs;

namespace KeldraSaga.App.Tests.Demos;

public class EquipmentGalleryTests
{
    [WindowFact]
    public void GalleryDressesItsFiguresWithoutAMissingPieceAndDrawsTheirMetal()
    {
        var folder = Path.Combine(Path.GetTempPath(), "keldra-equipment-" + Guid.NewGuid().ToString("N"));
        var shot = Path.Combine(folder, "equipment.png");
        try
        {
            var result = AppProcess.Run(["--scene", "EquipmentGallery", "--frames", "20", "--screenshot", shot], timeoutSeconds: 120);
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
            Assert.DoesNotContain("Exception", result.Error + result.Output);
            Assert.DoesNotContain("[Error]", result.Error + result.Output);
            var (metal, colours) = Measure(shot);
            Assert.True(metal > 8000, $"only {metal} pixels of bright metal: the plate armour is not drawn");
            Assert.True(colours > 1500, $"only {colours} colours: the outfits are not painted");
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    /// <summary>Pixels of bright, nearly grey metal, and how many colours (to 5 bits a channel) the picture holds.</summary>
    private static unsafe (int Metal, int Colours) Measure(string png)
    {
        var image = RL.Raylib.LoadImage(png);
        var colours = RL.Raylib.LoadImageColors(image);
        try
        {
            int metal = 0;
            var seen = new HashSet<int>();
            for (int i = 0; i < image.Width * image.Height; i++)
            {
                var c = colours[i];
                int low = Math.Min(c.R, Math.Min(c.G, c.B)), high = Math.Max(c.R, Math.Max(c.G, c.B));
                // Metal is bright in its darkest channel and nearly grey: (200, 195, 180) counts,
                // with low 180 and a spread of 20, while (250, 220, 175) is too colourful with a
                // spread of 75.
                if (low > 170 && high - low < 40)
                    metal++;
                // Dropping the low 3 bits of each channel merges near shades, then the three 5-bit
                // values are packed into one key: (255, 128, 0) gives 31, 16 and 0, so 31744 + 512
                // = 32256.
                seen.Add((c.R >> 3) << 10 | (c.G >> 3) << 5 | (c.B >> 3));
            }
            return (metal, seen.Count);
        }
        finally
        {
            RL.Raylib.UnloadImageColors(colours);
            RL.Raylib.UnloadImage(image);
        }
    }
}
