using RL = Raylib_cs;

namespace KeldraSaga.App.Tests;

public class WindowSmokeTests
{
    [WindowFact]
    public void The_demo_renders_a_lit_scene_for_sixty_frames_and_saves_the_last_one()
    {
        var folder = Path.Combine(Path.GetTempPath(), "keldra-smoke-" + Guid.NewGuid().ToString("N"));
        var shot = Path.Combine(folder, "nested", "shot.png");
        try
        {
            var result = AppProcess.Run(["--scene", "Demo", "--frames", "60", "--screenshot", shot]);
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
            Assert.True(File.Exists(shot), "no screenshot written");
            Assert.True(DistinctColours(shot) > 64, "the picture is nearly flat: the scene was not drawn or lit");
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    [WindowFact]
    public void The_test_map_opens_under_a_preview_camera_and_draws_a_place_not_a_flat_plane()
    {
        var folder = Path.Combine(Path.GetTempPath(), "keldra-testmap-" + Guid.NewGuid().ToString("N"));
        var shot = Path.Combine(folder, "testmap.png");
        try
        {
            var result = AppProcess.Run(["--scene", "TestMap", "--frames", "30", "--screenshot", shot]);
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
            Assert.True(DistinctColours(shot) > 256, "the test map drew nearly flat: no ground shades, props or lights");
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }

    private static unsafe int DistinctColours(string png)
    {
        var image = RL.Raylib.LoadImage(png);
        try
        {
            Assert.True(image.Width > 0 && image.Height > 0, "the screenshot is not a readable PNG");
            var colours = RL.Raylib.LoadImageColors(image);
            try
            {
                var seen = new HashSet<int>();
                for (int i = 0; i < image.Width * image.Height; i++)
                    seen.Add(colours[i].R << 16 | colours[i].G << 8 | colours[i].B);
                return seen.Count;
            }
            finally
            {
                RL.Raylib.UnloadImageColors(colours);
            }
        }
        finally
        {
            RL.Raylib.UnloadImage(image);
        }
    }
}
