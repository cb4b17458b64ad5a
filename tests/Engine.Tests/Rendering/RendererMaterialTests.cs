using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Tests.Rendering;

public sealed class RendererMaterialTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Changing_one_renderers_material_leaves_the_others_sharing_it_alone()
    {
        var shared = new Material(Color.red);
        var first = PrimitiveFactory.CreatePrimitive(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        var second = PrimitiveFactory.CreatePrimitive(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        first.sharedMaterial = shared;
        second.sharedMaterial = shared;

        first.material.color = Color.blue;

        Assert.Equal(Color.red, shared.color);
        Assert.Same(shared, second.sharedMaterial);
        Assert.Equal(Color.blue, first.sharedMaterial!.color);
        Assert.Same(first.material, first.material);
    }

    [Fact]
    public void A_copied_object_gets_its_own_material_when_its_material_is_changed()
    {
        var original = PrimitiveFactory.CreatePrimitive(PrimitiveType.Sphere).GetComponent<MeshRenderer>()!;
        original.material.color = Color.green;
        var copy = Object.Instantiate(original.gameObject).GetComponent<MeshRenderer>()!;

        copy.material.color = Color.yellow;

        Assert.Same(original.mesh, copy.mesh);
        Assert.Equal(Color.green, original.material.color);
        Assert.Equal(Color.yellow, copy.material.color);
    }

    [Fact]
    public void A_material_copy_keeps_colour_texture_and_parameters()
    {
        var source = new Material(new Color(1f, 0.5f, 0.25f, 0.5f)) { mainTexture = new Texture2D(2, 2) };
        source.SetFloat("_Cutoff", 0.3f);
        source.SetColor("_EmissionColor", Color.cyan);

        var copy = new Material(source);
        source.SetFloat("_Cutoff", 0.9f);

        Assert.Equal(source.color, copy.color);
        Assert.Same(source.mainTexture, copy.mainTexture);
        Assert.Equal(0.3f, copy.GetFloat("_Cutoff"));
        Assert.Equal(Color.cyan, copy.GetColor("_EmissionColor"));
        Assert.True(copy.HasProperty("_EmissionColor"));
        Assert.False(copy.HasProperty("_Glossiness"));
        Assert.Equal(0f, copy.GetFloat("_Glossiness"));
    }

    [Fact]
    public void Own_copies_of_all_materials_leave_the_shared_list_and_other_renderers_alone()
    {
        var body = new Material(Color.red) { name = "body" };
        var trim = new Material(Color.yellow) { name = "trim" };
        var first = PrimitiveFactory.CreatePrimitive(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        var second = PrimitiveFactory.CreatePrimitive(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        first.sharedMaterials = [body, trim];
        second.sharedMaterials = [body, trim];

        var own = first.materials;
        own[1].color = Color.blue;

        Assert.Equal(["body (Instance)", "trim (Instance)"], own.Select(m => m.name));
        Assert.Equal(Color.yellow, trim.color);
        Assert.Equal([body, trim], second.sharedMaterials);
        Assert.Equal(own, first.sharedMaterials);
        Assert.Equal(own, first.materials);
        Assert.Same(own[0], first.material);
    }

    [Fact]
    public void The_lists_handed_out_and_in_are_copies()
    {
        var renderer = PrimitiveFactory.CreatePrimitive(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        var handedIn = new Material?[] { new(Color.red), new(Color.green) };
        renderer.sharedMaterials = handedIn;
        handedIn[0] = null;
        var handedOut = renderer.sharedMaterials;
        handedOut[1] = null;

        Assert.Equal([Color.red, Color.green], renderer.sharedMaterials.Select(m => m!.color));
    }

    [Fact]
    public void Setting_the_first_material_keeps_the_others()
    {
        var renderer = PrimitiveFactory.CreatePrimitive(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        var second = new Material(Color.green);
        renderer.sharedMaterials = [new Material(Color.red), second];
        var replacement = new Material(Color.blue);

        renderer.sharedMaterial = replacement;

        Assert.Equal([replacement, second], renderer.sharedMaterials);
        renderer.material = second;
        Assert.Same(second, renderer.sharedMaterial);
    }

    [Fact]
    public void A_renderer_without_materials_gets_its_own_on_first_use()
    {
        var renderer = new GameObject("bare").AddComponent<MeshRenderer>();
        Assert.Null(renderer.sharedMaterial);
        Assert.Empty(renderer.materials);

        var own = renderer.material;

        Assert.Same(own, renderer.sharedMaterial);
        Assert.Same(Shader.standard, own.shader);
    }

    [Fact]
    public void Probe_and_light_map_settings_are_kept_and_copied_with_the_object()
    {
        var renderer = PrimitiveFactory.CreatePrimitive(PrimitiveType.Cube).GetComponent<MeshRenderer>()!;
        Assert.Equal(LightProbeUsage.BlendProbes, renderer.lightProbeUsage);
        Assert.Equal(-1, renderer.lightmapIndex);
        renderer.lightProbeUsage = LightProbeUsage.Off;
        renderer.reflectionProbeUsage = ReflectionProbeUsage.Simple;
        renderer.lightmapIndex = 2;
        renderer.lightmapScaleOffset = new System.Numerics.Vector4(0.5f, 0.5f, 0.25f, 0f);

        var copy = Object.Instantiate(renderer.gameObject).GetComponent<MeshRenderer>()!;

        Assert.Equal(LightProbeUsage.Off, copy.lightProbeUsage);
        Assert.Equal(ReflectionProbeUsage.Simple, copy.reflectionProbeUsage);
        Assert.Equal(2, copy.lightmapIndex);
        Assert.Equal(renderer.lightmapScaleOffset, copy.lightmapScaleOffset);
    }

    [Fact]
    public void Light_maps_re_applied_by_a_tile_are_kept_for_its_renderers()
    {
        var map = new LightmapData { lightmapColor = new Texture2D(4, 4) };
        var list = LightmapSettings.lightmaps.Append(map).ToArray();
        LightmapSettings.lightmaps = list;
        list[0] = new LightmapData();

        Assert.Same(map, Assert.Single(LightmapSettings.lightmaps));
        _host.Dispose();
        Assert.Empty(LightmapSettings.lightmaps);
    }
}
