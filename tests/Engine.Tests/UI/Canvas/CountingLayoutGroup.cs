using Keldra.Engine.UI;

namespace Keldra.Engine.Tests.UI;

/// <summary>A vertical layout group that counts how often it places its children.</summary>
public sealed class CountingLayoutGroup : HorizontalOrVerticalLayoutGroup
{
    public int layouts;

    protected override RectAxis MainAxis => RectAxis.Vertical;

    public override void SetLayout()
    {
        layouts++;
        base.SetLayout();
    }
}
