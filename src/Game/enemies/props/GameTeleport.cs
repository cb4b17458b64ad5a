using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>
/// A map's teleport to another place. Without a target it is dark, unlabelled and silent; with one it glows,
/// shows the target's name above itself and tells the map when the hero steps in.
/// </summary>
public class GameTeleport : Behaviour
{
    public delegate void TeleportEnteredDelegate(GameTeleport teleport);

    public event TeleportEnteredDelegate? TeleportEntered;

    public string LocationId = "";

    /// <summary>The teleport back to where the slot's return teleport was used.</summary>
    public bool IsSlotTeleport;
    public string LocationName = "";
    public bool isTeleportActive;
    public bool isTextHidden;

    private readonly BeaconLabel label = new();
    private BeaconLights? lights;

    public bool IsTextVisible => !isTextHidden;

    private BeaconLights Lights => lights ??= new BeaconLights(gameObject);

    protected override void Start()
    {
        base.Start();
        if (!string.IsNullOrEmpty(LocationId))
            SetLocationId(LocationId, false);
        else if (KDContext.Teleport is { } pending && !string.IsNullOrEmpty(pending.LocationId))
            SetLocationId(pending.LocationId, true);
        else
            SetLocationId(null, true);
    }

    /// <summary>Opens the way to the place, or closes it with none; lights and label follow at once.</summary>
    public void SetLocationId(string? locationId, bool isSlotTeleport)
    {
        try
        {
            LocationId = locationId ?? "";
            IsSlotTeleport = isSlotTeleport;
            isTeleportActive = !string.IsNullOrEmpty(LocationId);
            LocationName = isTeleportActive ? QuestsHelper.GetLocationNameById(LocationId) : "";
            Lights.SetActive(isTeleportActive);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex, "Error in GameTeleport SetLocationId");
        }
    }

    public void SetTextVisible(bool visible) => isTextHidden = !visible;

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (isTeleportActive && !isTextHidden)
            label.Draw(transform.position, LocationName);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        if (isTeleportActive && other != null && other.gameObject.layer == KDContext.Layers.Hero)
            TeleportEntered?.Invoke(this);
    }
}
