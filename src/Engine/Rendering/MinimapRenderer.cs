using System.Numerics;
using Keldra.Engine.Core;
using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Rendering;

/// <summary>
/// A top-down map in a corner of the screen. When the map loads, its own orthographic camera, a child of this
/// object, looks straight down from <see cref="height"/> above the place and draws the layers of
/// <see cref="cullingMask"/> (the static map: ground, paths, walls and scenery) once into a picture of the whole
/// place; each frame the widget shows the part of that picture around the focus object, with every
/// <see cref="MinimapIcon"/> placed over it. The camera's turn about the vertical is the map's turn (set
/// <see cref="mapYaw"/>); a new turn draws the picture again.
/// </summary>
public sealed class MinimapRenderer : Behaviour
{
    public const string CameraName = "MinimapCamera";

    /// <summary>Most pixels along a side of the place's picture.</summary>
    public const int MaxPictureSize = 2048;

    /// <summary>Fewest pixels along a side of the place's picture.</summary>
    public const int MinPictureSize = 64;

    /// <summary>How far above the highest point of the place the camera looks down from.</summary>
    public float height = 20f;

    /// <summary>The layers the map's camera draws: the place's static map, which the picture is made of.</summary>
    public int cullingMask;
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
    private Vector3 _pictureCentre;
    private float _pictureHalf;
    private float _drawnYaw = float.NaN;

    public Camera? minimapCamera => _camera;

    public MinimapDisplayConfig? config => activeConfig >= 0 && activeConfig < displayConfigs.Count ? displayConfigs[activeConfig] : null;

    /// <summary>Makes the camera and the widget; running it again changes nothing. The picture is made at the next frame's end.</summary>
    public void Initialize()
    {
        if (_camera)
            return;
        var cameraObject = transform.Find(CameraName)?.gameObject ?? new GameObject(CameraName);
        cameraObject.transform.SetParent(transform, false);
        _camera = cameraObject.GetComponent<Camera>() ?? cameraObject.AddComponent<Camera>();
        // Drawn on request only, when the picture is made.
        _camera.enabled = false;
        _camera.orthographic = true;
        _camera.clearFlags = CameraClearFlags.SolidColor;
        _camera.nearClipPlane = 0.1f;
        _view = gameObject.AddComponent<RenderTextureView>();
        _view.border = 3f;
        _view.drawn = DrawIcons;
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

    /// <summary>Makes the picture when the map is new or turned, then shows its part around the focus.</summary>
    private void Place()
    {
        if (_camera is null || config is not { } c)
            return;
        if (mapYaw != _drawnYaw)
            DrawPicture();
        if (!_view || _pictureHalf <= 0f)
            return;
        float size = c.widgetSize;
        _view!.rect = screenRect?.Invoke() ?? new Rect(Screen.width - c.margin - size, Screen.height - c.margin - size, size, size);
        var offset = Focus(c) - _pictureCentre;
        var turn = _camera.transform.rotation;
        float u = 0.5f + Vector3.Dot(offset, Vector3.Transform(Vector3.UnitX, turn)) / (2f * _pictureHalf);
        float v = 0.5f + Vector3.Dot(offset, Vector3.Transform(Vector3.UnitY, turn)) / (2f * _pictureHalf);
        float shown = c.viewSize / _pictureHalf;
        _view.uvRect = new Rect(u - shown / 2f, v - shown / 2f, shown, shown);
    }

    /// <summary>
    /// One picture of everything on the map's layers, seen from above at the map's turn, with the widest view's
    /// margin around it so the shown part never runs off the picture; about as sharp as the widget shows it.
    /// </summary>
    private void DrawPicture()
    {
        var plan = PlanBounds();
        var turn = QuaternionEx.Euler(90f, mapYaw, 0f);
        Vector3 across = Vector3.Transform(Vector3.UnitX, turn), up = Vector3.Transform(Vector3.UnitY, turn);
        var extents = plan.extents;
        float reach = MathF.Max(
            MathF.Abs(across.X) * extents.X + MathF.Abs(across.Z) * extents.Z,
            MathF.Abs(up.X) * extents.X + MathF.Abs(up.Z) * extents.Z);
        float widest = 0f, pixelsPerUnit = 0f;
        foreach (var shown in displayConfigs)
        {
            widest = MathF.Max(widest, shown.viewSize);
            pixelsPerUnit = MathF.Max(pixelsPerUnit, shown.widgetSize / (2f * MathF.Max(shown.viewSize, 0.01f)));
        }
        _pictureHalf = MathF.Max(reach + widest, 0.01f);
        _pictureCentre = plan.center;
        int pixels = Math.Clamp((int)MathF.Ceiling(2f * _pictureHalf * pixelsPerUnit), MinPictureSize, MaxPictureSize);
        if (!_texture || _texture!.width != pixels)
        {
            if (_texture)
                Object.Destroy(_texture);
            _texture = new RenderTexture(pixels, pixels) { name = "Minimap" };
        }
        _camera!.targetTexture = _texture;
        _view!.texture = _texture;
        _camera.orthographicSize = _pictureHalf;
        _camera.farClipPlane = height + plan.size.Y + 1f;
        _camera.backgroundColor = background;
        _camera.cullingMask = cullingMask;
        _camera.transform.position = new Vector3(plan.center.X, plan.max.Y + height, plan.center.Z);
        _camera.transform.rotation = turn;
        _camera.Render();
        _drawnYaw = mapYaw;
    }

    /// <summary>The box around every enabled renderer on the map's layers; a point at the focus when there is none.</summary>
    private Bounds PlanBounds()
    {
        bool any = false;
        var plan = new Bounds(config is { } c ? Focus(c) : transform.position, Vector3.Zero);
        foreach (var renderer in Renderer.Enabled)
        {
            if ((cullingMask & (1 << renderer.gameObject.layer)) == 0)
                continue;
            var box = renderer.WorldBounds();
            if (any)
                plan.Encapsulate(box);
            else
                plan = box;
            any = true;
        }
        return plan;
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
