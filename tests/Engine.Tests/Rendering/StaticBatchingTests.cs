using System.Numerics;
using Keldra.Engine.Animation;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Tests.Rendering;

public sealed class StaticBatchingTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly DrawList _list = new();
    private readonly Camera _camera = DrawListScene.Camera(new Vector3(0f, 30f, -30f), new Vector3(0f, 0f, 5f));

    public void Dispose() => _host.Dispose();

    /// <summary>A field of crates, urns and barrels of two woods, turned and scaled, some mirrored, under one root.</summary>
    private static GameObject Scenery(int count = 60)
    {
        var root = new GameObject("Scenery");
        var dark = new Color(0.3f, 0.2f, 0.1f);
        var templates = new[] { PropModels.Crate(), PropModels.Urn(), PropModels.Barrel(), PropModels.Barrel(dark) };
        var shared = new Material(Color.white) { name = "wood" };
        for (int i = 0; i < count; i++)
        {
            var prop = Object.Instantiate(templates[i % templates.Length], root.transform);
            prop.GetComponent<MeshRenderer>()!.sharedMaterial = i % 5 == 0 ? new Material(new Color(0.8f, 0.8f, 0.9f)) : shared;
            prop.transform.position = new Vector3(i % 10 * 3f - 15f, 0f, i / 10 * 3f);
            prop.transform.rotation = QuaternionEx.Euler(0f, i * 37f, 0f);
            prop.transform.localScale = i % 7 == 0 ? new Vector3(-1f, 1.2f, 1f) : new Vector3(1f + i % 3 * 0.2f, 1f, 1f);
        }
        foreach (var template in templates)
            Object.DestroyImmediate(template);
        return root;
    }

    [Fact]
    public void Merged_scenery_draws_the_same_triangles_in_a_few_draws()
    {
        var root = Scenery();
        _list.CollectRenderers(_camera);
        var before = DrawnTriangles.Of(_list);
        int drawsBefore = _list.drawCount;

        StaticBatchingUtility.Combine(root);
        _host.Step();
        _list.CollectRenderers(_camera);

        // 12 props have materials of their own; the rest share one, merged per 32 m stretch of ground (two here).
        Assert.Equal(60, drawsBefore);
        Assert.Equal(12 + 2, _list.drawCount);
        DrawnTriangles.AssertSame(before, DrawnTriangles.Of(_list));
        Assert.All(root.GetComponentsInChildren<MeshRenderer>(), r => Assert.True(r.isPartOfStaticBatch));
    }

    [Fact]
    public void A_prop_switched_off_disappears_from_its_batch_and_comes_back_when_switched_on()
    {
        var root = Scenery(20);
        StaticBatchingUtility.Combine(root);
        _host.Step();
        _list.CollectRenderers(_camera);
        var all = DrawnTriangles.Of(_list);
        var crate = root.transform.GetChild(4).gameObject;

        crate.SetActive(false);
        _host.Step();
        _list.CollectRenderers(_camera);
        var without = DrawnTriangles.Of(_list);
        crate.SetActive(true);
        _host.Step();
        _list.CollectRenderers(_camera);

        Assert.Equal(all.Count - crate.GetComponent<MeshRenderer>()!.mesh!.triangles.Length / 3, without.Count);
        DrawnTriangles.AssertSame(all, DrawnTriangles.Of(_list));
    }

    [Fact]
    public void A_prop_given_its_own_material_leaves_the_batch_and_shows_that_material()
    {
        var root = Scenery(20);
        StaticBatchingUtility.Combine(root);
        _host.Step();
        var prop = root.transform.GetChild(3).GetComponent<MeshRenderer>()!;

        prop.material.color = Color.red;
        _host.Step();
        _list.CollectRenderers(_camera);

        Assert.False(prop.isPartOfStaticBatch);
        Assert.Contains(_list.opaqueItems, i => i.State.Color == Color.red && ReferenceEquals(i.Mesh, prop.mesh));
        Assert.DoesNotContain(_list.opaqueItems, i => i.State.Color == Color.red && !ReferenceEquals(i.Mesh, prop.mesh));
    }

    [Fact]
    public void Moving_the_root_moves_the_whole_batch_and_destroying_it_ends_the_batch()
    {
        var root = Scenery(10);
        StaticBatchingUtility.Combine(root);
        root.transform.position = new Vector3(0f, 0f, 1000f);
        _host.Step();
        _list.CollectRenderers(_camera);
        Assert.Equal(0, _list.drawCount);

        root.transform.position = Vector3.Zero;
        _host.Step();
        _list.CollectRenderers(_camera);
        Assert.NotEqual(0, _list.drawCount);

        Object.DestroyImmediate(root);
        _host.Step();
        _list.CollectRenderers(_camera);
        Assert.Equal(0, _list.drawCount);
        Assert.Empty(StaticBatch.All);
    }

    [Fact]
    public void Moving_see_through_and_skinned_things_are_left_out()
    {
        var root = new GameObject("Root");
        var chest = PropModels.Chest();
        chest.transform.SetParent(root.transform, false);
        var glass = DrawListScene.Cube("glass", new Vector3(2f, 0f, 0f), new Material(new Color(1f, 1f, 1f, 0.5f)), root.transform);
        var figure = HumanoidFigure.Build(new HumanoidLook());
        figure.transform.SetParent(root.transform, false);
        var crate = DrawListScene.Cube("crate", new Vector3(-2f, 0f, 0f), parent: root.transform);

        StaticBatchingUtility.Combine(root);

        Assert.All(chest.GetComponentsInChildren<MeshRenderer>(), r => Assert.False(r.isPartOfStaticBatch));
        Assert.NotNull(chest.GetComponentInParent<Animator>());
        Assert.False(glass.isPartOfStaticBatch);
        Assert.True(crate.isPartOfStaticBatch);
    }

    [Fact]
    public void Listed_objects_only_are_merged()
    {
        var a = DrawListScene.Cube("a", new Vector3(1f, 0f, 0f));
        var b = DrawListScene.Cube("b", new Vector3(2f, 0f, 0f), a.sharedMaterial);
        var c = DrawListScene.Cube("c", new Vector3(3f, 0f, 0f), a.sharedMaterial);

        StaticBatchingUtility.Combine([a.gameObject, b.gameObject], null);
        _host.Step();
        _list.CollectRenderers(_camera);

        Assert.True(a.isPartOfStaticBatch && b.isPartOfStaticBatch);
        Assert.False(c.isPartOfStaticBatch);
        Assert.Equal(2, _list.drawCount);
    }

    [Fact]
    public void A_combiner_merges_what_was_built_below_its_target_and_later_additions_on_the_next_call()
    {
        var dungeon = new GameObject("Dungeon");
        var combiner = new GameObject("Combiner").AddComponent<MeshCombiner>();
        combiner.target = dungeon;
        var first = DrawListScene.Cube("first", new Vector3(1f, 0f, 0f), parent: dungeon.transform);

        combiner.CombineAll();
        var second = DrawListScene.Cube("second", new Vector3(2f, 0f, 0f), first.sharedMaterial, dungeon.transform);
        Assert.False(second.isPartOfStaticBatch);
        combiner.CombineAll();

        Assert.True(MeshCombiner.isInitialized);
        Assert.True(first.isPartOfStaticBatch && second.isPartOfStaticBatch);
        Assert.Equal(2, StaticBatch.All.Count);
    }
}
