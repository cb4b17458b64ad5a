/*
 * Opens a probe map under chosen settings and reads back the lights, fog, camera distance and far
 * clip it ends up with. Tests write KDContext.Settings and the static ProbeMapScene values first
 * and open the map afterwards, because opening is what applies them. Later changes count only once
 * a map method such as ResumeFog or the settings dialog's close handler is called. Both the
 * settings and RenderSettings are shared static state, so the order of these steps matters.
 */
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Game.Controllers.Player;
using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.Game.Tests.scene.map;

public sealed class GameSceneQualityTests : IDisposable
{
    private readonly MapTestBed bed = new();

    public void Dispose()
    {
        bed.Dispose();
        // Fog is static and would otherwise carry over from the map of one test into the next.
        RenderSettings.Reset();
    }

    private GameScene Open(int quality, int distance, bool mapHasFog = true)
    {
        // Quality and distance go in before bed.Open, since the opened map is expected to show
        // them already.
        KDContext.Settings.QualityLevel = quality;
        KDContext.Settings.CameraDistance = distance;
        bed.WithMarkers().With(_ => RenderSettings.fog = mapHasFog);
        return bed.Open();
    }

    /// <summary>
    /// A hero without the light object counts as light off: Find gives null and the fallback is
    /// false. activeSelf looks at the light's own switch, not at its parents.
    /// </summary>
    private static bool HeroLightOn(GameScene map) => map.heroController!.transform.Find(HeroController.HeroLightName)?.gameObject.activeSelf ?? false;

    private static float FarClip(GameScene map) => map.camera!.RenderingCamera!.farClipPlane;

    /// <summary>
    /// The two rows with quality 2 separate the two settings: going from distance 2 to 0 moves the
    /// camera from 8.5 to 9.3, while the far clip stays at 105. The far clip thus follows the
    /// quality, and the camera distance follows the distance setting.
    /// </summary>
    [Theory]
    [InlineData(0, 0, false, 9.3f, 70f)]
    [InlineData(1, 1, false, 11.5f, 90f)]
    [InlineData(2, 2, true, 8.5f, 105f)]
    [InlineData(2, 0, true, 9.3f, 105f)]
    public void TheQualityLevelChoosesTheLightsAndFogAndTheSettingsTheCameraDistanceAndFarClip(
        int quality, int distance, bool realtime, float cameraDistance, float farClip)
    {
        var map = Open(quality, distance);

        Assert.Equal(realtime, HeroLightOn(map));
        Assert.Equal(!realtime, map.staticGlobalLight!.gameObject.activeSelf);
        Assert.Equal(realtime, RenderSettings.fog);
        Assert.Equal(cameraDistance, map.camera!.distance);
        Assert.Equal(farClip, FarClip(map));
    }

    /// <summary>
    /// In the first row zoom 14 replaces the setting and cap 80 pulls the clip down from 105. In
    /// the second, zoom 0 leaves the setting's 9.3, and cap 80 changes nothing because 70 is
    /// already nearer. In the third, cap 0 means no cap, so 90 stays.
    /// </summary>
    [Theory]
    [InlineData(2, 14f, 80f, 14f, 80f)]
    [InlineData(0, 0f, 80f, 9.3f, 70f)]
    [InlineData(1, 0f, 0f, 9.3f, 90f)]
    public void AMapsOwnDistanceReplacesTheSettingAndItsCapLowersOnlyAFartherClip(int quality, float zoom, float cap, float cameraDistance, float farClip)
    {
        ProbeMapScene.ZoomDistance = zoom;
        ProbeMapScene.FarClipCap = cap;

        var map = Open(quality, KDConsts.CameraDistanceSettings.Default);

        Assert.Equal(cameraDistance, map.camera!.distance);
        Assert.Equal(farClip, FarClip(map));
    }

    [Fact]
    public void AMapWithoutTheHerosLightHasNeitherItNorTheStaticGlobalLight()
    {
        ProbeMapScene.HeroLight = false;

        // Quality 2 is the level that would light the hero in real time, so only the map's own
        // HeroLight value can be what turns the light off here.
        var high = Open(2, 0);

        Assert.False(HeroLightOn(high));
        Assert.False(high.staticGlobalLight!.gameObject.activeSelf);
    }

