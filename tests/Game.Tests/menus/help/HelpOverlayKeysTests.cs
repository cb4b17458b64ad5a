/*
 * Turns the help overlay's pages over the main menu, once with Enter and once with the pad's A
 * button. ShowHelp opens the four pages and waits for the window, then Turn repeats a press and
 * notes the page shown after each one. Both tests end by pressing Down to check that the menu
 * takes the keys again after the overlay has gone.
 */
using Keldra.Engine.Input;
using Vantor.KeldraARPG1.Panels;
using Vantor.KeldraARPG1.Scenes;

namespace KeldraSaga.Game.Tests.menus.help;

/// <summary>The help overlay's pages turned with the keyboard and the pad through the menu navigator.</summary>
public sealed class HelpOverlayKeysTests : IDisposable
{
    private static readonly string[] Pages = ["HelpGame01Bars", "HelpGame02Map", "HelpGame10Camera", "HelpGame03Move"];

    private readonly MenuTestBed bed = new();

    public void Dispose() => bed.Dispose();

    private HelpPanel ShowHelp(MainMenuScene menu)
    {
        menu.ShowGameHelp(Pages);
        // Waits for the window's Shown state as well as IsOpen, so that no press falls into the
        // opening.
        Assert.True(bed.Host.RunUntil(() => MenuTestBed.Find<HelpPanel>() is { IsOpen: true, Win.visualState: Keldra.Engine.UI.VisualState.Shown }, 2f),
            "the help does not show");
        return MenuTestBed.Find<HelpPanel>()!;
    }

    /// <summary>The page shown after each press, "gone" once the overlay has closed.</summary>
    private List<string> Turn(HelpPanel help, Action press, int presses)
    {
        var seen = new List<string>();
        for (int i = 0; i < presses; i++)
        {
            press();
            // The page is read only while the panel is still there and open, since the last press
            // closes it.
            seen.Add(help == null || !help.IsOpen ? "gone" : help.CurrentPage!.name);
        }
        return seen;
    }

    [Fact]
    public void EnterTurnsEveryPageAndClosesTheOverlayAfterTheLast()
    {
        var menu = bed.OpenMenu();
        var help = ShowHelp(menu);

        // "Click or press Enter to go on": the first press already turns the page.
        var seen = Turn(help, () => bed.Tap(KeyCode.Return), 4);

        // The first page is already up before any press and so never appears in the list. Four
        // pages take three turns and one closing press.
        Assert.Equal(["HelpGame02Map", "HelpGame10Camera", "HelpGame03Move", "gone"], seen);
        Assert.True(bed.Host.RunUntil(() => MenuTestBed.Find<HelpPanel>() == null, 2f));
        bed.Tap(KeyCode.DownArrow);
        Assert.Equal("btnNewAdventure", menu.navigator!.Chosen?.name);
    }

    [Fact]
    public void AfterTheKeysHadChosenAMenuButtonThePadsAButtonTurnsTheFirstPageAtOnce()
    {
        var menu = bed.OpenMenu();
        // Gives the navigator a chosen menu button before the help opens. The first pad press must
        // still turn the page and not act on that earlier choice.
        bed.Tap(KeyCode.DownArrow);
        var help = ShowHelp(menu);

        var seen = Turn(help, () =>
        {
            // The button is down for one frame and up for the next, which makes one distinct
            // press, and 0.3 seconds then pass before the page is read.
            bed.Keys.Pad.Add(GamepadButton.A);
            bed.Host.Step();
            bed.Keys.Pad.Remove(GamepadButton.A);
            bed.Host.Step();
            bed.Host.StepSeconds(0.3f);
        }, 4);

        Assert.Equal(["HelpGame02Map", "HelpGame10Camera", "HelpGame03Move", "gone"], seen);
        Assert.True(bed.Host.RunUntil(() => MenuTestBed.Find<HelpPanel>() == null, 2f));
        bed.Tap(KeyCode.DownArrow);
        Assert.Equal("btnNewAdventure", menu.navigator!.Chosen?.name);
    }
}
