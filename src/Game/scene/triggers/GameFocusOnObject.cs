using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>
/// A volume that turns the camera to <see cref="FocusObject"/> when the hero walks in: it reports once and
/// removes itself; the object looked at stays. Without a collider below it, it never fires.
/// </summary>
public class GameFocusOnObject : Behaviour
{
    public delegate void OnActivatedDelegate(GameFocusOnObject focusObject);

    public event OnActivatedDelegate? OnActivated;

    public GameObject? FocusObject;

    /// <summary>Carried with the map's content; nothing reads them.</summary>
    public string FocusObjectId = "";
    public bool AllowRespawn;

    protected override void Awake()
    {
        base.Awake();
        var volume = GetComponentInChildren<Collider>(true);
        if (volume == null)
            return;
        var trigger = volume.GetComponent<RegionTriggerController>() ?? volume.gameObject.AddComponent<RegionTriggerController>();
        trigger.SetMask(KDContext.Layers.HeroMask).TriggerEnterered += (_, _) =>
        {
            OnActivated?.Invoke(this);
            Destroy(gameObject);
            return true;
        };
    }
}
