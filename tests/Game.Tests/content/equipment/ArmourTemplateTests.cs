using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;
using Vantor.KeldraARPG1.Content.Equipment;

namespace KeldraSaga.Game.Tests.Content.Equipment;

public class ArmourTemplateTests
{
    public static TheoryData<string> Pieces()
    {
        EquipmentTemplates.Register();
        return [.. EquipmentTables.ArmourPieces().Select(p => p.Path)];
    }

    [Theory]
    [MemberData(nameof(Pieces))]
    public void Every_piece_the_tables_ask_for_is_skinned_in_the_rig_bone_order_and_waits_for_the_hero_bones(string path)
    {
        using var host = new TestHost();
        var template = Resources.Load<GameObject>(path);
        Assert.NotNull(template);
        var renderers = template!.GetComponentsInChildren<SkinnedMeshRenderer>(true);
        Assert.NotEmpty(renderers);
        foreach (var renderer in renderers)
        {
            Assert.Empty(renderer.bones);
            var mesh = renderer.sharedMesh!;
            Assert.InRange(mesh.vertexCount, 3, Mesh.MaxVertices);
            Assert.Equal(mesh.vertexCount, mesh.boneWeights.Length);
            Assert.Equal(HumanoidBones.All.Length, mesh.bindposes.Length);
            Assert.NotNull(renderer.sharedMaterial?.mainTexture);
            Assert.False(string.IsNullOrEmpty(renderer.sharedMaterial!.mainTexture!.name));
            Assert.Equal(0, InsideOutTriangles(mesh));
        }
    }

    [Fact]
    public void The_templates_registered_are_exactly_those_the_tables_ask_for()
    {
        var asked = EquipmentTables.ArmourPieces().Select(p => p.Path)
            .Concat(EquipmentTables.StarterOutfitPieces())
            .Concat(EquipmentTables.Weapons().Select(w => w.Path))
            .Concat(EquipmentTables.Shields().Select(s => s.Path))
            .ToHashSet();
        var registered = EquipmentTemplates.TemplatePaths.ToHashSet();
        Assert.Empty(asked.Except(registered));
        Assert.Empty(registered.Except(asked));
    }

    [Theory]
    [InlineData("Equipment/Avatar/Cleric/F/body6")]
    [InlineData("Equipment/Avatar/Cleric/M/body4")]
    [InlineData("Equipment/Avatar/Mage/M/body2")]
    [InlineData("Equipment/Avatar/Ranger/F/body4")]
    [InlineData("Equipment/Avatar/Poor1/F/body3")]
    [InlineData("Equipment/Avatar/Poor1/M/boots2")]
    [InlineData("Equipment/Avatar/Warlock/F/head2")]
    [InlineData("Equipment/Avatar/Fighter/M/head")]
    public void Numbered_pieces_and_the_legs_of_robes_are_there(string path)
    {
        using var host = new TestHost();
        EquipmentTemplates.Register();
        Assert.NotNull(Resources.Load<GameObject>(path));
    }

    [Theory]
    [InlineData("Equipment/Avatar/Poor1/M/body2")]
    [InlineData("Equipment/Avatar/Cleric/F/body7")]
    [InlineData("Equipment/Avatar/Mage/M/lower")]
    [InlineData("Equipment/Avatar/Poor1/F/head")]
    public void Pieces_no_card_has_are_not_made_up(string path)
    {
        using var host = new TestHost();
        EquipmentTemplates.Register();
        Assert.Null(Resources.Load<GameObject>(path));
    }

