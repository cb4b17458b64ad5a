using Keldra.Engine.Core;

namespace Keldra.Engine.Rendering;

/// <summary>
/// Applies a <see cref="PostProcessProfile"/> to what the camera on this object draws. It is drawn only on screen
/// cameras that clear their picture, and not at all at the low quality level; switch it off by disabling the
/// component.
/// </summary>
public sealed class PostProcessEffect : Behaviour
{
    public PostProcessProfile? profile;
    public PostProcessQuality quality = PostProcessQuality.BestQuality;
}
