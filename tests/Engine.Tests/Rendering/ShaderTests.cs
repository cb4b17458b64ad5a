using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;

namespace Keldra.Engine.Tests.Rendering;

public sealed class ShaderTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("Standard")]
    [InlineData("Mobile/Diffuse")]
    [InlineData("Mobile/Bumped Diffuse")]
    [InlineData("Mobile/Bumped Specular")]
    [InlineData("Mobile/DiffuseColor")]
    [InlineData("Mobile/BumpedDiffuseColor")]
    [InlineData("Mobile/BumpedSpecularColor")]
    [InlineData("Mobile/Dissolve")]
    [InlineData("Legacy Shaders/Transparent/Cutout/Bumped Diffuse")]
    [InlineData("Legacy Shaders/Transparent/Cutout/Diffuse")]
    public void The_game_s_shaders_are_found_by_name_as_one_object_each(string name)
    {
        var shader = Shader.Find(name);
        Assert.NotNull(shader);
        Assert.Equal(name, shader!.name);
        Assert.Same(shader, Shader.Find(name));
    }

    [Theory]
    [InlineData("mobile/diffuse")]
    [InlineData("Mobile/Nope")]
    [InlineData("")]
    public void An_unknown_name_finds_nothing(string name) => Assert.Null(Shader.Find(name));

    [Fact]
    public void Swapping_by_name_keeps_colour_texture_and_parameters_and_a_copy_keeps_the_shader()
    {
        var texture = new Texture2D(2, 2);
        var material = new Material(Shader.Find("Mobile/Diffuse")!) { color = Color.red, mainTexture = texture };
        material.SetFloat("_LightFactor", 3f);
        Assert.Same(Shader.Find("Mobile/Diffuse"), new Material(material).shader);

        if (material.shader.name == "Mobile/Diffuse")
            material.shader = Shader.Find("Mobile/DiffuseColor")!;
        material.shader = null!;

        Assert.Same(Shader.Find("Mobile/DiffuseColor"), material.shader);
        Assert.Equal(Color.red, material.color);
        Assert.Same(texture, material.mainTexture);
        Assert.Equal(3f, material.GetFloat("_LightFactor"));
        Assert.Same(Shader.standard, new Material().shader);
    }

    [Theory]
    [InlineData("Mobile/Diffuse", false)]
    [InlineData("Mobile/Bumped Specular", false)]
    [InlineData("Mobile/DiffuseColor", true)]
    [InlineData("Standard", true)]
    public void Only_the_tintable_shaders_show_the_material_colour(string shader, bool tinted)
    {
        var material = new Material(Shader.Find(shader)!) { color = new Color(0.2f, 0.4f, 0.6f) };
        Assert.Equal(tinted ? material.color : Color.white, material.state.Color);
    }

    [Theory]
    [InlineData("Mobile/Dissolve", 0.3f, 0.3f, true)]
    [InlineData("Mobile/Dissolve", 1f, 1f, false)]
    [InlineData("Mobile/DiffuseColor", 0.3f, 1f, false)]
    [InlineData("Legacy Shaders/Transparent/Cutout/Diffuse", 1f, 1f, true)]
    public void Dissolving_takes_the_dissolve_shader_and_only_dropping_shaders_drop_pixels(string shader, float power, float drawn, bool drops)
    {
        var material = new Material(Shader.Find(shader)!);
        material.SetFloat("_DissolvePower", power);
        Assert.Equal(drawn, material.state.DissolvePower);
        Assert.Equal(drops, material.state.discards);
    }

    [Fact]
    public void The_colour_is_also_the_property_named_Color()
    {
        var material = new Material();
        material.SetColor("_Color", Color.green);
        Assert.Equal(Color.green, material.color);
        Assert.Equal(Color.green, material.GetColor("_Color"));
        Assert.True(material.HasProperty("_Color"));
    }

    [Fact]
    public void A_change_of_any_setting_shows_in_the_drawn_state()
    {
        var material = new Material();
        var before = material.state;
        material.SetColor("_TintColor", new Color(1f, 0f, 0f, 0.5f));
        Assert.NotEqual(before, material.state);
        Assert.True(material.state.transparent);
        Assert.True(new Material(Shader.Find("Mobile/Particles/Additive")!).state.transparent);
        Assert.False(new Material(Shader.Find("Legacy Shaders/Transparent/Cutout/Diffuse")!) { color = new Color(1f, 1f, 1f, 0.2f) }.state.transparent);
    }
}
