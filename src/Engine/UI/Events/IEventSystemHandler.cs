namespace Keldra.Engine.UI;

/// <summary>The mark of a component that takes interface events.</summary>
public interface IEventSystemHandler
{
}
