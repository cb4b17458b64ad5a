/*
 * Drives a scripted mouse over an opened test map to check which clicks reach the hero, and
 * measures the minimap after the window changes size. The constructor installs the mouse as the
 * global input source, and Dispose puts the null source back before the bed is disposed.
 * ClickAttacks judges a click by whether the hero's attackId changes, so a panel that takes the
 * click shows up as an unchanged id. ScreenRect fills one shared corner buffer and returns a Rect
 * built from it.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Keldra.Engine.Rendering;
using Keldra.Engine.UI;
using KeldraSaga.Game.Tests.scene;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Templates;

namespace KeldraSaga.Game.Tests.hud;

/// <summary>The mouse over a running map's HUD: its panels and the minimap take the clicks they receive, and the minimap keeps to its corner at any window size.</summary>
public sealed class HudPointerTests : IDisposable
{
    private readonly MapTestBed bed = new MapTestBed().With(root => MapTestBed.Child<MinimapRenderer>(root, "Minimap"));
    private readonly ScriptedMouse mouse = new();
    private readonly Vector3[] corners = new Vector3[4];

    public HudPointerTests() => VirtualInput.Source = mouse;

    public void Dispose()
    {
        // The input source is static, so a mouse left installed would still be read by whatever
        // test runs next.
        VirtualInput.Source = NullInputSource.Instance;
        bed.Dispose();
    }

    private Rect ScreenRect(Component c)
    {
        ((RectTransform)c.transform).GetWorldCorners(corners);
        // Corner 0 gives the minimum x and y and corner 2 the maximum, which holds only for a
        // panel that is not rotated.
        return Rect.MinMaxRect(corners[0].X, corners[0].Y, corners[2].X, corners[2].Y);
    }

    private GameScene OpenWithATask()
    {
        var map = bed.Open();
        HudBed.Task(KDConsts.QuestTaskTypes.Normal);
        map.activeTaskPanel!.LoadActiveTask();
        bed.Host.StepSeconds(0.5f);
        return map;
    }

    /// <summary>The mouse rests on the point for a few frames, then clicks there; whether the hero began a blow.</summary>
    private bool ClickAttacks(GameScene map, Vector2 point)
    {
        var hero = map.heroController!;
        // A hero that cannot act would make any click look blocked, so the helper waits for it
        // first.
        Assert.True(bed.Host.RunUntil(() => hero.canAction, 3f), "the hero stayed locked");
        int attack = hero.attackId;
        mouse.Position = point;
        bed.Host.Step(3);
        mouse.LeftHeld = true;
        // The button stays down until the id changes or 0.3 seconds pass, so a false result has
        // used the whole wait.
        bool attacked = bed.Host.RunUntil(() => hero.attackId != attack, 0.3f);
        mouse.LeftHeld = false;
        // One step with the button up separates this click from the next one.
        bed.Host.Step();
        return attacked;
    }

    [Theory]
    [InlineData("minimap")]
    [InlineData("task")]
    [InlineData("hero")]
    public void AClickOnAPanelIsNotAnAttackWhileOneOnTheGroundIs(string panel)
    {
        var map = OpenWithATask();
        var target = panel switch
        {
            "minimap" => map.actionsPanel!.MinimapScreenRect(),
            "task" => ScreenRect(map.activeTaskPanel!),
            _ => ScreenRect(map.heroInfoPanel!),
        };
        // An empty rectangle has a centre that need not lie on a panel, and the check below would
        // then prove nothing.
        Assert.True(target.width > 0f && target.height > 0f, panel + " is not on the screen");

        Assert.False(ClickAttacks(map, target.center), "a click on the " + panel + " attacked");
        // The same hero must attack here, which shows that the panel, and not a stuck hero,
        // stopped the first click.
        Assert.True(ClickAttacks(map, new Vector2(Screen.width * 0.5f, Screen.height * 0.45f)), "a click on the ground did not attack");
    }

    [Theory]
    [InlineData(1920, 1080)]
    [InlineData(1280, 720)]
    [InlineData(960, 540)]
    [InlineData(720, 700)]
    public void AfterAResizeTheMinimapScalesWithTheControlsAndLeavesTheBagButtonClear(int width, int height)
    {
        var map = bed.Open();
        Screen.SetResolution(width, height);
        bed.Host.Step(3);

        var drawn = map.minimap!.GetComponent<RenderTextureView>()!.rect;
        var controls = map.actionsPanel!.rigCanvas!;
        Assert.Equal(TouchControls.MinimapSize * controls.scaleFactor, drawn.width, 1);
        // The rectangle used for pointer tests must equal the drawn one exactly, or clicks near
        // the edge would go astray.
        Assert.Equal(drawn, map.actionsPanel.MinimapScreenRect());
        var bag = ScreenRect(map.actionsPanel.btnInventory!);
        Assert.False(drawn.Overlaps(bag), $"at {width}x{height} the minimap {drawn} covers the bag button {bag}");
        Assert.True(drawn.xMax <= width && drawn.yMax <= height, "the minimap leaves the screen");
    }
}
