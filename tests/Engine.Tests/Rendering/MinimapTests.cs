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
    public void ThePictureOfThePlaceIsDrawnOnceFromItsOwnLayersWholeAndWithoutFog()
    {
        using var host = new TestHost();
        QualitySettings.SetQualityLevel(0);
        RenderSettings.fog = true;
        var (map, hero) = Setup(0f);
        map.cullingMask = 1 << 30;
        var near = Plan(new Vector3(0f, 0f, 0f));
        var far = Plan(new Vector3(120f, 0f, 80f));
        var scenery = PrimitiveFactory.CreatePrimitive(PrimitiveType.Cube);
        scenery.transform.position = hero.transform.position;
        Camera.RenderRequests.Clear();
        var list = new DrawList();
        int requests = 0;

        for (int frame = 0; frame < 30; frame++)
        {
            hero.transform.position += new Vector3(3f, 0f, 2f);
            host.Step();
            list.CollectCameras();
            requests += list.cameras.Count(c => c == map.minimapCamera);
            if (frame == 0)
                list.CollectRenderers(map.minimapCamera!);
        }

        Assert.Equal(1, requests);
        Assert.False(map.minimapCamera!.enabled);
        Assert.Equal(new[] { near, far }.Select(g => (Renderer)g.GetComponent<MeshRenderer>()!).ToHashSet(), list.opaque.ToHashSet());
        Assert.False(list.settings.Fog);
        Assert.Equal(new Vector3(60f, 0f, 40f), new Vector3(map.minimapCamera.transform.position.X, 0f, map.minimapCamera.transform.position.Z));
        // The widest half of the place (65 with the plane's 5) plus the shown half (10), so the widget never runs off it.
        Assert.Equal(75f, map.minimapCamera.orthographicSize, 3);
        // As sharp as the widget shows it: 200 pixels over 20 units, across 150 units.
        Assert.Equal(1500, map.minimapCamera.targetTexture!.width);
    }

    [Fact]
    public void TheWidgetShowsThePartOfThePictureAroundTheFocus()
    {
        using var host = new TestHost();
        var (map, hero) = Setup(0f);
        map.cullingMask = 1 << 30;
        Plan(new Vector3(0f, 0f, 0f));
        Plan(new Vector3(30f, 0f, 0f));
        var view = map.GetComponent<RenderTextureView>()!;
        hero.transform.position = new Vector3(15f, 0f, 0f);
        host.Step();
        // The place spans x -5..35 and z -5..5: a half of 20 + 10 around x 15, z 0.
        Assert.Equal(1f / 3f, view.uvRect.width, 4);
        Assert.Equal(0.5f - 1f / 6f, view.uvRect.x, 4);
        Assert.Equal(0.5f - 1f / 6f, view.uvRect.y, 4);

        hero.transform.position = new Vector3(27f, 0f, -3f);
        host.Step();
        Assert.Equal(0.5f - 1f / 6f + 12f / 60f, view.uvRect.x, 4);
        Assert.Equal(0.5f - 1f / 6f - 3f / 60f, view.uvRect.y, 4);
        Assert.Equal(view.texture, map.minimapCamera!.targetTexture);
    }

    [Fact]
    public void TurningTheMapDrawsThePictureAgain()
    {
        using var host = new TestHost();
        var (map, _) = Setup(0f);
        map.cullingMask = 1 << 30;
        Plan(Vector3.Zero);
        host.Step();
        Camera.RenderRequests.Clear();
        host.Step();
        Assert.DoesNotContain(map.minimapCamera!, Camera.RenderRequests);

        map.mapYaw = 90f;
        host.Step();
        Assert.Contains(map.minimapCamera!, Camera.RenderRequests);
        Assert.Equal(90f, QuaternionEx.EulerAngles(map.minimapCamera!.transform.rotation).Y, 2);
    }

    /// <summary>A piece of the static map: a 10 x 10 plane on the map's own layer.</summary>
    private static GameObject Plan(Vector3 at)
    {
        var ground = PrimitiveFactory.CreatePrimitive(PrimitiveType.Plane);
        ground.layer = 30;
        ground.transform.position = at;
        return ground;
    }
}
