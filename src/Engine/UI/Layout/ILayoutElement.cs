namespace Keldra.Engine.UI;

/// <summary>What an element asks of the layout group that places it; a negative value asks nothing.</summary>
public interface ILayoutElement
{
    float minWidth { get; }
    float preferredWidth { get; }
    float flexibleWidth { get; }
    float minHeight { get; }
    float preferredHeight { get; }
    float flexibleHeight { get; }
}
