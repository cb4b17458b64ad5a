using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;
using Vantor.KeldraARPG1.Content.Equipment;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.Content.Equipment;

public class ArmourFitTests
{
    /// <summary>How far a piece may fall short of the body part it covers, and how far it may stand off it.</summary>
    private const float Short = 0.07f;
    private const float Off = 0.45f;

    public static TheoryData<EquipmentMacroTypes, bool> Outfits()
    {
        var data = new TheoryData<EquipmentMacroTypes, bool>();
        foreach (var family in EquipmentTables.Armour().Select(d => d.EquipmentMacroType).Distinct())
        {
            data.Add(family, false);
            data.Add(family, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Outfits))]
    public void Every_piece_of_an_outfit_sits_on_the_body_part_it_dresses(EquipmentMacroTypes family, bool female)
    {
        using var host = new TestHost();
        EquipmentTemplates.Register();
        var figure = HumanoidFigure.Build(new HumanoidLook { female = female });
        var parts = new[] { "body", "lower", "head", "gloves", "boots" }
            .ToDictionary(p => p, p => Dressing.BoundsOf(figure.transform.Find("Model/" + p)!.gameObject));
        foreach (var definition in EquipmentTables.Armour().Where(d => d.EquipmentMacroType == family))
        {
            var pieces = Dressing.Wear(figure, definition, female);
            int ownPieces = EquipmentTables.PiecePaths(definition, female, legs: false).Count();
            string part = definition.EquipmentCategory.ToString().ToLowerInvariant();
            Check(definition.Type + " on " + part, Union(pieces.Take(ownPieces)), parts[part], definition.EquipmentCategory == EquipCategories.Head);
            if (pieces.Count > ownPieces)
                Check(definition.Type + " on the legs", Union(pieces.Skip(ownPieces)), parts["lower"], head: false);
        }
    }

    [Fact]
    public void Worn_armour_moves_with_the_bones_it_was_given()
    {
        using var host = new TestHost();
        EquipmentTemplates.Register();
        var figure = HumanoidFigure.Build(new HumanoidLook());
        var body = Dressing.Wear(figure, GameCardEquipmentHelperDefinition(EquipCardTypes.BodySteelArmor), female: false);
        var gloves = Dressing.Wear(figure, GameCardEquipmentHelperDefinition(EquipCardTypes.GlovesSteelArmor), female: false);
        float headTop = Dressing.BoundsOf(figure.transform.Find("Model/head")!.gameObject).max.Y;
        Assert.True(Union(gloves).max.Y < 1f, "the gauntlets hang at the sides");

        var shoulder = figure.GetComponentsInChildren<Transform>().First(t => t.name == HumanoidBones.UpperArmR);
        shoulder.localRotation = QuaternionEx.Euler(0f, 0f, 170f);
        Assert.True(Union(gloves).max.Y > headTop, "the right gauntlet goes up with the raised arm");
        Assert.True(Union(body).max.Y > headTop, "the sleeve goes up with it");

        var before = Union(body).center;
        figure.transform.position = new Vector3(4f, 0f, -2f);
        Assert.True(Vector3.Distance(before + new Vector3(4f, 0f, -2f), Union(body).center) < 0.001f, "the armour walks with the figure");
    }

    private static Vantor.KeldraARPG1.Domain.Cards.EquipmentDefinition GameCardEquipmentHelperDefinition(EquipCardTypes type)
        => Vantor.KeldraARPG1.Domain.Cards.GameCardEquipmentHelper.GetEquipmentDefinition(type);

    private static void Check(string what, Bounds piece, Bounds part, bool head)
    {
        if (head)
        {
            // A head piece covers the top and sides of the head; the face and neck may show below it.
            Assert.True(piece.max.Y >= part.max.Y - 0.005f, $"{what}: the top of the head shows ({piece.max.Y:0.000} below {part.max.Y:0.000})");
            Assert.True(piece.min.X <= part.min.X + Short && piece.max.X >= part.max.X - Short, $"{what}: narrower than the head");
            Assert.True(piece.min.Y >= part.min.Y - 0.2f, $"{what}: hangs down off the head to {piece.min.Y:0.000}");
        }
        else
        {
            for (int axis = 0; axis < 3; axis++)
            {
                float pieceMin = Axis(piece.min, axis), pieceMax = Axis(piece.max, axis);
                float partMin = Axis(part.min, axis), partMax = Axis(part.max, axis);
                Assert.True(pieceMin <= partMin + Short && pieceMax >= partMax - Short,
                    $"{what}: leaves the part uncovered along axis {axis} ({pieceMin:0.000}..{pieceMax:0.000} over {partMin:0.000}..{partMax:0.000})");
            }
        }
        for (int axis = 0; axis < 3; axis++)
        {
            Assert.True(Axis(piece.min, axis) >= Axis(part.min, axis) - Off && Axis(piece.max, axis) <= Axis(part.max, axis) + Off,
                $"{what}: stands off the body along axis {axis}");
        }
    }

    private static float Axis(Vector3 v, int axis) => axis switch { 0 => v.X, 1 => v.Y, _ => v.Z };

    private static Bounds Union(IEnumerable<GameObject> pieces)
    {
        var boxes = pieces.Select(Dressing.BoundsOf).ToList();
        var box = boxes[0];
        foreach (var b in boxes.Skip(1))
            box.Encapsulate(b);
        return box;
    }
}