    [Fact]
    public void Every_set_of_every_card_has_its_own_textures_in_the_family_folder()
    {
        using var host = new TestHost();
        EquipmentTemplates.Register();
        var missing = new List<string>();
        foreach (var (path, definition, _) in EquipmentTables.ArmourPieces())
        {
            foreach (var renderer in Resources.Load<GameObject>(path)!.GetComponentsInChildren<SkinnedMeshRenderer>(true))
            {
                var plain = renderer.sharedMaterial!.mainTexture!;
                string folder = "Equipment/Avatar/" + definition.EquipmentMacroType + "/";
                Assert.Same(plain, Resources.Load<Texture2D>(folder + plain.name));
                for (int set = 1; set <= definition.AvailableSetsCount; set++)
                {
                    string name = plain.name + "_" + (set + 1);
                    var texture = Resources.Load<Texture2D>(folder + name);
                    if (texture is null)
                        missing.Add(folder + name);
                    else
                        Assert.NotEqual(plain.GetPixels(), texture.GetPixels());
                }
            }
        }
        Assert.True(missing.Count == 0, "Missing set textures: " + string.Join(", ", missing.Distinct().Take(20)));
    }

    [Fact]
    public void Sets_of_one_family_look_unlike_each_other()
    {
        using var host = new TestHost();
        EquipmentTemplates.Register();
        var means = Enumerable.Range(1, 4)
            .Select(n => Mean(Resources.Load<Texture2D>("Equipment/Avatar/Cleric/cleric_cloth" + (n == 1 ? string.Empty : "_" + n))!))
            .ToList();
        for (int a = 0; a < means.Count; a++)
        {
            for (int b = a + 1; b < means.Count; b++)
                Assert.True(Vector3.Distance(means[a], means[b]) > 0.15f, $"sets {a} and {b} of the cleric's cloth are too alike");
        }
    }

    [Fact]
    public void A_template_is_built_once_and_kept_with_its_textures_shared()
    {
        using var host = new TestHost();
        EquipmentTemplates.Register();
        var first = Resources.Load<GameObject>("Equipment/Avatar/SteelArmor/M/body");
        Assert.Same(first, Resources.Load<GameObject>("Equipment/Avatar/SteelArmor/M/body"));
        var helm = Resources.Load<GameObject>("Equipment/Avatar/SteelArmor/M/head")!;
        Texture2D? MainOf(GameObject piece) => piece.GetComponentsInChildren<SkinnedMeshRenderer>(true).First(r => r.name == "main").sharedMaterial!.mainTexture;
        Assert.Same(MainOf(first!), MainOf(helm));
    }

    /// <summary>Triangles whose corners wind against their own normals: a shape turned inside out.</summary>
    private static int InsideOutTriangles(Mesh mesh)
    {
        var vertices = mesh.vertices;
        var normals = mesh.normals;
        var triangles = mesh.triangles;
        int wrong = 0;
        for (int t = 0; t < triangles.Length; t += 3)
        {
            var (a, b, c) = (triangles[t], triangles[t + 1], triangles[t + 2]);
            var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            if (face.LengthSquared() < 1e-12f)
                continue;
            if (Vector3.Dot(face, normals[a] + normals[b] + normals[c]) * ReferenceWinding > 0f)
                wrong++;
        }
        return wrong;
    }

    /// <summary>The sign of a face against its normal on the engine's own shapes (outward faces).</summary>
    private static readonly float ReferenceWinding = Winding(PrimitiveMeshes.Create(PrimitiveType.Sphere));

    private static float Winding(Mesh mesh)
    {
        var v = mesh.vertices;
        var n = mesh.normals;
        var t = mesh.triangles;
        float sum = 0f;
        for (int i = 0; i < t.Length; i += 3)
            sum += Vector3.Dot(Vector3.Cross(v[t[i + 1]] - v[t[i]], v[t[i + 2]] - v[t[i]]), n[t[i]]);
        return -MathF.Sign(sum);
    }

    private static Vector3 Mean(Texture2D texture)
    {
        var sum = Vector3.Zero;
        var pixels = texture.GetPixels();
        foreach (var p in pixels)
            sum += new Vector3(p.r, p.g, p.b);
        return sum / pixels.Length;
    }
}
