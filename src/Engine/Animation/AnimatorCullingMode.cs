namespace Keldra.Engine.Animation;

/// <summary>Kept for callers that set it; every enabled animator is evaluated each frame.</summary>
public enum AnimatorCullingMode
{
    AlwaysAnimate = 0,
    CullUpdateTransforms = 1,
    CullCompletely = 2,
}
