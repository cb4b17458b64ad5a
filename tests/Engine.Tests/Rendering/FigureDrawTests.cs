using System.Numerics;
using Keldra.Engine.Animation;
using Keldra.Engine.Animation.Procedural;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;

namespace Keldra.Engine.Tests.Rendering;

public sealed class FigureDrawTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly DrawList _list = new();
    private readonly Camera _camera = DrawListScene.Camera(new Vector3(0f, 1.5f, -6f), new Vector3(0f, 1f, 0f));

    public void Dispose() => _host.Dispose();

    private static GameObject Warrior()
    {
        var look = new HumanoidLook { name = "warrior" };
        look.accessories.Add(new FigureAccessory("helmet", AccessoryKind.Helmet, Color.gray));
        look.accessories.Add(new FigureAccessory("hood", AccessoryKind.Hood, Color.green, visible: false));
        return HumanoidFigure.Build(look);
    }

    private IEnumerable<DrawItem> BoneItems() => _list.opaqueItems.Where(i => i.MatrixCount > 1);

    [Fact]
    public void A_figure_is_one_draw_however_many_parts_it_has()
    {
        var figure = Warrior();
        int parts = figure.GetComponentsInChildren<SkinnedMeshRenderer>().Length;

        _list.CollectRenderers(_camera);

        Assert.True(parts >= 8, $"{parts} parts");
        var item = Assert.Single(_list.opaqueItems);
        Assert.Equal(HumanoidBones.All.Length, item.MatrixCount);
    }

    [Fact]
    public void The_merged_figure_puts_every_vertex_where_its_bone_takes_it_and_follows_the_animation()
    {
        var figure = Warrior();
        var animator = figure.transform.Find(FigureBuilder.ModelName)!.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = CharacterAnimatorController.Create();
        animator.SetTrigger("AttackTrigger");
        _host.StepSeconds(0.3f);

        _list.CollectRenderers(_camera);

        var drawn = DrawnTriangles.WorldVertices(_list, Assert.Single(_list.opaqueItems));
        var expected = new List<Vector3>();
        foreach (var part in figure.GetComponentsInChildren<SkinnedMeshRenderer>())
        {
            var mesh = part.sharedMesh!;
            var bones = part.bones;
            var weights = mesh.boneWeights;
            var bindposes = mesh.bindposes;
            var vertices = mesh.vertices;
            for (int v = 0; v < vertices.Length; v++)
                expected.Add(Vector3.Transform(vertices[v], bindposes[weights[v].boneIndex0] * bones[weights[v].boneIndex0]!.localToWorldMatrix));
        }
        Assert.Equal(expected.Count, drawn.Length);
        for (int v = 0; v < drawn.Length; v++)
            Assert.True(Vector3.Distance(expected[v], drawn[v]) < 1e-4f, $"vertex {v} at {drawn[v]}, expected {expected[v]}");
    }

    [Fact]
    public void A_part_that_draws_differently_gets_a_draw_of_its_own_and_hidden_parts_are_not_drawn()
    {
        var figure = Warrior();
        _list.CollectRenderers(_camera);
        int allVertices = Assert.Single(_list.opaqueItems).Mesh.vertexCount;
        var helmet = figure.transform.Find("Model/helmet")!;

        helmet.GetComponent<SkinnedMeshRenderer>()!.material.SetFloat("_LightFactor", 2.5f);
        _host.Step();
        _list.CollectRenderers(_camera);
        Assert.Equal(2, _list.opaqueItems.Count);
        Assert.Contains(_list.opaqueItems, i => i.State.LightFactor == 2.5f);

        helmet.gameObject.SetActive(false);
        _host.Step();
        _list.CollectRenderers(_camera);
        var rest = Assert.Single(_list.opaqueItems);
        Assert.Equal(allVertices - helmet.GetComponent<SkinnedMeshRenderer>()!.sharedMesh!.vertexCount, rest.Mesh.vertexCount);
    }

    /// <summary>
    /// A skin texture on the body and plain clothes: the clothes join the body's draw, their vertices marked to leave
    /// the texture out, so the figure stays one draw and the clothes keep their own colours.
    /// </summary>
    [Fact]
    public void Plain_parts_join_the_textured_parts_draw_and_leave_the_texture_out()
    {
        var figure = Warrior();
        var skin = new Texture2D(2, 2) { name = "skin" };
        var skinned = new HashSet<string>(StringComparer.Ordinal) { "body", "head" };
        foreach (var part in figure.GetComponentsInChildren<SkinnedMeshRenderer>())
        {
            if (skinned.Contains(part.name))
                part.sharedMaterial = new Material(Color.white) { mainTexture = skin };
        }

        _list.CollectRenderers(_camera);

        var item = Assert.Single(_list.opaqueItems);
        Assert.Same(skin, item.State.Texture);
        var marks = item.Mesh.VertexUntexturedSpan.ToArray();
        Assert.Equal(item.Mesh.vertexCount, marks.Length);
        int at = 0;
        var drawnParts = figure.GetComponentsInChildren<SkinnedMeshRenderer>().OrderBy(p => !skinned.Contains(p.name));
        foreach (var part in drawnParts)
        {
            int count = part.sharedMesh!.vertexCount;
            float expected = skinned.Contains(part.name) ? 0f : 1f;
            Assert.All(marks.AsSpan(at, count).ToArray(), mark => Assert.Equal(expected, mark));
            at += count;
        }
        Assert.Equal(marks.Length, at);
    }

    [Fact]
    public void A_hit_flash_on_every_part_keeps_the_figure_one_draw()
    {
        var figure = Warrior();
        foreach (var part in figure.GetComponentsInChildren<Renderer>())
            part.material.SetFloat("_LightFactor", 5f);

        _list.CollectRenderers(_camera);

        Assert.Equal(5f, Assert.Single(_list.opaqueItems).State.LightFactor);
    }

    [Fact]
    public void Mounted_equipment_is_drawn_at_its_mount_point_and_each_figure_separately()
    {
        var first = Warrior();
        var second = Warrior();
        second.transform.position = new Vector3(1.5f, 0f, 0f);
        var sword = WeaponModels.Create(WeaponKind.Sword, Color.gray);
        first.GetComponent<CharacterMountPoints>()!.Attach(sword.transform, HumanoidFigure.RightHandMount);

        _list.CollectRenderers(_camera);

        Assert.Equal(2, BoneItems().Count());
        var swordItem = Assert.Single(_list.opaqueItems, i => ReferenceEquals(i.Mesh, sword.GetComponent<MeshRenderer>()!.mesh));
        Assert.Equal(sword.transform.localToWorldMatrix, _list.matrices[swordItem.FirstMatrix]);
    }

    [Fact]
    public void Building_the_draw_list_allocates_nothing_once_warmed_up()
    {
        for (int i = 0; i < 6; i++)
        {
            var figure = Warrior();
            figure.transform.position = new Vector3(i - 3f, 0f, i % 2);
            DrawListScene.Cube("crate", new Vector3(i - 3f, 0f, 3f), new Material(new Color(1f, 1f, 1f, 0.5f)));
        }
        var scenery = new GameObject("Scenery");
        for (int i = 0; i < 20; i++)
            DrawListScene.Cube("rock", new Vector3(i - 10f, 0f, 8f), parent: scenery.transform);
        StaticBatchingUtility.Combine(scenery);
        for (int i = 0; i < 3; i++)
        {
            _host.Step();
            _list.CollectRenderers(_camera);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
            _list.CollectRenderers(_camera);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
    }
}
