/*
 * Takes a map checkpoint from lit to spent, with BeaconLights holding its lights and particles and
 * BeaconLabel drawing its text. While IsCheckpointActive is true, LateUpdate draws the label and a
 * collider on the hero's layer raises CheckpointActivated. The touch changes no state here: until
 * one of the deactivating methods is called, another entry raises the event again. Both of those
 * end in a delayed LightsOff, which ActivateCheckpoint cancels.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering;
using Keldra.Engine.Tweening;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine.Language;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Controllers.Props;

/// <summary>
/// A checkpoint of a map: while active it glows, is labelled and tells the map when the hero touches it. Once
/// used its lights fade, its particles die out, its burst shows, and after a while its lights go out. A
/// checkpoint skipped at a reload goes dark at once.
/// </summary>
public class SaveCheckpoint : Behaviour
{
    public delegate void CheckpointActivatedDelegate(SaveCheckpoint checkpoint);

    public const float LightsOffDelay = 3f;
    public const float LightsOffDelayImmediate = 0.01f;
    public const float FadeFrom = 10f;
    public const float FadeTime = 0.5f;
    public const string MinimapIconName = "save_point";
    public const string TextKey = "gameSaveCheckpoint";

    public event CheckpointActivatedDelegate? CheckpointActivated;

    public int CheckpointId;
    public bool IsCheckpointActive;

    /// <summary>Shown once the checkpoint has been used.</summary>
    public GameObject? activateEffect;
    public CharPlaceholder? HeroPlaceholder;
    public CharPlaceholder? AllyPlaceholder;
    public string checkpointText = "";

    private readonly BeaconLabel label = new();
    private BeaconLights? lights;

    private BeaconLights Lights => lights ??= new BeaconLights(gameObject);

    public bool AreLightsOn => Lights.AnyOn;

    protected override void Awake()
    {
        base.Awake();
        checkpointText = KRes.GetString(TextKey);
        // Reading the property builds the collection now; lights and particles added below the
        // checkpoint later are not in it.
        _ = Lights;
        try
        {
            // An icon already on the object is kept, so there is no second one.
            if (GetComponent<MinimapIcon>() == null)
                MapIcons.CreateMinimapIcon(gameObject, MinimapIconName, false, false);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex, false);
        }
    }

    public void ActivateCheckpoint()
    {
        try
        {
            IsCheckpointActive = true;
            // A LightsOff still pending from a deactivation would otherwise darken the checkpoint
            // up to 3 seconds after it was lit again.
            CancelInvoke(nameof(LightsOff));
            Lights.SetActive(true);
            // Has to follow Lights.SetActive(true), which also switches on particle objects below
            // the checkpoint, the burst's among them if it hangs there.
            if (activateEffect != null)
                activateEffect.SetActive(false);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex, "Checkpoint error: ");
        }
    }

    public void DeactivateCheckpoint()
    {
        try
        {
            IsCheckpointActive = false;
            // Sets one intensity on all the lights, falling from 10 to 0 in half a second.
            // LightsOff follows only at 3 seconds, which leaves the particles time to die out
            // after they stop looping.
            Tweens.Value(this, FadeFrom, 0f, FadeTime, ChangeLightIntensity);
            Lights.StopLooping();
            if (activateEffect != null)
                activateEffect.SetActive(true);
            RemoveIcon();
            Invoke(nameof(LightsOff), LightsOffDelay);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex, "Error deactivating checkpoint: ");
        }
    }

    public void DeactivateCheckpointImmediate()
    {
        try
        {
            IsCheckpointActive = false;
            RemoveIcon();
            // Neither fade nor burst here: the lights and particle objects go off together after a
            // hundredth of a second.
            Invoke(nameof(LightsOff), LightsOffDelayImmediate);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex, "Error deactivating checkpoint: ");
        }
    }

    public void ChangeLightIntensity(float newValue) => Lights.SetIntensity(newValue);

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (IsCheckpointActive)
            label.Draw(transform.position, checkpointText);
    }

    private void LightsOff() => Lights.SetActive(false);

    /// <summary>
    /// Does nothing when the icon is already gone, so either deactivating method may run after the
    /// other.
    /// </summary>
    private void RemoveIcon()
    {
        if (GetComponent<MinimapIcon>() is { } icon)
            Destroy(icon);
    }

    protected override void OnTriggerEnter(Collider other)
    {
        base.OnTriggerEnter(other);
        try
        {
            if (IsCheckpointActive && other != null && other.gameObject.layer == KDContext.Layers.Hero)
                CheckpointActivated?.Invoke(this);
        }
        catch (Exception ex)
        {
            LogHelper.LogException(ex, "Checkpoint trigger error: ");
        }
    }
}
