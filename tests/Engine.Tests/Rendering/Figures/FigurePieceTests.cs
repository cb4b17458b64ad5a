using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;

namespace Keldra.Engine.Tests.Rendering.Figures;

public class FigurePieceTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ShapedPieceHasOneUnboundRendererPerPartAndFollowsTheSkeletonGivenToIt(bool female)
    {
        using var host = new TestHost();
        var look = new HumanoidLook { female = female };
        var figure = HumanoidFigure.Build(look);
        var piece = HumanoidFigure.BuildPiece(look, "pauldrons", f =>
        {
            f.Shape("plate", HumanoidBones.UpperArmL, FigureShape.Sphere, Vector3.Zero, new Vector3(0.2f, 0.2f, 0.2f), Color.gray);
            f.Shape("trim", HumanoidBones.Chest, FigureShape.Box, Vector3.Zero, new Vector3(0.1f, 0.1f, 0.1f), Color.white);
        });

        Assert.Equal("pauldrons", piece.name);
        Assert.Null(piece.transform.Find(FigureBuilder.ModelName));
        var renderers = piece.GetComponentsInChildren<SkinnedMeshRenderer>();
        Assert.Equal(["plate", "trim"], renderers.Select(r => r.name).Order());
        Assert.All(renderers, r => Assert.Empty(r.bones));
        Assert.All(renderers, r => Assert.Null(r.rootBone));

        var body = figure.transform.Find("Model/body")!.GetComponent<SkinnedMeshRenderer>()!;
        var plate = renderers.First(r => r.name == "plate");
        piece.transform.SetParent(figure.transform.Find("Model/Equipment"), false);
        plate.bones = body.bones;
        plate.rootBone = body.rootBone;
        var shoulder = body.bones.First(b => b!.name == HumanoidBones.UpperArmL)!;
        Assert.True(Vector3.Distance(shoulder.position, plate.bounds.center) < 0.01f, $"the pad sits on the left shoulder at {shoulder.position}, not {plate.bounds.center}");

        shoulder.localRotation = QuaternionEx.Euler(0f, 0f, 90f);
        shoulder.localPosition += new Vector3(0f, 0.3f, 0f);
        Assert.True(Vector3.Distance(shoulder.position, plate.bounds.center) < 0.01f, "the pad moves with the shoulder");
    }

    [Fact]
    public void SkeletonOfThePieceIsTheLooksOwn()
    {
        using var host = new TestHost();
        float CentreX(bool female)
        {
            var piece = HumanoidFigure.BuildPiece(new HumanoidLook { female = female }, "pad", f =>
                f.Shape("pad", HumanoidBones.UpperArmR, FigureShape.Sphere, Vector3.Zero, new Vector3(0.1f, 0.1f, 0.1f), Color.gray));
            return piece.GetComponentInChildren<SkinnedMeshRenderer>()!.sharedMesh!.bounds.center.X;
        }

        Assert.True(CentreX(female: true) < CentreX(female: false) - 0.01f, "a woman's shoulders are narrower");
    }

    [Fact]
    public void MountConnectsItsModelToTheNamedPointWithItsGrip()
    {
        using var host = new TestHost();
        var figure = HumanoidFigure.Build(new HumanoidLook());
        var points = figure.GetComponent<CharacterMountPoints>()!;
        var weapon = WeaponModels.Create(WeaponKind.Sword, Color.gray);
        var mount = weapon.AddComponent<EquipmentMount>();
        mount.gripOffset = new Vector3(0f, 0.02f, 0f);
        mount.gripEuler = new Vector3(0f, 90f, 0f);

        Assert.True(mount.Connect(points, "rhand"));
        Assert.Same(points.Find("RHand"), weapon.transform.parent);
        Assert.Equal(new Vector3(0f, 0.02f, 0f), weapon.transform.localPosition);
        Assert.Equal(90f, weapon.transform.localEulerAngles.Y, 2);
        Assert.Equal("rhand", mount.connectedPoint);

        Assert.False(mount.Connect(points, "Tail"));
        Assert.Same(points.Find("RHand"), weapon.transform.parent);
    }
}
