using Object = Keldra.Engine.Core.Object;

namespace Keldra.Engine.Rendering;

/// <summary>A look for the finished picture that cameras share: glow, colour grading and vignette, each switched on its own.</summary>
public sealed class PostProcessProfile : Object
{
    public BloomSettings bloom = new();
    public ColorGradingSettings colorGrading = new();
    public VignetteSettings vignette = new();

    public PostProcessProfile()
    {
        name = "PostProcessProfile";
    }
}
