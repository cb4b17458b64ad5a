using Keldra.Engine.Core;
using Keldra.Engine.UI;
using EngineObject = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.Online.Desktop;

/// <summary>The canvas of a stand-in service's own view, kept across scene loads.</summary>
internal static class ServiceOverlay
{
    /// <summary>Above the game's interface and its store dialog, below the scene fader.</summary>
    public const int SortingOrder = 31000;

    public static T Open<T>(string name) where T : Component
    {
        Canvas canvas = UIBuilder.Canvas(name, SortingOrder);
        EngineObject.DontDestroyOnLoad(canvas.gameObject);
        return canvas.gameObject.AddComponent<T>();
    }
}
