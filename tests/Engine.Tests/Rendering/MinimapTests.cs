using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;

namespace Keldra.Engine.Tests.Rendering;

public class MinimapTests
{
    private static (MinimapRenderer Map, GameObject Hero) Setup(float yaw)
    {
        var hero = new GameObject("Hero");
        hero.transform.position = new Vector3(10f, 0f, 20f);
        var map = new GameObject("Minimap").AddComponent<MinimapRenderer>();
        map.displayConfigs[0].focusObject = hero;
        map.displayConfigs[0].viewSize = 10f;
        map.mapYaw = yaw;
        map.Initialize();
        return (map, hero);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0.5f, 0.5f)]
    [InlineData(0f, 5f, 0f, 0.75f, 0.5f)]
    [InlineData(0f, 0f, -5f, 0.5f, 0.25f)]
    [InlineData(90f, 5f, 0f, 0.5f, 0.75f)]
    [InlineData(90f, 0f, 5f, 0.25f, 0.5f)]
    public void MapCentresOnTheFocusAndTurnsWithItsYaw(float yaw, float east, float north, float u, float v)
    {
        using var host = new TestHost();
        var (map, hero) = Setup(yaw);
        host.Step();
        var point = map.MapPoint(hero.transform.position + new Vector3(east, 0f, north));
        Assert.Equal(u, point.X, 3);
        Assert.Equal(v, point.Y, 3);
    }

    [Fact]
    public void TheWidgetSitsInTheConfigsPixelCornerUnlessItIsGivenAPlaceOnTheScreen()
    {
        using var host = new TestHost();
        var (map, _) = Setup(0f);
        host.Step();
        var view = map.GetComponent<RenderTextureView>()!;
        var config = map.displayConfigs[0];
        float size = config.widgetSize;
        Assert.Equal(new Rect(Screen.width - config.margin - size, Screen.height - config.margin - size, size, size), view.rect);

        var place = new Rect(40f, 50f, 120f, 120f);
        map.screenRect = () => place;
        host.Step();
        Assert.Equal(place, view.rect);
    }

    [Fact]
    public void MapFollowsTheFocusObject()
    {
        using var host = new TestHost();
        var (map, hero) = Setup(0f);
        var chest = new GameObject("Chest");
        chest.transform.position = new Vector3(15f, 0f, 20f);
        host.Step();
        Assert.Equal(0.75f, map.MapPoint(chest.transform.position).X, 3);
        hero.transform.position = new Vector3(15f, 0f, 20f);
        host.Step();
        Assert.Equal(0.5f, map.MapPoint(chest.transform.position).X, 3);
        Assert.Equal(new Vector3(15f, 20f, 20f), map.minimapCamera!.transform.position);
    }

    [Theory]
    [InlineData(true, true, 120f, 30f, 90f)]
    [InlineData(true, false, 120f, 30f, 120f)]
    [InlineData(false, true, 120f, 30f, 330f)]
    [InlineData(false, false, 120f, 30f, 0f)]
    public void IconTurnsWithItsObjectAndOrWithTheMap(bool rotate, bool rotateWithMap, float heading, float yaw, float expected)
    {
        using var host = new TestHost();
        var (map, hero) = Setup(yaw);
        hero.transform.rotation = QuaternionEx.Euler(0f, heading, 0f);
        var icon = hero.AddComponent<MinimapIcon>();
        icon.rotate = rotate;
        icon.rotateWithMap = rotateWithMap;
        Assert.Equal(expected, map.IconAngle(icon), 2);
    }

    [Theory]
    [InlineData(1.5f, 0.5f, 1f, 0.5f, 90f)]
    [InlineData(0.5f, -1f, 0.5f, 0f, 180f)]
    [InlineData(-0.5f, 1.5f, 0f, 1f, 315f)]
    public void OffMapIconsArePulledOntoTheRimPointingOut(float x, float y, float rimX, float rimY, float angle)
    {
        var (point, pointing) = MinimapRenderer.Rim(new Vector2(x, y), 0f);
        Assert.Equal(rimX, point.X, 3);
        Assert.Equal(rimY, point.Y, 3);
        Assert.Equal(angle, pointing, 2);
    }

    [Fact]
    public void LinkedObjectsDecideWhetherTheIconShows()
    {
        using var host = new TestHost();
        var exit = new GameObject("Exit");
        var quest = new GameObject("QuestDone");
        quest.SetActive(false);
        var icon = exit.AddComponent<MinimapIcon>();
        icon.linkedObject = exit;
        icon.linkedObjectInverse = quest;
        Assert.True(icon.isShown);
        quest.SetActive(true);
        Assert.False(icon.isShown);
    }

    [Fact]
    public void MapDrawsOnlyItsOwnLayersAndOnlyWhenItsPictureIsDue()
    {
        using var host = new TestHost();
        var (map, hero) = Setup(0f);
        map.refreshSeconds = 0.1f;
        int requests = 0;
        var list = new DrawList();
        Assert.Equal(0, map.cullingMask);
        Assert.False(map.minimapCamera!.enabled);

        for (int frame = 0; frame < 30; frame++)
        {
            host.Step();
            list.CollectCameras();
            requests += list.cameras.Count(c => c == map.minimapCamera);
        }

        Assert.InRange(requests, 4, 6);
        var scenery = PrimitiveFactory.CreatePrimitive(PrimitiveType.Cube);
        scenery.transform.position = hero.transform.position;
        var ground = PrimitiveFactory.CreatePrimitive(PrimitiveType.Plane);
        ground.layer = 30;
        ground.transform.position = hero.transform.position;
        map.cullingMask = 1 << 30;
        host.Step();
        list.CollectRenderers(map.minimapCamera!);
        Assert.Equal([ground.GetComponent<MeshRenderer>()!], list.opaque);
    }

    [Fact]
    public void BetweenRedrawsThePictureSlidesWithTheFocusAndIsRedrawnBeforeItsMarginRunsOut()
    {
        using var host = new TestHost();
        var (map, hero) = Setup(0f);
        map.refreshSeconds = 100f;
        var view = map.GetComponent<RenderTextureView>()!;
        host.Step();
        Camera.RenderRequests.Clear();
        float shown = 1f / MinimapRenderer.Overscan;
        Assert.Equal(0.5f - shown / 2f, view.uvRect.x, 4);

        hero.transform.position += new Vector3(1f, 0f, 0f);
        host.Step();
        Assert.Empty(Camera.RenderRequests);
        Assert.Equal(0.5f - shown / 2f + 1f / (2f * 10f * MinimapRenderer.Overscan), view.uvRect.x, 4);
        Assert.Equal(shown, view.uvRect.width, 4);

        hero.transform.position += new Vector3(2f, 0f, 0f);
        host.Step();
        Assert.Contains(map.minimapCamera!, Camera.RenderRequests);
        Assert.Equal(0.5f - shown / 2f, view.uvRect.x, 4);
    }

    [Theory]
    [InlineData(0, 0.25f)]
    [InlineData(1, 0.1f)]
    [InlineData(2, 1f / 30f)]
    public void TheQualityLevelSetsHowOftenTheMapIsRedrawn(int level, float seconds)
    {
        using var host = new TestHost();
        var (map, _) = Setup(0f);
        QualitySettings.SetQualityLevel(level);
        Assert.Equal(seconds, map.refreshInterval, 4);
        map.refreshSeconds = 0f;
        Assert.Equal(0f, map.refreshInterval);
    }
}
