using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;

namespace Keldra.Engine.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    private readonly TestHost _host = new();

    public CameraTests() => Screen.SetResolution(1280, 720);

    public void Dispose() => _host.Dispose();

    private static Camera MakeCamera(Vector3 position, float yaw = 0f, bool orthographic = false)
    {
        var camera = new GameObject("Camera").AddComponent<Camera>();
        camera.transform.position = position;
        camera.transform.rotation = QuaternionEx.Euler(0f, yaw, 0f);
        camera.orthographic = orthographic;
        return camera;
    }

    [Theory]
    [InlineData(0f, 1f, 0f, 1f, true, false)]
    [InlineData(0f, -1f, 0f, 1f, false, false)]
    [InlineData(0f, 0f, 1f, 1f, false, true)]
    [InlineData(90f, 0f, 0f, -1f, true, false)]
    [InlineData(90f, 0f, 0f, 1f, false, false)]
    [InlineData(180f, -1f, 0f, 0f, true, false)]
    public void What_is_to_the_right_of_the_camera_is_on_the_right_of_the_screen(float yaw, float x, float y, float z, bool rightHalf, bool upperHalf)
    {
        var camera = MakeCamera(Vector3.Zero, yaw);
        var forward = camera.transform.forward;
        var point = new Vector3(x, y, z) + forward * 5f;
        var screen = camera.WorldToScreenPoint(point);
        Assert.Equal(rightHalf, screen.X > 640f + 1f);
        Assert.Equal(upperHalf, screen.Y > 360f + 1f);
        Assert.Equal(Vector3.Dot(point, forward), screen.Z, 3);
    }

    [Fact]
    public void A_point_straight_ahead_lands_in_the_middle_of_the_screen()
    {
        var camera = MakeCamera(new Vector3(2f, 1f, -3f));
        var screen = camera.WorldToScreenPoint(new Vector3(2f, 1f, 7f));
        Assert.Equal(640f, screen.X, 2);
        Assert.Equal(360f, screen.Y, 2);
        Assert.Equal(10f, screen.Z, 3);
    }

    [Fact]
    public void The_top_edge_of_the_view_is_half_the_field_of_view_above_the_forward_axis()
    {
        var camera = MakeCamera(Vector3.Zero);
        camera.fieldOfView = 90f;
        var screen = camera.WorldToScreenPoint(new Vector3(0f, 4f, 4f));
        Assert.Equal(720f, screen.Y, 2);
    }

    [Theory]
    [InlineData(false, 30f)]
    [InlineData(true, 30f)]
    [InlineData(false, -120f)]
    public void A_ray_through_a_points_screen_position_passes_through_the_point(bool orthographic, float yaw)
    {
        var camera = MakeCamera(new Vector3(1f, 2f, -4f), yaw, orthographic);
        var point = camera.transform.position + camera.transform.forward * 8f + new Vector3(1.5f, -0.7f, 0.3f);
        var screen = camera.WorldToScreenPoint(point);
        var ray = camera.ScreenPointToRay(screen);
        var toPoint = point - ray.origin;
        float along = Vector3.Dot(toPoint, ray.direction);
        Assert.True(along > 0f);
        Assert.True((toPoint - ray.direction * along).Length() < 1e-3f);
        Assert.True((camera.ScreenToWorldPoint(screen) - point).Length() < 1e-3f);
    }

    [Theory]
    [InlineData(PrimitiveType.Cube, 0f)]
    [InlineData(PrimitiveType.Sphere, 40f)]
    [InlineData(PrimitiveType.Cone, -75f)]
    public void Triangles_facing_the_camera_run_clockwise_on_the_screen(PrimitiveType type, float yaw)
    {
        // The window culls by this rule, so a wrong sign here means shapes drawn inside out.
        var camera = MakeCamera(Vector3.Zero, yaw);
        var centre = camera.transform.forward * 5f;
        var mesh = PrimitiveMeshes.Create(type);
        var v = mesh.vertices;
        var t = mesh.triangles;
        int facing = 0;
        for (int i = 0; i < t.Length; i += 3)
        {
            Vector3 a = v[t[i]] + centre, b = v[t[i + 1]] + centre, c = v[t[i + 2]] + centre;
            var normal = Vector3.Cross(b - a, c - a);
            if (Vector3.Dot(normal, camera.transform.position - a) <= 1e-4f)
                continue;
            facing++;
            Vector3 sa = camera.WorldToScreenPoint(a), sb = camera.WorldToScreenPoint(b), sc = camera.WorldToScreenPoint(c);
            float signedArea = (sb.X - sa.X) * (sc.Y - sa.Y) - (sb.Y - sa.Y) * (sc.X - sa.X);
            Assert.True(signedArea < 0f, $"triangle {i / 3} facing the camera runs anticlockwise on screen");
        }
        Assert.True(facing > 0);
    }

    [Fact]
    public void Main_is_the_first_enabled_camera_tagged_main()
    {
        var untagged = MakeCamera(Vector3.Zero);
        var first = MakeCamera(Vector3.One);
        first.gameObject.tag = Camera.MainCameraTag;
        var second = MakeCamera(Vector3.One);
        second.gameObject.tag = Camera.MainCameraTag;
        Assert.Same(first, Camera.main);
        first.enabled = false;
        Assert.Same(second, Camera.main);
        second.gameObject.SetActive(false);
        Assert.Null(Camera.main);
        Assert.Equal([untagged], Camera.allCameras);
    }
}
