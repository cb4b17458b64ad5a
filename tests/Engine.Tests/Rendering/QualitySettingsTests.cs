using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using Keldra.Engine.Rendering.Figures;

namespace Keldra.Engine.Tests.Rendering;

public sealed class QualitySettingsTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_game_starts_at_high_and_levels_outside_the_range_are_clamped()
    {
        Assert.Equal(2, QualitySettings.GetQualityLevel());
        Assert.Equal(["Low", "Medium", "High"], QualitySettings.names);
        QualitySettings.SetQualityLevel(6, true);
        Assert.Equal(2, QualitySettings.GetQualityLevel());
        QualitySettings.SetQualityLevel(-1, true);
        Assert.Equal(0, QualitySettings.GetQualityLevel());
    }

    [Fact]
    public void With_few_lights_a_surface_the_lights_of_the_whole_place_come_before_those_of_some_layers()
    {
        Light Directional(string name, float intensity, int mask)
        {
            var light = new GameObject(name).AddComponent<Light>();
            light.intensity = intensity;
            light.cullingMask = mask;
            return light;
        }
        var characters = Directional("characters", 0.85f, 1 << 8);
        var fill = Directional("fill", 0.25f, ~0);
        var torch = new GameObject("torch").AddComponent<Light>();
        torch.type = LightType.Point;
        torch.range = 5f;
        var sun = Directional("sun", 1f, ~0);
        var enemies = Directional("enemies", 0.8f, 1 << 9);
        var dungeonKey = Directional("key", 0.65f, ~(1 << 8 | 1 << 9));
        var lights = new List<Light> { characters, fill, torch, dungeonKey, sun, enemies };

        lights.Sort(new LightRanking { eye = Vector3.Zero });

        // A place's dim key light, which leaves only the characters and the enemies to their own, still comes before theirs.
        Assert.Equal(["sun", "fill", "key", "characters", "enemies", "torch"], lights.Select(l => l.name));
    }

    [Theory]
    [InlineData(0, 4, false, ShadowQuality.Disable, 45f)]
    [InlineData(1, 4, true, ShadowQuality.HardOnly, 80f)]
    [InlineData(2, 8, true, ShadowQuality.All, 160f)]
    public void Each_level_sets_lights_highlights_shadows_and_drawing_distance(int level, int lights, bool highlights, ShadowQuality shadows, float distance)
    {
        QualitySettings.SetQualityLevel(level, true);
        var view = ViewSettings.For(Camera());

        Assert.Equal(lights, QualitySettings.pixelLightCount);
        Assert.Equal(shadows, QualitySettings.shadows);
        Assert.Equal(distance, QualitySettings.drawDistance);
        Assert.Equal(lights, view.LightCount);
        Assert.Equal(highlights, view.Highlights);
        Assert.Equal(distance, view.DrawDistance);
        Assert.Equal(shadows != ShadowQuality.Disable, view.Shadows);
    }

    [Fact]
    public void Anti_aliasing_changes_only_with_the_expensive_changes_and_takes_whole_sample_counts()
    {
        QualitySettings.antiAliasing = 8;
        QualitySettings.SetQualityLevel(0, applyExpensiveChanges: false);
        Assert.Equal(8, QualitySettings.antiAliasing);
        QualitySettings.SetQualityLevel(0, applyExpensiveChanges: true);
        Assert.Equal(0, QualitySettings.antiAliasing);
        QualitySettings.antiAliasing = 3;
        Assert.Equal(2, QualitySettings.antiAliasing);
        QualitySettings.antiAliasing = 100;
        Assert.Equal(8, QualitySettings.antiAliasing);
    }

    [Fact]
    public void No_level_smooths_edges_unless_asked_and_asking_smooths_them()
    {
        var camera = Camera();
        foreach (int level in new[] { 0, 1, 2 })
        {
            QualitySettings.SetQualityLevel(level, true);
            Assert.False(PostProcessLook.For(camera, QualitySettings.current.Glow, QualitySettings.antiAliasing).any);
        }
        QualitySettings.antiAliasing = 4;
        Assert.True(PostProcessLook.For(camera, QualitySettings.current.Glow, QualitySettings.antiAliasing).SmoothEdges);
    }

    [Theory]
    [InlineData(0, false, 0, 0)]
    [InlineData(1, true, 8, 1)]
    [InlineData(2, true, 4, 3)]
    public void Bloom_is_off_at_low_small_at_medium_and_as_set_at_high(int level, bool bloom, int divisor, int iterations)
    {
        var camera = Camera();
        camera.gameObject.AddComponent<BloomEffect>().blurIterations = 3;
        QualitySettings.SetQualityLevel(level, true);

        var look = PostProcessLook.For(camera, QualitySettings.current.Glow, QualitySettings.antiAliasing);

        Assert.Equal(bloom, look.Bloom);
        if (bloom)
        {
            Assert.Equal(divisor, look.GlowDivisor);
            Assert.Equal(iterations, look.BlurIterations);
        }
    }

    [Theory]
    [InlineData(0, false, false)]
    [InlineData(1, true, true)]
    [InlineData(2, true, true)]
    public void A_post_processing_profile_is_dropped_at_the_low_level(int level, bool grading, bool vignette)
    {
        var camera = Camera();
        var profile = new PostProcessProfile();
        profile.colorGrading.enabled = true;
        profile.colorGrading.saturation = 0.5f;
        profile.vignette.enabled = true;
        profile.bloom.enabled = true;
        camera.gameObject.AddComponent<PostProcessEffect>().profile = profile;
        QualitySettings.SetQualityLevel(level, true);

        var look = PostProcessLook.For(camera, QualitySettings.current.Glow, QualitySettings.antiAliasing);

        Assert.Equal(grading, look.Grading);
        Assert.Equal(vignette, look.Vignette);
        Assert.Equal(grading, look.Bloom);
        Assert.Equal(grading ? 0.5f : 1f, look.Saturation);
    }

    [Fact]
    public void Best_performance_keeps_the_glow_small_even_at_high()
    {
        var camera = Camera();
        var profile = new PostProcessProfile();
        profile.bloom.enabled = true;
        var effect = camera.gameObject.AddComponent<PostProcessEffect>();
        effect.profile = profile;
        effect.quality = PostProcessQuality.BestPerformance;

        var look = PostProcessLook.For(camera, QualitySettings.current.Glow, QualitySettings.antiAliasing);

        Assert.Equal(8, look.GlowDivisor);
        Assert.Equal(1, look.BlurIterations);
    }

    [Fact]
    public void Linear_fog_ends_by_the_drawing_distance()
    {
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogStartDistance = 30f;
        RenderSettings.fogEndDistance = 100f;
        var camera = Camera();

        QualitySettings.SetQualityLevel(2, true);
        Assert.Equal((30f, 100f), (ViewSettings.For(camera).FogStart, ViewSettings.For(camera).FogEnd));
        QualitySettings.SetQualityLevel(0, true);
        Assert.Equal((30f, 45f), (ViewSettings.For(camera).FogStart, ViewSettings.For(camera).FogEnd));
    }

    [Theory]
    [InlineData(true, 100f)]
    [InlineData(false, 160f)]
    public void Nothing_is_drawn_past_linear_fog_that_looks_like_the_background(bool fogLikeBackground, float distance)
    {
        var camera = Camera();
        RenderSettings.fog = true;
        RenderSettings.fogMode = FogMode.Linear;
        RenderSettings.fogEndDistance = 100f;
        RenderSettings.fogColor = fogLikeBackground ? camera.backgroundColor : Color.white;
        Assert.Equal(distance, ViewSettings.For(camera).DrawDistance);
    }

    [Fact]
    public void The_low_level_draws_neither_far_things_nor_ground_shadows()
    {
        var camera = Camera();
        DrawListScene.Cube("near", new Vector3(0f, 0f, 10f));
        DrawListScene.Cube("far", new Vector3(0f, 0f, 100f));
        var blob = PropModels.BlobShadow();
        blob.transform.position = new Vector3(0f, 0f, 12f);
        var list = new DrawList();

        list.CollectRenderers(camera);
        Assert.Equal(3, list.drawCount);
        QualitySettings.SetQualityLevel(0, true);
        list.CollectRenderers(camera);
        Assert.Equal(["near"], list.opaque.Select(r => r.name));
        Assert.Equal(1, list.drawCount);
    }

    private static Camera Camera() => DrawListScene.Camera(Vector3.Zero, Vector3.UnitZ);
}
