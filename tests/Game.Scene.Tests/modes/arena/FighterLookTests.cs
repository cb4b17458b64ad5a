/*
 * Looks at the child objects of the hero's figure built by FighterPair, first as the pair sets it
 * up and then after InitEquipment is called once more. Clothing pieces hang under "Equipment",
 * while the body and the sash sit directly under the model.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Rendering.Figures;
using Vantor.KeldraARPG1.Modes.Arena;

namespace KeldraSaga.Game.Tests.modes.arena;

/// <summary>The hero steps into the ring stripped to the waist: its own torso shows, the plain trousers and boots stay on.</summary>
public sealed class FighterLookTests : IDisposable
{
    private readonly FighterPair pair = new();

    public void Dispose() => pair.Dispose();

    [Fact]
    public void The_hero_fighter_shows_its_own_torso_and_keeps_the_plain_trousers_and_boots()
    {
        var model = pair.Hero.transform.Find(FigureBuilder.ModelName)!;
        // Hidden pieces are left out, so the list holds what can be seen.
        var worn = model.Find("Equipment")!.Cast<Transform>().Where(p => p.gameObject.activeSelf).Select(p => p.name).ToList();

        Assert.True(model.Find(HumanoidFigure.Body)!.gameObject.activeSelf);
        Assert.True(model.Find(FighterBodies.SashName)!.gameObject.activeSelf);
        Assert.DoesNotContain("body(Clone)", worn);
        Assert.Contains("lower(Clone)", worn);
        Assert.Contains("boots(Clone)", worn);
    }

    [Fact]
    public void Dressing_the_hero_fighter_again_strips_the_shirt_again()
    {
        // The pair's hero is already dressed, so this call repeats the work on a figure that has
        // its pieces.
        pair.Hero.InitEquipment();

        var model = pair.Hero.transform.Find(FigureBuilder.ModelName)!;
        var pieces = model.Find("Equipment")!.Cast<Transform>().ToList();
        // A shirt object may exist as long as it is switched off.
        Assert.DoesNotContain(pieces, p => p.name == "body(Clone)" && p.gameObject.activeSelf);
        Assert.True(model.Find(HumanoidFigure.Body)!.gameObject.activeSelf);
    }
}
