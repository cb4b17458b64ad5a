using System.Numerics;
using Keldra.Engine.Animation;
using Keldra.Engine.Animation.Procedural;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;

namespace Keldra.Engine.Tests.Rendering.Figures;

public class HumanoidFigureTests
{
    private static Animator Animate(GameObject figure) => FigureAnimation.Animate(figure, CharacterAnimatorController.Create());

    private static Transform Bone(GameObject figure, string name) => figure.GetComponentsInChildren<Transform>().First(t => t.name == name);

    [Fact]
    public void FigureHasTheNamedPartsAndMountPoints()
    {
        using var host = new TestHost();
        var look = new HumanoidLook();
        look.accessories.Add(new FigureAccessory("helmet", AccessoryKind.Helmet, Color.gray, visible: false));
        var figure = HumanoidFigure.Build(look);
        var model = figure.transform.Find("Model")!;

        foreach (string part in new[] { "body", "lower", "head", "gloves", "boots", "hair", "underwear", "helmet" })
            Assert.NotNull(model.Find(part)?.GetComponent<SkinnedMeshRenderer>());
        Assert.False(model.Find("helmet")!.gameObject.activeSelf);
        Assert.NotNull(model.Find("Equipment"));
        var mounts = figure.GetComponent<CharacterMountPoints>()!;
        Assert.Equal(HumanoidBones.HandR, mounts.Find("rhand")!.parent!.name);
        Assert.Equal(HumanoidBones.HandL, mounts.Find("LHand")!.parent!.name);
        Assert.Equal(HumanoidBones.LowerArmL, mounts.Find("LShield")!.parent!.name);
    }

