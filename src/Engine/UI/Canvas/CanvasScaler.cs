using System.Numerics;
using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>Scales a root canvas so that layouts made for a reference resolution fit any screen.</summary>
public sealed class CanvasScaler : Behaviour
{
    [SerializeField] private CanvasScaleMode _uiScaleMode = CanvasScaleMode.ScaleWithScreenSize;
    [SerializeField] private Vector2 _referenceResolution = new(1920f, 1080f);
    [SerializeField] private float _matchWidthOrHeight;
    [SerializeField] private float _scaleFactor = 1f;

    public CanvasScaleMode uiScaleMode { get => _uiScaleMode; set => _uiScaleMode = value; }
    public Vector2 referenceResolution { get => _referenceResolution; set => _referenceResolution = value; }

    /// <summary>0 fits the reference width, 1 the reference height, in between a blend.</summary>
    public float matchWidthOrHeight { get => _matchWidthOrHeight; set => _matchWidthOrHeight = Mathf.Clamp01(value); }

    /// <summary>The factor of <see cref="CanvasScaleMode.ConstantPixelSize"/>.</summary>
    public float scaleFactor { get => _scaleFactor; set => _scaleFactor = value; }

    public float ComputeScaleFactor(Vector2 screen)
        => _uiScaleMode == CanvasScaleMode.ConstantPixelSize
            ? (_scaleFactor > 0f ? _scaleFactor : 1f)
            : RectMath.MatchScale(screen, _referenceResolution, _matchWidthOrHeight);
}
