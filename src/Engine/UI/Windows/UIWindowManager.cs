using Keldra.Engine.Core;

namespace Keldra.Engine.UI;

/// <summary>
/// The window kit's keeper of a scene's windows: it answers which of its scene's windows are open, so that a
/// scene's back key can leave them be. One per scene; switching it off (with its scene's root)
/// leaves the windows as they are.
/// </summary>
public sealed class UIWindowManager : Behaviour
{
    /// <summary>The open windows of this manager's scene, in scene order.</summary>
    public List<UIWindow> GetOpenWindows()
    {
        var open = new List<UIWindow>();
        var scene = gameObject.scene;
        foreach (var root in scene.GetRootGameObjects())
        {
            foreach (var window in root.GetComponentsInChildren<UIWindow>())
            {
                if (window.IsOpen)
                    open.Add(window);
            }
        }
        return open;
    }

    public bool IsAnyWindowOpen => GetOpenWindows().Count > 0;
}
