using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Items.Base;

/// <summary>
/// The player closing the window: every live scene is asked. A scene with progress to lose or a question of its
/// own asks first and keeps the window open while it asks; every other scene lets it close at once.
/// </summary>
public partial class BaseUIScene
{
    protected override void OnEnable()
    {
        base.OnEnable();
        Application.wantsToQuit += WindowCloseRequested;
    }

    protected override void OnDisable()
    {
        Application.wantsToQuit -= WindowCloseRequested;
        base.OnDisable();
    }

    /// <summary>True lets the window close.</summary>
    public virtual bool WindowCloseRequested() => true;
}
