using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>
/// A checkpoint of a map: the map numbers it and listens for the hero touching it. A spent checkpoint's lights go
/// out; its glow and particles come with the props' own code.
/// </summary>
public class SaveCheckpoint : Behaviour
{
    public delegate void CheckpointActivatedDelegate(SaveCheckpoint checkpoint);

    public const float LightsOffDelay = 3f;
    public const float LightsOffDelayImmediate = 0.01f;

    public event CheckpointActivatedDelegate? CheckpointActivated;

    public int CheckpointId;
    public bool IsCheckpointActive;

    /// <summary>Shown once the checkpoint has been used.</summary>
    public GameObject? activateEffect;
    public CharPlaceholder? HeroPlaceholder;
    public CharPlaceholder? AllyPlaceholder;

    public void ActivateCheckpoint()
    {
        IsCheckpointActive = true;
        CancelInvoke(nameof(LightsOff));
        SetLights(true);
        if (activateEffect != null)
            activateEffect.SetActive(false);
    }

    public void DeactivateCheckpoint()
    {
        IsCheckpointActive = false;
        if (activateEffect != null)
            activateEffect.SetActive(true);
        Invoke(nameof(LightsOff), LightsOffDelay);
    }

    public void DeactivateCheckpointImmediate()
    {
        IsCheckpointActive = false;
        Invoke(nameof(LightsOff), LightsOffDelayImmediate);
    }

    public bool AreLightsOn => GetComponentsInChildren<Light>(true).Any(l => l.enabled);

    private void LightsOff() => SetLights(false);

    private void SetLights(bool on)
    {
        foreach (var light in GetComponentsInChildren<Light>(true))
            light.enabled = on;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        if (other != null && other.gameObject.layer == KDContext.Layers.Hero)
            CheckpointActivated?.Invoke(this);
    }
}
