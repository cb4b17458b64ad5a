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
}
