/*
 * Turns the help pages over a map with scripted Enter presses and notes the page after each.
 * Unlike over the main menu, the first press leaves the first page showing, so three pages take
 * four presses: one without a turn, two turns and the close.
 */
using Keldra.Engine.Input;
using KeldraSaga.Game.Tests.scene;
using Vantor.KeldraARPG1.Panels;

namespace KeldraSaga.Game.Tests.menus.help;

/// <summary>The help overlay over a map, where the keys reach only the controls of open windows.</summary>
public sealed class HelpOverlayOnAMapTests : IDisposable
{
    private readonly MapTestBed bed = new();
    private readonly ScriptedKeys keys = new();

    /// <summary>
    /// The bed is a field and already built at this point, so the scripted keys replace whatever
    /// source is in place by then.
    /// </summary>
    public HelpOverlayOnAMapTests() => VirtualInput.Source = keys;

    public void Dispose()
    {
        // The input source is static, so it is put back before the bed goes.
        VirtualInput.Source = NullInputSource.Instance;
        bed.Dispose();
    }

    [Fact]
    public void EnterTurnsThePagesOfTheFirstFramesHelpAndClosesItAfterTheLast()
    {
        var map = bed.Open();
        map.ShowGameHelp("HelpGame01Bars", "HelpGame02Map", "HelpGame03Move");
        Assert.True(bed.Host.RunUntil(() => map.GetComponentInChildren<HelpPanel>() is { IsOpen: true }, 2f), "the help does not show");
        var help = map.GetComponentInChildren<HelpPanel>()!;

        var seen = new List<string>();
        for (int i = 0; i < 4; i++)
        {
            // One frame down and one frame up make a single press, and the wait lets the overlay
            // settle before its page is read.
            keys.Keys.Add(KeyCode.Return);
            bed.Host.Step();
            keys.Keys.Remove(KeyCode.Return);
            bed.Host.Step();
            bed.Host.StepSeconds(0.3f);
            seen.Add(help == null || !help.IsOpen ? "gone" : help.CurrentPage!.name);
        }

        Assert.Equal(["HelpGame01Bars", "HelpGame02Map", "HelpGame03Move", "gone"], seen);
    }
}
