using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>A map's teleport to another place; it tells the map when the hero touches it.</summary>
public class GameTeleport : Behaviour
{
    public delegate void TeleportEnteredDelegate(GameTeleport teleport);

    public event TeleportEnteredDelegate? TeleportEntered;

    public string LocationId = "";
    public string LocationName = "";

    /// <summary>The teleport back to where the slot's return teleport was used.</summary>
    public bool IsSlotTeleport;

    public bool IsTextVisible { get; private set; } = true;

    public void SetTextVisible(bool visible) => IsTextVisible = visible;

    protected override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        if (other != null && other.gameObject.layer == KDContext.Layers.Hero)
            TeleportEntered?.Invoke(this);
    }
}
