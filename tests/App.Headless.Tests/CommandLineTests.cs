/*
 * Feeds argument arrays straight to CommandLine.Parse, without starting the game, and checks which
 * outcome comes back. Good arguments give Options, while a help request or a bad argument leaves
 * Options null and sets ShowHelp or Error instead. The last test checks the default scene's name
 * against the list of demos.
 */
using KeldraSaga.App;

namespace KeldraSaga.App.Tests;

public class CommandLineTests
{
    [Fact]
    public void Every_option_is_read()
    {
        // The seed -7 must be read as a value although it begins with a dash, and the path keeps
        // its space because each array element is one argument.
        var result = CommandLine.Parse(["--frames", "120", "--screenshot", "/tmp/a b.png", "--data-dir", "d", "--scene", "UiDemo", "--seed", "-7"]);
        var o = result.Options!;
        Assert.Equal((120, "/tmp/a b.png", "d", "UiDemo", -7, false), (o.Frames, o.ScreenshotPath, o.DataDir, o.SceneName, o.Seed, o.Headless));
    }

    [Fact]
    public void Frame_times_are_asked_for_without_a_value()
    {
        var o = CommandLine.Parse(["--frame-times", "--headless"]).Options!;
        Assert.True(o.PrintFrameTimes);
        Assert.True(o.Headless);
        Assert.False(CommandLine.Parse([]).Options!.PrintFrameTimes);
    }

    [Fact]
    public void No_options_run_the_window_until_closed()
    {
        var o = CommandLine.Parse([]).Options!;
        Assert.False(o.Headless);
        // Zero here means that no frame count was given; it cannot be typed, since "--frames 0" is
        // refused as below 1.
        Assert.Equal(0, o.Frames);
        Assert.Null(o.SceneName);
    }

    /// <summary>
    /// Help wins over the other arguments: in the second case the unknown "--bogus" after "-h"
    /// yields help, not an error.
    /// </summary>
    [Theory]
    [InlineData("--help")]
    [InlineData("--headless", "-h", "--bogus")]
    public void Help_is_shown_instead_of_running(params string[] args)
    {
        var result = CommandLine.Parse(args);
        Assert.True(result.ShowHelp);
        Assert.Null(result.Options);
    }

    /// <summary>
    /// The first string is the exact message expected, the rest are the arguments. "--scene
    /// --headless" shows that an option's name is not swallowed as the value before it, and "1e3"
    /// that only plain whole numbers count.
    /// </summary>
    [Theory]
    [InlineData("unknown option '--fullscreen'", "--fullscreen")]
    [InlineData("--frames needs a value", "--frames")]
    [InlineData("--scene needs a value", "--scene", "--headless")]
    [InlineData("--frames needs a whole number of at least 1, not '0'", "--frames", "0")]
    [InlineData("--frames needs a whole number of at least 1, not '1e3'", "--frames", "1e3")]
    [InlineData("--seed needs a whole number, not 'abc'", "--seed", "abc")]
    [InlineData("--screenshot needs the window; it cannot be used with --headless", "--headless", "--screenshot", "x.png")]
    public void Bad_options_are_reported(string error, params string[] args)
    {
        var result = CommandLine.Parse(args);
        Assert.Null(result.Options);
        Assert.Equal(error, result.Error);
    }

    /// <summary>The game starts on its front end; the engine's demos are still there for --scene.</summary>
    [Fact]
    public void The_default_start_scene_is_the_splash_and_the_demos_stay_reachable()
    {
        Assert.Equal("SplashScene", StartScene.Default);
        Assert.Contains(DemoScenes.FindAll(), d => d.Name == "Demo");
        Assert.DoesNotContain(DemoScenes.FindAll(), d => d.Name == StartScene.Default);
    }
}
