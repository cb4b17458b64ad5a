using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.UI;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>
/// Keeps a panel inside the screen's safe area, with every inset capped by a limit, and re-applies itself
/// whenever the screen size changes.
/// </summary>
public class SafeAreaUpdater : Behaviour
{
    public RectTransform? safeAreaTransform;
    public bool IgnoreVertical;
    public bool IgnoreBottom;
    public bool IsGameScene;
    public bool IsGameControls;

    /// <summary>The largest left anchor, the largest bottom anchor, the smallest right anchor, the smallest top anchor.</summary>
    public Rect anchorsLimitsDefault = new(0.04f, 0.03f, 0.96f, 0.96f);

    public Rect anchorsLimitsGameScene = new(0.03f, 0.01f, 0.97f, 0.96f);

    private Vector2 lastResolution;

    protected override void Awake()
    {
        base.Awake();
        safeAreaTransform = GetComponent<RectTransform>();
        if (GetComponent<Image>() is { } image)
        {
            image.enabled = false;
            Destroy(image);
        }
    }

    protected override void Update()
    {
        base.Update();
        var resolution = new Vector2(Screen.width, Screen.height);
        if (resolution == lastResolution)
            return;
        ApplySafeArea();
        lastResolution = resolution;
    }

    public Rect GetSafeArea() => Screen.safeArea;

    private void ApplySafeArea()
    {
        if (safeAreaTransform == null || IsGameControls || Screen.width < 1 || Screen.height < 1)
            return;
        var limits = IsGameScene ? anchorsLimitsGameScene : anchorsLimitsDefault;
        if (Anchors(GetSafeArea(), Screen.width, Screen.height, limits, IgnoreVertical, IgnoreBottom) is not var (min, max))
            return;
        safeAreaTransform.anchorMin = min;
        safeAreaTransform.anchorMax = max;
    }

    /// <summary>The anchors of a panel fitted to the safe area with capped insets; none when any is not a number.</summary>
    public static (Vector2 Min, Vector2 Max)? Anchors(Rect safe, float width, float height, Rect limits, bool ignoreVertical, bool ignoreBottom)
    {
        float left = MathF.Max(MathF.Min(safe.x / width, limits.x), 0f);
        float bottom = ignoreVertical || ignoreBottom ? 0f : safe.y / height;
        bottom = MathF.Max(MathF.Min(bottom, limits.y), 0f);
        float right = MathF.Min(MathF.Max((safe.x + safe.width) / width, limits.width), 1f);
        float top = ignoreVertical ? 1f : (safe.y + safe.height) / height;
        top = MathF.Min(MathF.Max(top, limits.height), 1f);
        if (float.IsNaN(left) || float.IsNaN(bottom) || float.IsNaN(right) || float.IsNaN(top))
            return null;
        return (new Vector2(left, bottom), new Vector2(right, top));
    }
}