    [Theory]
    [InlineData(HairStyle.Ponytail, true)]
    [InlineData(HairStyle.Long, false)]
    [InlineData(HairStyle.Short, false)]
    public void OnlyAPonytailHangsAsAPartOfItsOwnBesideTheHair(HairStyle style, bool tail)
    {
        using var host = new TestHost();
        var model = HumanoidFigure.Build(new HumanoidLook { hairStyle = style }).transform.Find("Model")!;

        Assert.NotNull(model.Find(HumanoidFigure.Hair));
        Assert.Equal(tail, model.Find(HumanoidFigure.Ponytail)?.GetComponent<SkinnedMeshRenderer>() != null);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void AManHasAJawBelowTheFaceAndAWomanNoChinPatch(bool female, bool jawStandsOut)
    {
        using var host = new TestHost();
        var head = HumanoidFigure.Build(new HumanoidLook { female = female }).transform.Find("Model/head")!.GetComponent<SkinnedMeshRenderer>()!;
        var face = Pieces(head.sharedMesh!).First(p => head.bones[p.Bone]!.name == HumanoidBones.Head).Vertices;

        // Below the nose, the round of the face (0.24 deep and 0.26 high about 0.12 up) reaches 0.106 forward; a mouth's
        // thickness more is flush with it.
        float front = face.Where(v => v.Y is > 0f and < 0.075f && MathF.Abs(v.X) < 0.09f).Max(v => v.Z);
        Assert.Equal(jawStandsOut, front > 0.116f);
    }

    [Theory]
    // long sleeves, sleeveless, what covers the shoulder and upper arm, what covers the forearm
    [InlineData(true, false, "shirt", "shirt")]
    [InlineData(false, false, "shirt", "skin")]
    [InlineData(false, true, "skin", "skin")]
    [InlineData(true, true, "skin", "skin")]
    public void SleevesCoverTheArmsAsFarAsTheLookSays(bool longSleeves, bool sleeveless, string upperArm, string forearm)
    {
        using var host = new TestHost();
        var skin = new Color(0.8f, 0.6f, 0.4f);
        var shirt = new Color(0.1f, 0.2f, 0.9f);
        var body = HumanoidFigure.Build(new HumanoidLook { skin = skin, shirt = shirt, longSleeves = longSleeves, sleeveless = sleeveless })
            .transform.Find("Model/body")!.GetComponent<SkinnedMeshRenderer>()!;
        var drawn = BoneSpaceMesh.Of(body.sharedMesh!).mesh!;
        var bones = drawn.VertexBoneSpan.ToArray();
        var colours = drawn.colors;
        string Wears(string bone)
        {
            var worn = Enumerable.Range(0, bones.Length).Where(i => body.bones[(int)bones[i]]!.name == bone).Select(i => colours[i]).Distinct().ToList();
            return worn.SequenceEqual([shirt]) ? "shirt" : worn.SequenceEqual([skin]) ? "skin" : "mixed";
        }

        Assert.Equal((upperArm, forearm), (Wears(HumanoidBones.UpperArmR), Wears(HumanoidBones.LowerArmR)));
    }

    [Fact]
    public void PartsAreBoundToTheWholeSkeletonInOneOrder()
    {
        using var host = new TestHost();
        var figure = HumanoidFigure.Build(new HumanoidLook());
        foreach (var renderer in figure.GetComponentsInChildren<SkinnedMeshRenderer>())
        {
            Assert.Equal(HumanoidBones.All, renderer.bones.Select(b => b!.name));
            Assert.Equal(HumanoidBones.Hips, renderer.rootBone!.name);
            Assert.Equal(renderer.sharedMesh!.vertexCount, renderer.sharedMesh.boneWeights.Length);
        }
    }

    [Fact]
    public void SkinnedPiecesSitWhereTheirBonesAre()
    {
        using var host = new TestHost();
        var figure = HumanoidFigure.Build(new HumanoidLook { height = 1.8f });
        var boots = figure.transform.Find("Model/boots")!.GetComponent<SkinnedMeshRenderer>()!;
        var pieces = Pieces(boots.sharedMesh!);
        var foot = pieces.First(p => boots.bones[p.Bone]!.name == HumanoidBones.FootR);
        var world = foot.Vertices.Select(v => Vector3.Transform(v, boots.bones[foot.Bone]!.localToWorldMatrix)).ToArray();
        Assert.InRange(world.Min(v => v.Y), -0.01f, 0.02f);
        Assert.True(world.Average(v => v.X) > 0f, "the right foot is on the figure's right (+X)");
    }

    [Theory]
    [InlineData("Moving", 0.3f, "Walk")]
    [InlineData("Moving", 1f, "Run")]
    [InlineData("AttackTrigger", 2f, "Attack3")]
    [InlineData("AttackRangeTrigger", 0f, "AttackRange1")]
    [InlineData("CastTrigger", 5f, "Cast5")]
    [InlineData("RollTrigger", 0f, "Roll-Forward")]
    [InlineData("DeathTrigger", 0f, "Death")]
    public void ControllerAnswersTheCharacterParameters(string parameter, float value, string expected)
    {
        using var host = new TestHost();
        var animator = Animate(HumanoidFigure.Build(new HumanoidLook()));
        host.Step();
        if (parameter == "Moving")
        {
            animator.SetBool("Moving", true);
            animator.SetFloat("MoveSpeed", value);
        }
        else
        {
            animator.SetInteger(parameter == "CastTrigger" ? "CastOption" : "AttackOption", (int)value);
            animator.SetTrigger(parameter);
        }
        host.Step(3);
        Assert.Equal(expected, animator.GetCurrentAnimatorStateInfo(0).name);
    }

    [Fact]
    public void StunHoldsUntilTheSpecialStateEndsAndDeathHoldsUntilRevived()
    {
        using var host = new TestHost();
        var animator = Animate(HumanoidFigure.Build(new HumanoidLook()));
        animator.SetBool("Stunned", true);
        animator.SetBool("HasSpecialState", true);
        animator.SetTrigger("SpecialStateTrigger");
        host.StepSeconds(4f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Stunned"));
        animator.SetBool("HasSpecialState", false);
        host.StepSeconds(0.5f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));

        animator.SetTrigger("DeathTrigger");
        host.StepSeconds(5f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Death"));
        animator.SetTrigger("ReviveTrigger");
        host.StepSeconds(2f);
        Assert.True(animator.GetCurrentAnimatorStateInfo(0).IsName("Idle"));
    }

    [Fact]
    public void WalkingMovesTheLegs()
    {
        using var host = new TestHost();
        var figure = HumanoidFigure.Build(new HumanoidLook());
        var animator = Animate(figure);
        animator.SetBool("Moving", true);
        animator.SetFloat("MoveSpeed", 0.3f);
        host.StepSeconds(0.25f);
        Assert.True(QuaternionEx.Angle(Bone(figure, HumanoidBones.UpperLegL).localRotation, Quaternion.Identity) > 10f);
    }

    [Fact]
    public void EveryClipHasItsNameAndALength()
    {
        var clips = HumanoidClips.CreateAll();
        Assert.Equal(HumanoidClips.Names.Length, clips.Count);
        Assert.All(clips, pair =>
        {
            Assert.Equal(pair.Key, pair.Value.name);
            Assert.True(pair.Value.length > 0.3f);
            Assert.NotEmpty(pair.Value.curves);
        });
        Assert.Equal(1.15f, clips["Recover"].length);
    }

    [Fact]
    public void ArmourPieceFollowsTheSkeletonItsBonesAreCopiedFrom()
    {
        using var host = new TestHost();
        var look = new HumanoidLook();
        var figure = HumanoidFigure.Build(look);
        var piece = HumanoidFigure.BuildPiece(look, new FigureAccessory("helmet", AccessoryKind.Helmet, Color.gray));
        var renderer = piece.GetComponent<SkinnedMeshRenderer>()!;
        Assert.Empty(renderer.bones);

        var head = figure.transform.Find("Model/head")!.GetComponent<SkinnedMeshRenderer>()!;
        piece.transform.SetParent(figure.transform.Find("Model/Equipment"), false);
        renderer.bones = head.bones;
        renderer.rootBone = head.rootBone;
        var headBone = Bone(figure, HumanoidBones.Head);
        var pieces = Pieces(renderer.sharedMesh!);
        var helmet = Assert.Single(pieces);
        Assert.Equal(HumanoidBones.Head, renderer.bones[helmet.Bone]!.name);
        float Top() => helmet.Vertices.Max(v => Vector3.Transform(v, headBone.localToWorldMatrix).Y);
        float standing = Top();
        Assert.InRange(standing, 1.7f, 1.95f);
        figure.transform.position = new Vector3(0f, 2f, 0f);
        Assert.Equal(standing + 2f, Top(), 3);
    }

    /// <summary>The mesh as drawn: its vertices in the spaces of the bones that move them, by bone.</summary>
    private static List<(int Bone, Vector3[] Vertices)> Pieces(Mesh mesh)
    {
        var drawn = BoneSpaceMesh.Of(mesh).mesh!;
        var bones = drawn.VertexBoneSpan.ToArray();
        var vertices = drawn.vertices;
        return bones.Select((b, i) => (Bone: (int)b, Vertex: vertices[i])).GroupBy(p => p.Bone)
            .Select(g => (g.Key, g.Select(p => p.Vertex).ToArray())).ToList();
    }
}
