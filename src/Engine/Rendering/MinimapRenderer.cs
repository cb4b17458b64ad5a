using System.Numerics;
using Keldra.Engine.Core;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Rendering;

/// <summary>
/// A top-down map in a corner of the screen: its own orthographic camera, a child of this object, looks straight
/// down on the focus object from <see cref="height"/> and draws the layers of <see cref="cullingMask"/> into a
/// small texture; the widget shows that picture with every <see cref="MinimapIcon"/> placed over it. The camera's
/// turn about the vertical is the map's turn (set <see cref="mapYaw"/>).
/// The map never draws the scene a second time: it draws only its own layers (the map's simple ground and marks,
/// none by default), and only every <see cref="refreshSeconds"/> (the quality level's rate when negative) over a
/// somewhat larger area, the picture sliding with the focus in between.
/// </summary>
public sealed class MinimapRenderer : Behaviour
{
    public const string CameraName = "MinimapCamera";

    /// <summary>Share of the shown area drawn around it, so the picture can slide with the focus between redraws.</summary>
    public const float Overscan = 1.25f;

    public float height = 20f;

    /// <summary>The layers the map's camera draws: its own ground and marks, which the other cameras leave out.</summary>
    public int cullingMask;
    public int textureSize = 256;

    /// <summary>Seconds between redraws of the picture (0 every frame); negative takes the quality level's rate.</summary>
    public float refreshSeconds = -1f;
    public Color background = new(0.12f, 0.14f, 0.12f);
    public List<MinimapDisplayConfig> displayConfigs = [new()];
    public int activeConfig;

    /// <summary>The map's turn about the vertical in degrees: the world direction shown as up.</summary>
    public float mapYaw;

    /// <summary>
    /// Where the widget sits on the screen, in pixels from the bottom-left corner, asked every frame (an interface
    /// rectangle's place, so the map scales with the interface); without it the config's pixel size and margin.
    /// </summary>
    public Func<Rect>? screenRect;

    private Camera? _camera;
    private RenderTexture? _texture;
    private RenderTextureView? _view;
    private Vector3 _drawnAt;
    private float _drawnYaw = float.NaN;
    private float _drawnSize;
    private float _drawnTime = float.NegativeInfinity;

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
        // Drawn on request only, when the picture is due.
        _camera.enabled = false;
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
        if (_camera is null || config is not { } c)
            return new Vector2(0.5f, 0.5f);
        var offset = world - Focus(c);
        var turn = _camera.transform.rotation;
        float across = Vector3.Dot(offset, Vector3.Transform(Vector3.UnitX, turn));
        float up = Vector3.Dot(offset, Vector3.Transform(Vector3.UnitY, turn));
        return new Vector2(0.5f + across / (2f * c.viewSize), 0.5f + up / (2f * c.viewSize));
    }

    /// <summary>Seconds between redraws now: the set value, or the quality level's when it is negative.</summary>
    public float refreshInterval => refreshSeconds >= 0f ? refreshSeconds : QualitySettings.current.MinimapRefreshSeconds;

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

    /// <summary>Follows the focus; asks for a new picture when one is due, else slides the last one.</summary>
    private void Place()
    {
        if (_camera is null || config is not { } c)
            return;
        _camera.orthographicSize = c.viewSize * Overscan;
        _camera.farClipPlane = height * 3f;
        _camera.backgroundColor = background;
        _camera.cullingMask = cullingMask;
        var focus = Focus(c);
        _camera.transform.position = new Vector3(focus.X, focus.Y + height, focus.Z);
        _camera.transform.rotation = QuaternionEx.Euler(90f, mapYaw, 0f);
        if (Due(c, focus))
        {
            _camera.Render();
            _drawnAt = focus;
            _drawnYaw = mapYaw;
            _drawnSize = c.viewSize;
            _drawnTime = Time.unscaledTime;
        }
        if (!_view)
            return;
        float size = c.widgetSize;
        _view!.rect = screenRect?.Invoke() ?? new Rect(Screen.width - c.margin - size, Screen.height - c.margin - size, size, size);
        var slide = MapPoint(_drawnAt) - new Vector2(0.5f, 0.5f);
        float shown = 1f / Overscan;
        _view.uvRect = new Rect(0.5f - shown / 2f - slide.X * shown, 0.5f - shown / 2f - slide.Y * shown, shown, shown);
    }

    /// <summary>A new picture: when the interval passed, or the map turned, zoomed or slid too far for the drawn margin.</summary>
    private bool Due(MinimapDisplayConfig c, Vector3 focus)
    {
        if (Time.unscaledTime - _drawnTime >= refreshInterval || mapYaw != _drawnYaw || c.viewSize != _drawnSize)
            return true;
        var slide = MapPoint(_drawnAt) - new Vector2(0.5f, 0.5f);
        float margin = (Overscan - 1f) / 2f;
        return MathF.Abs(slide.X) > margin || MathF.Abs(slide.Y) > margin;
    }

    private Vector3 Focus(MinimapDisplayConfig c) => c.focusObject ? c.focusObject!.transform.position : transform.position;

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
