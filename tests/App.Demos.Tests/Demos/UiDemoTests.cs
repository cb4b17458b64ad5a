/*
 * Tests the interface demo in two ways. One loads the scene into a UIFixture and clicks its
 * buttons, following the window's visual state; the other runs the app in a window and inspects
 * the screenshot, since object state alone cannot show that anything was drawn.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Tests.UI;
using Keldra.Engine.UI;
using KeldraSaga.App.Demos;
using Object = Keldra.Engine.Core.Object;
using RL = Raylib_cs;

namespace KeldraSaga.App.Tests.Demos;

public class UiDemoTests
{
    /// <summary>
    /// Averages two opposite world corners, so the result does not depend on the pivot; the object
    /// must exist and have a RectTransform.
    /// </summary>
    private static Vector2 CentreOf(string name)
    {
        var rt = (RectTransform)GameObject.Find(name)!.transform;
        var corners = new Vector3[4];
        rt.GetWorldCorners(corners);
        return new Vector2((corners[0].X + corners[2].X) / 2f, (corners[0].Y + corners[2].Y) / 2f);
    }

    [Fact]
    public void TheDialogAnswersItsButtonsHeadless()
    {
        using var ui = new UIFixture();
        SceneManager.RegisterScene("UiDemo", new UiDemo().Build);
        SceneManager.LoadScene("UiDemo");
        ui.Host.StepSeconds(0.5f);
        UIWindow window = Object.FindObjectOfType<UIWindow>()!;
        Assert.Equal(VisualState.Shown, window.visualState);

        ui.Click(CentreOf("ButtonConfirm"));
        Assert.Contains(Object.FindObjectsOfType<Text>(), t => t.text == "Welcome, Elenwe!");

        ui.Click(CentreOf("ButtonCancel"));
        // Hiding takes time, so the state is read half a second after the click. The window then
        // comes back without another click, within the next 1.5 seconds.
        ui.Host.StepSeconds(0.5f);
        Assert.Equal(VisualState.Hidden, window.visualState);
        ui.Host.StepSeconds(1.5f);
        Assert.Equal(VisualState.Shown, window.visualState);
    }

    [WindowFact]
    public void TheDialogIsDrawnInTheWindow()
    {
        string folder = Path.Combine(Path.GetTempPath(), "keldra-uidemo-" + Guid.NewGuid().ToString("N"));
        string shot = Path.Combine(folder, "ui.png");
        try
        {
            AppProcess.Result result = AppProcess.Run(["--scene", "UiDemo", "--frames", "40", "--screenshot", shot]);
            Assert.True(result.ExitCode == 0, $"exit {result.ExitCode}: {result.Error}");
            RL.Image image = RL.Raylib.LoadImage(shot);
            try
            {
                // The dialog's dark body covers the middle of the screen, and its text gives it many shades.
                RL.Color middle = RL.Raylib.GetImageColor(image, image.Width / 2, image.Height * 2 / 3);
                // The sample lies at half the width and two thirds of the height, and its
                // thresholds accept only a nearly black colour.
                Assert.True(middle.R < 45 && middle.G < 45 && middle.B < 50, $"no dialog body at the centre: {middle.R},{middle.G},{middle.B}");
                var shades = new HashSet<int>();
                // Every second pixel of the middle half is enough: at 1280 by 720 that is 180 rows
                // of 320 samples, 57600 in all.
                for (int y = image.Height / 4; y < image.Height * 3 / 4; y += 2)
                {
                    for (int x = image.Width / 4; x < image.Width * 3 / 4; x += 2)
                    {
                        RL.Color c = RL.Raylib.GetImageColor(image, x, y);
                        // Eight bits per channel fit side by side in one int, so two samples share
                        // a key only when their red, green and blue are identical.
                        shades.Add(c.R << 16 | c.G << 8 | c.B);
                    }
                }
                Assert.True(shades.Count > 200, $"only {shades.Count} shades: the widgets and texts were not drawn");
            }
            finally
            {
                RL.Raylib.UnloadImage(image);
            }
        }
        finally
        {
            if (Directory.Exists(folder))
                Directory.Delete(folder, recursive: true);
        }
    }
}
