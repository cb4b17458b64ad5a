/*
 * Checks how HeroInitializerUtils.MountEquipments, and the EquipmentPreviewInitializer behaviour,
 * dress a figure with the pieces of a container. The tests take figures from the helpers of
 * DressingBench, build containers with Container, and read the outcome back through Pieces and
 * Part. Two tests call the utility directly; the other two fill in the behaviour's fields and let
 * one step of the bench's host run it. xUnit creates the class anew for each test, so no bench is
 * shared between them.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using KeldraSaga.Game.Tests.common;
using Vantor.KeldraARPG1.Controllers;
using static KeldraSaga.Game.Tests.characters.hero_looks.DressingBench;

namespace KeldraSaga.Game.Tests.characters.hero_looks;

public sealed class HeroInitializerUtilsTests : IDisposable
{
    private readonly DressingBench bench = new();

    public void Dispose() => bench.Dispose();

    /// <summary>A container whose children are pieces named after the parts they cover, each with a skinned layer when asked.</summary>
    private static GameObject Container(string name, params (string Piece, bool Skinned)[] pieces)
    {
        var container = new GameObject(name);
        foreach (var (piece, skinned) in pieces)
        {
            var child = new GameObject(piece);
            child.transform.SetParent(container.transform, false);
            if (skinned)
                child.AddComponent<SkinnedMeshRenderer>();
        }
        return container;
    }

    /// <summary>
    /// Covers matching by name without regard to case ("BODY" lands on "body"), the head as the
    /// exception to hiding, and a piece with no matching part.
    /// </summary>
    [Fact]
    public void The_preview_moves_each_piece_itself_onto_its_part_hides_every_part_but_the_head_and_logs_parts_it_lacks()
    {
        var figure = Figure(false);
        var container = Container("Pieces", ("BODY", true), ("head", true), ("wings", true));
        // Both pieces are fetched before mounting, because mounting moves them out of the
        // container and the child indexes would then point elsewhere.
        var body = container.transform.GetChild(0).gameObject;
        var head = container.transform.GetChild(1).gameObject;
        using var log = new LogCapture();

        HeroInitializerUtils.MountEquipments(figure, container);

        Assert.Equal([body, head], Pieces(figure));
        // The piece must take over the bones of the part it covers, or it would not follow the
        // figure's skeleton.
        Assert.Equal(Part(figure, "body").GetComponent<SkinnedMeshRenderer>()!.bones, body.GetComponent<SkinnedMeshRenderer>()!.bones);
        Assert.False(Part(figure, "body").activeSelf);
        Assert.True(Part(figure, "head").activeSelf);
        // A piece without a matching part is left in the container and only logged, so the call
        // does not fail.
        Assert.Equal("wings", Assert.Single(container.transform.Cast<Transform>()).name);
        Assert.Equal(["BODY PART NOT FOUND: wings"], log.Of(LogType.Log));
    }

    [Fact]
    public void A_preview_piece_without_a_skinned_renderer_fails()
    {
        var figure = Figure(true);
        var failure = Assert.Throws<InvalidOperationException>(() => HeroInitializerUtils.MountEquipments(figure, Container("Pieces", ("gloves", false))));
        Assert.Equal("No SkinnedMeshRenderer in equipment", failure.Message);
    }

    [Fact]
    public void The_preview_behaviour_dresses_the_man_and_the_woman_it_is_given_before_the_first_frame()
    {
        var man = Figure(false);
        var woman = Figure(true);
        var preview = new GameObject("Preview").AddComponent<EquipmentPreviewInitializer>();
        preview.male1 = man;
        preview.maleEquipsContainer = Container("His", ("boots", true));
        preview.female1 = woman;
        preview.femaleEquipsContainer = Container("Hers", ("gloves", true), ("lower", true));

        // The fields have to be filled in before this step, since it is the one in which the
        // behaviour does its dressing.
        bench.Host.Step();

        Assert.Equal(["boots"], Pieces(man).Select(p => p.name));
        Assert.Equal(["gloves", "lower"], Pieces(woman).Select(p => p.name));
        Assert.False(Part(man, "boots").activeSelf);
        // Nothing in his container covers the gloves, so that part stays visible.
        Assert.True(Part(man, "gloves").activeSelf);
    }

    [Fact]
    public void A_preview_without_its_woman_dresses_only_the_man()
    {
        var man = Figure(false);
        var preview = new GameObject("Preview").AddComponent<EquipmentPreviewInitializer>();
        preview.male1 = man;
        preview.maleEquipsContainer = Container("His", ("boots", true));
        preview.femaleEquipsContainer = Container("Hers", ("gloves", true));

        bench.Host.Step();

        Assert.Single(Pieces(man));
        // With female1 unset, her piece must still be in its container, neither moved nor lost.
        Assert.Equal(1, preview.femaleEquipsContainer.transform.childCount);
    }
}
