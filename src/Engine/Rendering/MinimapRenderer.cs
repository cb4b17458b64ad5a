using System.Numerics;
using Keldra.Engine.Core;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Rendering;

/// <summary>
/// A top-down map in a corner of the screen: its own orthographic camera, a child of this object, looks straight
/// down on the focus object from <see cref="height"/> and draws the layers of <see cref="cullingMask"/> into a
/// texture; the widget shows that picture with every <see cref="MinimapIcon"/> placed over it. The camera's turn
/// about the vertical is the map's turn (set <see cref="mapYaw"/>).
/// </summary>
public sealed class MinimapRenderer : Behaviour
{
    public const string CameraName = "MinimapCamera";

    public float height = 20f;
    public int cullingMask = -1;
    public int textureSize = 256;
    public Color background = new(0.12f, 0.14f, 0.12f);
    public List<MinimapDisplayConfig> displayConfigs = [new()];
    public int activeConfig;

    /// <summary>The map's turn about the vertical in degrees: the world direction shown as up.</summary>
    public float mapYaw;

    private Camera? _camera;
    private RenderTexture? _texture;
    private RenderTextureView? _view;

    public Camera? minimapCamera => _camera;

    public MinimapDisplayConfig? config => activeConfig >= 0 && activeConfig < displayConfigs.Count ? displayConfigs[activeConfig] : null;

    /// <summary>Makes the camera, its texture and the widget; running it again changes nothing.</summary>
    public void Initialize()
    {
        if (_camera)
            return;
        var cameraObject = transform.Find(CameraName)?.gameObject ?? new GameObject(CameraName);
        cameraObject.transform.SetParent(transform, false);
        _camera = cameraObject.GetComponent<Camera>() ?? cameraObject.AddComponent<Camera>();
        _camera.orthographic = true;
        _camera.clearFlags = CameraClearFlags.SolidColor;
        _camera.nearClipPlane = 0.1f;
        _camera.farClipPlane = height * 3f;
        _texture = new RenderTexture(textureSize, textureSize) { name = "Minimap" };
        _camera.targetTexture = _texture;
        _view = gameObject.AddComponent<RenderTextureView>();
        _view.texture = _texture;
        _view.border = 3f;
        _view.drawn = DrawIcons;
        Place();
    }

    /// <summary>Where a world point lies on the map, 0..1 across and up (outside that range: off the map).</summary>
    public Vector2 MapPoint(Vector3 world)
    {
        if (_camera is null)
            return new Vector2(0.5f, 0.5f);
        var screen = _camera.WorldToScreenPoint(world);
        return new Vector2(screen.X / _camera.pixelWidth, screen.Y / _camera.pixelHeight);
    }

    /// <summary>The icon's turn on the map in degrees, clockwise from up.</summary>
    public float IconAngle(MinimapIcon icon)
    {
        float heading = icon.rotate ? QuaternionEx.EulerAngles(icon.transform.rotation).Y : 0f;
        return Mathf.Repeat(heading - (icon.rotateWithMap ? mapYaw : 0f), 360f);
    }

    /// <summary>
    /// A point off the map pulled back onto its rim, seen from the centre, and the angle (clockwise from up) that
    /// points out towards it.
    /// </summary>
    public static (Vector2 Point, float Angle) Rim(Vector2 mapPoint, float inset)
    {
        var d = mapPoint - new Vector2(0.5f, 0.5f);
        float reach = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        float angle = Mathf.Repeat(MathF.Atan2(d.X, d.Y) * Mathf.Rad2Deg, 360f);
        if (reach <= 1e-6f)
            return (new Vector2(0.5f, 0.5f), angle);
        return (new Vector2(0.5f, 0.5f) + d * ((0.5f - inset) / reach), angle);
    }

    protected override void Start()
    {
        base.Start();
        Initialize();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        if (_view)
            _view!.enabled = true;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        if (_view)
            _view!.enabled = false;
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        Place();
    }

    protected override void OnDestroy()
    {
        if (_texture)
            Object.Destroy(_texture);
        base.OnDestroy();
    }

    private void Place()
    {
        if (_camera is null || config is not { } c)
            return;
        _camera.orthographicSize = c.viewSize;
        _camera.backgroundColor = background;
        _camera.cullingMask = cullingMask;
        var focus = c.focusObject ? c.focusObject!.transform.position : transform.position;
        _camera.transform.position = new Vector3(focus.X, focus.Y + height, focus.Z);
        _camera.transform.rotation = QuaternionEx.Euler(90f, mapYaw, 0f);
        if (_view)
        {
            float size = c.widgetSize;
            _view!.rect = new Rect(Screen.width - c.margin - size, Screen.height - c.margin - size, size, size);
        }
    }

    private void DrawIcons(RenderTextureView view)
    {
        var rect = view.rect;
        foreach (var icon in MinimapIcon.Enabled)
        {
            if (!icon.isShown)
                continue;
            var point = MapPoint(icon.transform.position);
            bool inside = point.X is >= 0f and <= 1f && point.Y is >= 0f and <= 1f;
            if (inside)
            {
                DrawSprite(icon.sprite ?? MinimapIconSprites.For(icon.iconName, icon.rotate), rect, point, IconAngle(icon), icon.size, icon.tint);
            }
            else if (icon.directionIndicator)
            {
                var (rim, angle) = Rim(point, icon.size * 0.5f / rect.width);
                DrawSprite(icon.directionSprite ?? MinimapIconSprites.For("direction_indicator", true), rect, rim, angle, icon.size, icon.tint);
            }
        }
    }

    private static void DrawSprite(Sprite sprite, Rect rect, Vector2 mapPoint, float angle, float size, Color tint)
    {
        var centre = new Vector2(rect.x + mapPoint.X * rect.width, rect.y + mapPoint.Y * rect.height);
        Graphics2D.DrawSprite(sprite, centre, size, angle, tint);
    }
}