    [Fact]
    public void FogShowsOnlyOnMapsMadeWithItAndPausesAndResumesByTheSameRule()
    {
        var map = Open(2, 0, mapHasFog: false);
        Assert.False(RenderSettings.fog);

        // The map opened without fog, so the flag is set by hand to let the same instance go
        // through the pause and resume rule.
        map.sceneHasFog = true;
        map.ResumeFog();
        Assert.True(RenderSettings.fog);
        map.PauseFog();
        Assert.False(RenderSettings.fog);
        // The quality is lowered while the fog is paused, which shows that ResumeFog checks the
        // current level each time and does not just undo PauseFog.
        KDContext.Settings.QualityLevel = 1;
        map.ResumeFog();
        Assert.False(RenderSettings.fog);
    }

    [Fact]
    public void TheEnemiesLightTakesTheMapsIntensityAndTheCameraTheMapsAngles()
    {
        ProbeMapScene.EnemiesLight = 2.5f;
        ProbeMapScene.XAngle = 135f;

        var map = Open(2, 0);

        var enemies = map.transform.Find(GameScene.RealtimeLightsName + "/" + SceneTemplates.EnemiesLight)!.GetComponent<Light>()!;
        Assert.Equal(2.5f, enemies.intensity);
        Assert.Equal(135f, map.camera!.originRotation.X);
        // This test sets only the X angle, so 42 is the Y angle the probe map gives without being
        // told.
        Assert.Equal(42f, map.camera.originRotation.Y);
    }

    [Fact]
    public void ClosingTheSettingsWithANewQualityOrDistanceAppliesItAgainAndNewBloodRebuildsThePool()
    {
        Vantor.KeldraARPG1.Templates.SettingsDialogTemplate.Register();
        var map = Open(2, 0);
        var dialog = map.settingsDlg!;
        // The container is kept from before the change, because the pool's replacement can only be
        // seen by comparing object identity.
        var container = map.Pool!.Container;

        KDContext.Settings.QualityLevel = 0;
        KDContext.Settings.CameraDistance = KDConsts.CameraDistanceSettings.Far;
        // The dialog's flags are raised by hand, as no control is clicked; the close handler is
        // then called directly with the new settings already stored.
        dialog.IsQualityChanged = true;
        dialog.IsBloodChanged = true;
        map.SettingsDlg_SettingsDialogClosed(true);

        Assert.False(HeroLightOn(map));
        Assert.Equal(11.5f, map.camera!.distance);
        Assert.Equal(70f, FarClip(map));
        Assert.NotSame(container, map.Pool.Container);
    }

    [Fact]
    public void ThePlacesKeyLightLeavesCharactersEnemiesAndLootToTheMapsOwnLightsSoNoneIsLitTwice()
    {
        bed.WithMarkers().With(root =>
        {
            var key = MapTestBed.Child<Light>(root, "KeyLight");
            key.type = LightType.Directional;
            MapTestBed.Child<Light>(root, "Lamp").type = LightType.Point;
        });
        var map = bed.Open();

        // Inactive lights are included. ToDictionary throws on a repeated key, so two lights of
        // the same name under the map would fail the test here.
        var lights = map.GetComponentsInChildren<Light>(true).ToDictionary(light => light.name);
        // The shift binds tighter than the mask, so this tests the single bit of the layer: layer
        // 3 gives 1 << 3 = 8, and a non-zero result means the light reaches it.
        bool Reaches(string light, int layer) => (lights[light].cullingMask & 1 << layer) != 0;

        Assert.True(Reaches("KeyLight", KDContext.Layers.Environment) && Reaches("KeyLight", KDContext.Layers.Default));
        Assert.All(new[] { KDContext.Layers.Hero, KDContext.Layers.Ally, KDContext.Layers.Enemy, KDContext.Layers.Breakable, KDContext.Layers.Pickable }, layer => Assert.False(Reaches("KeyLight", layer)));
        // The point light keeps reaching the hero, so only the directional light placed with it
        // has the character layers taken out of its mask.
        Assert.True(Reaches("Lamp", KDContext.Layers.Hero));
        Assert.True(Reaches("CHARS_LIGHT", KDContext.Layers.Hero) && !Reaches("CHARS_LIGHT", KDContext.Layers.Environment));
        Assert.True(Reaches("ENEMIES_LIGHT", KDContext.Layers.Enemy) && !Reaches("ENEMIES_LIGHT", KDContext.Layers.Hero));
    }
}
