using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>A checkpoint of a map: the map numbers it and listens for the hero touching it; its lights and effects come with the props' own code.</summary>
public class SaveCheckpoint : Behaviour
{
    public delegate void CheckpointActivatedDelegate(SaveCheckpoint checkpoint);

    public event CheckpointActivatedDelegate? CheckpointActivated;

    public int CheckpointId;
    public bool IsCheckpointActive;

    /// <summary>Shown once the checkpoint has been used.</summary>
    public GameObject? activateEffect;
    public CharPlaceholder? HeroPlaceholder;
    public CharPlaceholder? AllyPlaceholder;

    public void ActivateCheckpoint() => IsCheckpointActive = true;

    public void DeactivateCheckpoint() => IsCheckpointActive = false;

    public void DeactivateCheckpointImmediate() => IsCheckpointActive = false;

    protected override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        if (other != null && other.gameObject.layer == KDContext.Layers.Hero)
            CheckpointActivated?.Invoke(this);
    }
}
