/*
 * Loads the kit's prop templates as game objects and checks what is drawn and what collides. One
 * theory goes through every path in PropTemplates for sound meshes, and a fact makes sure each
 * MapPropKind leads to one of those paths. The rest look at single props whose look or shape
 * matters in play: the checkpoint's burst, the town gate's posts and the pool of light under a
 * flame. The flame test also steps the host, because its pool follows the quality level at run
 * time.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Maps.Authoring;

namespace KeldraSaga.Game.Tests.Authoring;

public class PropTemplateTests
{
    public static TheoryData<string> Templates() => [.. PropTemplates.Paths];

    [Theory]
    [MemberData(nameof(Templates))]
    public void Every_kit_template_builds_into_something_drawn_with_meshes_the_renderer_takes(string path)
    {
        using var host = new TestHost();
        GameObject? template = Resources.Load<GameObject>(path);
        Assert.NotNull(template);
        // Passing true includes inactive children, so parts that start hidden are checked as well.
        MeshRenderer[] renderers = template!.GetComponentsInChildren<MeshRenderer>(true);
        Assert.NotEmpty(renderers);
        foreach (MeshRenderer renderer in renderers)
        {
            Mesh mesh = renderer.mesh!;
            // Three vertices are the least that make a triangle, and MaxVertices is the engine's
            // own limit.
            Assert.InRange(mesh.vertexCount, 3, Mesh.MaxVertices);
            Assert.Equal(mesh.vertexCount, mesh.colors.Length);
            Assert.Equal(0, mesh.triangles.Length % 3);
            // An index must point at an existing vertex: with 24 vertices the highest allowed is
            // 23.
            Assert.All(mesh.triangles, index => Assert.InRange(index, 0, mesh.vertexCount - 1));
            Assert.NotNull(renderer.sharedMaterial);
        }
    }

    [Fact]
    public void Every_kind_of_prop_a_description_can_name_has_its_template()
    {
        var missing = Enum.GetValues<MapPropKind>().Select(PropTemplates.PathOf).Where(path => !PropTemplates.Paths.Contains(path)).ToList();
        Assert.True(missing.Count == 0, "No template for: " + string.Join(", ", missing));
    }

    /// <summary>Without the glow pass (low quality) a solid burst would stand on a used checkpoint as an opaque pillar.</summary>
    [Fact]
    public void A_checkpoints_burst_is_light_added_over_what_lies_behind_it()
    {
        using var host = new TestHost();
        var checkpoint = Resources.Load<GameObject>("Props/Checkpoint")!;
        var burst = checkpoint.transform.Find("ActivateEffect")!.GetComponent<MeshRenderer>()!;

        Assert.Same(Shader.Find("Mobile/Particles/Additive"), burst.sharedMaterial!.shader);
    }

    [Fact]
    public void A_town_gate_leaves_the_road_it_spans_walkable_along_its_full_width()
    {
        using var host = new TestHost();
        var gate = Resources.Load<GameObject>(PropTemplates.PathOf(MapPropKind.TownGate))!;
        // Half of the road's width, 1.95 either side of its middle.
        const float roadHalfWidth = (3f + 0.9f) / 2f;

        var posts = gate.GetComponentsInChildren<Keldra.Engine.Physics.BoxCollider>(true);
        // Pins the count, so a further collider, such as one across the opening, fails the test.
        Assert.Equal(2, posts.Length);
        foreach (var post in posts)
        {
            // The distance from the middle to the post's near side: a centre at -3 with a width of
            // 1 gives 2.5. It must leave room for the road's half width, the hero's radius and 0.2
            // to spare.
            float inner = MathF.Abs(post.center.X) - post.size.X / 2f;
            Assert.True(inner >= roadHalfWidth + Vantor.KeldraARPG1.Controllers.CharacterTemplates.HeroRadius + 0.2f,
                $"a post's inner face stands {inner} from the middle of the way");
        }
    }

    /// <summary>With four lights a surface the key light and the room lights take them all, so a flame's own light never reaches the floor.</summary>
    [Theory]
    [InlineData(MapPropKind.Torch, 0, true)]
    [InlineData(MapPropKind.Torch, 1, true)]
    [InlineData(MapPropKind.Torch, 2, false)]
    [InlineData(MapPropKind.Brazier, 0, true)]
    [InlineData(MapPropKind.Brazier, 2, false)]
    public void A_flames_pool_of_light_is_drawn_on_the_floor_only_where_its_own_light_does_not_reach(MapPropKind kind, int quality, bool drawn)
    {
        using var host = new TestHost();
        // Set before the flame is made, so that its first step already runs at this level.
        QualitySettings.SetQualityLevel(quality);
        var flame = Keldra.Engine.Core.Object.Instantiate(Resources.Load<GameObject>(PropTemplates.PathOf(kind))!);
        host.Step();

        var pool = flame.transform.Find("Pool")!.GetComponent<MeshRenderer>()!;
        Assert.Equal(drawn, pool.enabled);
        Assert.Same(Shader.Find("Mobile/Particles/Additive"), pool.sharedMaterial!.shader);

        // Crosses to the other side of the threshold while the flame stands: 2 goes to 0, and 0 or
        // 1 goes to 2. The pool must switch after one step without being made again.
        QualitySettings.SetQualityLevel(quality == 2 ? 0 : 2);
        host.Step();
        Assert.Equal(!drawn, pool.enabled);
    }
}
