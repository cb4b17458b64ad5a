/*
 * Checks which cameras get bloom and when it is built, switched off or overridden by a scene. Load
 * registers a small scene with one camera, loads it and steps the host, after which the installed
 * bootstrap has put a MobileBloomTarget on each fitting camera. The target builds a BloomEffect if
 * the quality level and the scene's override permit it. Quality must therefore be set before Load,
 * or be followed by RefreshAll. Settings are static, so they are replaced before and after each
 * test.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using KeldraSaga.Game.Tests.common;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.Game.Tests.scene.cameras;

public sealed class MobileBloomTests : IDisposable
{
    private readonly TestHost host = new();
    private readonly List<string> scenes = [];

    public MobileBloomTests()
    {
        MapContent.Register();
        KDContext.Settings = new GameSettings();
        MobileBloomBootstrap.Install();
    }

    public void Dispose()
    {
        // Scene registrations are not tied to one test, so each name Load has used is taken out
        // again.
        foreach (var name in scenes)
            SceneManager.UnregisterScene(name);
        KDContext.Settings = new GameSettings();
        host.Dispose();
    }

    /// <summary>
    /// Builds a scene around one camera and returns that camera. The extra objects are made inside
    /// the scene's own builder, so they exist before the bloom sweep that the assertions look at.
    /// </summary>
    private Camera Load(string sceneName, Action<GameObject>? more = null, LoadSceneMode mode = LoadSceneMode.Single)
    {
        scenes.Add(sceneName);
        SceneManager.RegisterScene(sceneName, _ =>
        {
            // Named after the scene, so that the lookup below finds the right camera when two
            // scenes are loaded together.
            var view = new GameObject(sceneName + "Camera").AddComponent<Camera>();
            more?.Invoke(view.gameObject);
        });
        SceneManager.LoadScene(sceneName, mode);
        host.Step(2);
        return GameObject.Find(sceneName + "Camera")!.GetComponent<Camera>()!;
    }

    [Fact]
    public void AtLowQualityNoBloomIsMadeAndRaisingTheLevelBuildsItOnEveryCameraAtTheNextRefresh()
    {
        KDContext.Settings.QualityLevel = KDConsts.QualitySettings.Low;
        var view = Load("Meadow");
        var target = view.GetComponent<MobileBloomTarget>()!;

        // The target is there even at low quality; only the effect is missing, which lets a later
        // refresh build it.
        Assert.False(target.built);
        Assert.Null(view.GetComponent<BloomEffect>());

        KDContext.Settings.QualityLevel = KDConsts.QualitySettings.Medium;
        MobileBloomTarget.RefreshAll();
        var bloom = view.GetComponent<BloomEffect>()!;
        Assert.True(bloom.enabled);
        // With no override in the scene, the values come from the default prefab.
        Assert.Equal(MobileBloomBootstrap.DefaultPrefab!.GetComponent<BloomEffect>()!.threshold, bloom.threshold);

        KDContext.Settings.QualityLevel = KDConsts.QualitySettings.Low;
        MobileBloomTarget.RefreshAll();
        // Lowering the level disables the effect already made and keeps the component.
        Assert.False(bloom.enabled);
    }

    [Fact]
    public void OverlayAndTextureCamerasGetNoBloomAndAnAdditiveSceneIsSweptToo()
    {
        Load("Town", root =>
        {
            var overlay = new GameObject("Overlay").AddComponent<Camera>();
            // Clearing only depth marks a camera that draws over another one's picture.
            overlay.clearFlags = CameraClearFlags.Depth;
            var picture = new GameObject("Picture").AddComponent<Camera>();
            picture.targetTexture = new RenderTexture(16, 16);
        });
        // Additive loading keeps Town alive, so its two extra cameras can still be looked up
        // below.
        var shop = Load("Shop", mode: LoadSceneMode.Additive);

        Assert.Null(GameObject.Find("Overlay")!.GetComponent<MobileBloomTarget>());
        Assert.Null(GameObject.Find("Picture")!.GetComponent<MobileBloomTarget>());
        Assert.NotNull(shop.GetComponent<MobileBloomTarget>());
    }

    [Fact]
    public void TheFirstOverrideOfASceneDecidesEachFurtherOneIsWarnedOfAndOneCanSwitchBloomOff()
    {
        using var log = new LogCapture();
        var view = Load("Crypt", root =>
        {
            // Created before OtherBloom, which makes it the override that counts. Its threshold of
            // 0.3 is what the camera's effect must show.
            var first = new GameObject("DarkBloom").AddComponent<MobileBloomOverride>();
            first.BloomPrefab = new GameObject("Settings");
            first.BloomPrefab.AddComponent<BloomEffect>().threshold = 0.3f;
            first.BloomPrefab.GetComponent<BloomEffect>()!.material = new Material(Color.white);
            new GameObject("OtherBloom").AddComponent<MobileBloomOverride>().DisableBloomInThisScene = true;
        });

        Assert.Equal(0.3f, view.GetComponent<BloomEffect>()!.threshold);
        Assert.Single(log.Of(LogType.Warning), l => l.Contains("More than one MobileBloomOverride in scene 'Crypt'", StringComparison.Ordinal)
            && l.Contains("Using 'DarkBloom', ignoring 'OtherBloom'", StringComparison.Ordinal));

        // A single load replaces Crypt, so this scene has one override and its switch decides.
        var dark = Load("Cellar", root => new GameObject("NoBloom").AddComponent<MobileBloomOverride>().DisableBloomInThisScene = true);
        Assert.False(dark.GetComponent<MobileBloomTarget>()!.built);
        Assert.Null(dark.GetComponent<BloomEffect>());
    }
}
