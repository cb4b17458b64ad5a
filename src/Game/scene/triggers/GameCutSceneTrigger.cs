using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>
/// A signal from a cut-scene to its map script: added at run time to an object that is then switched off, it
/// reports its <see cref="Id"/> once, when the cut-scene first switches the object on.
/// </summary>
public class GameCutSceneTrigger : Behaviour
{
    public delegate void OnActivatedDelegate(int id);

    public event OnActivatedDelegate? OnActivated;

    public int Id;

    protected override void Start()
    {
        base.Start();
        OnActivated?.Invoke(Id);
    }
}
