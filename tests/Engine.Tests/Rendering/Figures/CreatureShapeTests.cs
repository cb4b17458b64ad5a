using System.Numerics;
using Keldra.Engine.Animation;
using Keldra.Engine.Animation.Procedural;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;

namespace Keldra.Engine.Tests.Rendering.Figures;

public class CreatureShapeTests
{
    private static Vector3[] WorldVertices(GameObject figure)
    {
        var points = new List<Vector3>();
        foreach (var renderer in figure.GetComponentsInChildren<SkinnedMeshRenderer>())
        {
            var mesh = renderer.sharedMesh!;
            var weights = mesh.boneWeights;
            for (int i = 0; i < mesh.vertices.Length; i++)
            {
                var bone = renderer.bones[weights[i].boneIndex0]!;
                var local = Vector3.Transform(mesh.vertices[i], mesh.bindposes[weights[i].boneIndex0]);
                points.Add(Vector3.Transform(local, bone.localToWorldMatrix));
            }
        }
        return [.. points];
    }

    [Fact]
    public void SpiderStandsOnEightFeetThatReachTheGround()
    {
        using var host = new TestHost();
        var spider = CreatureFigures.Spider(new CreatureLook { size = 1.5f });
        var bones = spider.GetComponentsInChildren<Transform>().Select(t => t.name).ToHashSet();

        foreach (string side in new[] { "L", "R" })
        {
            for (int i = 0; i < CreatureFigures.SpiderLegPairs; i++)
            {
                Assert.Contains("Leg" + i + side, bones);
                Assert.Contains("Leg" + i + side + "_Lower", bones);
            }
        }
        float lowest = WorldVertices(spider).Min(v => v.Y);
        Assert.InRange(lowest, -0.1f, 0.05f);
    }

    [Fact]
    public void SpiderWalkSwingsNeighbouringLegsOfASideOppositeWays()
    {
        var walk = CreatureClips.Spider()["Walk"];
        float YawAtQuarter(string leg)
        {
            var curve = walk.curves.First(c => c.path == leg);
            return curve[curve.keyCount / 4].rotation.Y;
        }
        foreach (string side in new[] { "L", "R" })
        {
            for (int i = 0; i + 1 < CreatureFigures.SpiderLegPairs; i++)
                Assert.True(YawAtQuarter("Leg" + i + side) * YawAtQuarter("Leg" + (i + 1) + side) < 0f, $"legs {i} and {i + 1} of side {side}");
        }
        Assert.NotNull(walk.rootCurve);
    }

    [Fact]
    public void BowTowerPivotIsLeftToAimingAndItsBallistaPointsAlongMinusX()
    {
        using var host = new TestHost();
        var tower = CreatureFigures.BowTower(new CreatureLook());
        Assert.DoesNotContain(CreatureClips.BowTower().Values.SelectMany(c => c.curves), c => c.path == CreatureFigures.TowerPivot);

        var pivot = tower.GetComponentsInChildren<Transform>().First(t => t.name == CreatureFigures.TowerPivot);
        var points = WorldVertices(tower).Where(v => v.Y > pivot.position.Y + 0.22f).ToArray();
        Assert.True(points.Min(v => v.X) < pivot.position.X - 0.6f, "the ballista reaches out along -X");
        Assert.True(points.Max(v => v.X) < pivot.position.X + 0.4f, "nothing of it reaches as far along +X");
    }

    [Fact]
    public void OneBodyPartFigureCarriesOnlyItsAccessoriesBeside()
    {
        using var host = new TestHost();
        var look = new HumanoidLook { bodyPart = "goblin_mesh", snout = 0.5f, tail = 0.6f, tusks = true, wings = true };
        look.accessories.Add(new FigureAccessory("cap", AccessoryKind.Cap, Color.gray, visible: false));
        var model = HumanoidFigure.Build(look).transform.Find("Model")!;

        var parts = model.GetComponentsInChildren<SkinnedMeshRenderer>(true).Select(r => r.name).ToArray();
        Assert.Equal(["goblin_mesh", "cap"], parts);
    }

    [Theory]
    [InlineData(false, 0.0f)]
    [InlineData(true, 0.1f)]
    public void FloatingFigureHasNoFeetOnTheGround(bool floating, float lowestAtLeast)
    {
        using var host = new TestHost();
        var figure = HumanoidFigure.Build(new HumanoidLook { floating = floating });
        float lowest = WorldVertices(figure).Min(v => v.Y);
        Assert.True(lowest >= lowestAtLeast - 0.01f, $"lowest point {lowest}");
        if (!floating)
            Assert.True(lowest < 0.05f, $"standing figure's feet at {lowest}");
    }

    [Fact]
    public void OneEyedFigureHasASingleEyeInTheMiddle()
    {
        using var host = new TestHost();
        var eyes = new Color(0.9f, 0.1f, 0.1f);
        int EyeVertices(bool oneEye)
            => HumanoidFigure.Build(new HumanoidLook { oneEye = oneEye, eyes = eyes }).transform.Find("Model/head")!
                .GetComponent<SkinnedMeshRenderer>()!.sharedMesh!.colors.Count(c => c == eyes);
        Assert.Equal(EyeVertices(false) / 2, EyeVertices(true));
    }
}
