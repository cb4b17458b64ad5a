using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering;

/// <summary>
/// Draws the world as seen along its forward axis (+Z) with +X to the right and +Y up. Cameras draw in order of
/// <see cref="depth"/>; each draws the objects whose layer is in its <see cref="cullingMask"/>. Screen points are in
/// pixels from the bottom-left corner, with z the distance along the camera's forward axis.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    internal static readonly List<Camera> Enabled = [];

    /// <summary>Cameras asked by <see cref="Render"/> to draw in this frame's drawing.</summary>
    internal static readonly List<Camera> RenderRequests = [];

    /// <summary>Vertical field of view in degrees.</summary>
    public float fieldOfView = 60f;
    public float nearClipPlane = 0.3f;
    public float farClipPlane = 1000f;
    public bool orthographic;

    /// <summary>Half the height of the view in world units when <see cref="orthographic"/>.</summary>
    public float orthographicSize = 5f;
    public CameraClearFlags clearFlags = CameraClearFlags.Skybox;
    public Color backgroundColor = new(0.19f, 0.30f, 0.47f);
    public int cullingMask = -1;
    public float depth;

    /// <summary>When set, the camera draws into this texture instead of the screen.</summary>
    public RenderTexture? targetTexture;

    static Camera() => Platform.EngineLoop.AddHook(Platform.EngineStage.Reset, 0, RenderRequests.Clear);

    /// <summary>The first enabled camera tagged "MainCamera", or null.</summary>
    public static Camera? main
    {
        get
        {
            foreach (var camera in Enabled)
            {
                if (camera.CompareTag(MainCameraTag))
                    return camera;
            }
            return null;
        }
    }

    public static Camera[] allCameras => [.. Enabled];

    public static int allCamerasCount => Enabled.Count;

    public int pixelWidth => targetTexture ? targetTexture!.width : Screen.width;
    public int pixelHeight => targetTexture ? targetTexture!.height : Screen.height;
    public float aspect => pixelHeight > 0 ? (float)pixelWidth / pixelHeight : 1f;

    /// <summary>World to camera space (camera at the origin looking along +Z); the camera's scale is ignored.</summary>
    public Matrix4x4 worldToCameraMatrix
    {
        get
        {
            Matrix4x4.Invert(CameraToWorld(), out var view);
            return view;
        }
    }

    /// <summary>Camera space to clip space, for row vectors (v * M), depth -1 at the near plane and 1 at the far plane.</summary>
    public Matrix4x4 projectionMatrix
    {
        get
        {
            float near = nearClipPlane, far = farClipPlane, a = aspect;
            var m = new Matrix4x4();
            if (orthographic)
            {
                m.M11 = 1f / (orthographicSize * a);
                m.M22 = 1f / orthographicSize;
                m.M33 = 2f / (far - near);
                m.M43 = -(far + near) / (far - near);
                m.M44 = 1f;
                return m;
            }
            float f = 1f / MathF.Tan(fieldOfView * Mathf.Deg2Rad / 2f);
            m.M11 = f / a;
            m.M22 = f;
            m.M33 = (far + near) / (far - near);
            m.M34 = 1f;
            m.M43 = -2f * far * near / (far - near);
            return m;
        }
    }

    /// <summary>Pixels from the bottom-left corner; z is the distance in front of the camera (negative behind it).</summary>
    public Vector3 WorldToScreenPoint(Vector3 position)
    {
        var view = Vector3.Transform(position, worldToCameraMatrix);
        var clip = Vector4.Transform(new Vector4(view, 1f), projectionMatrix);
        float w = MathF.Abs(clip.W) < 1e-6f ? 1e-6f : clip.W;
        return new Vector3((clip.X / w + 1f) / 2f * pixelWidth, (clip.Y / w + 1f) / 2f * pixelHeight, view.Z);
    }

    /// <summary>The world point at the screen pixel and <c>z</c> world units in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 position)
    {
        var (x, y) = ViewPlane(position);
        var view = orthographic ? new Vector3(x, y, position.Z) : new Vector3(x * position.Z, y * position.Z, position.Z);
        return Vector3.Transform(view, CameraToWorld());
    }

    /// <summary>The ray from the near plane through the screen pixel.</summary>
    public Ray ScreenPointToRay(Vector3 position)
    {
        var (x, y) = ViewPlane(position);
        var toWorld = CameraToWorld();
        if (orthographic)
            return new Ray(Vector3.Transform(new Vector3(x, y, nearClipPlane), toWorld), transform.forward);
        var direction = new Vector3(x, y, 1f);
        return new Ray(Vector3.Transform(direction * nearClipPlane, toWorld), Vector3.TransformNormal(direction, toWorld));
    }

    public Ray ScreenPointToRay(Vector2 position) => ScreenPointToRay(new Vector3(position, 0f));

    /// <summary>
    /// Draws this camera once in this frame's drawing, even while it is disabled: a camera kept disabled and drawn
    /// only now and then (a picture that seldom changes) costs nothing in the other frames.
    /// </summary>
    public void Render()
    {
        if (!RenderRequests.Contains(this))
            RenderRequests.Add(this);
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Enabled.Add(this);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        Enabled.Remove(this);
    }

    /// <summary>A request not drawn yet goes with the camera (without a window nothing takes the requests).</summary>
    protected override void OnDestroy()
    {
        RenderRequests.Remove(this);
        base.OnDestroy();
    }

    /// <summary>The screen point on the camera-space plane z = 1 (orthographic: z = any).</summary>
    private (float X, float Y) ViewPlane(Vector3 screen)
    {
        float nx = 2f * screen.X / pixelWidth - 1f, ny = 2f * screen.Y / pixelHeight - 1f;
        if (orthographic)
            return (nx * orthographicSize * aspect, ny * orthographicSize);
        float tanHalf = MathF.Tan(fieldOfView * Mathf.Deg2Rad / 2f);
        return (nx * tanHalf * aspect, ny * tanHalf);
    }

    private Matrix4x4 CameraToWorld() => Matrix4x4.CreateFromQuaternion(transform.rotation) * Matrix4x4.CreateTranslation(transform.position);
}
