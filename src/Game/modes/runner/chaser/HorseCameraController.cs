using System.Collections;
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Tweening;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>
/// The runner's camera: 5.5 units up and 7.5 behind the rider along z, close enough that horse and rider fill the
/// middle of the frame, looking down steeply enough that the chaser closing in behind shows below the rider rather
/// than over him, and near enough that the chaser dropped back to its far place is behind the camera; shaken on a
/// stumble and harder at a failed end.
/// </summary>
public class HorseCameraController : CoroutineBehavior
{
    public const float Height = 5.5f;
    public const float Behind = 7.5f;
    public const float Pitch = 27f;
    public const float FieldOfView = 50f;

    public Transform? target;
    public bool isShaking;
    public bool isStopped;

    protected override void Start()
    {
        base.Start();
        target = HorseGameScene.Instance?.playerController?.transform;
        isStopped = false;
    }

    protected override void Update()
    {
        base.Update();
        try
        {
            if (isStopped || target == null)
                return;
            var t = target.position;
            transform.position = new Vector3(t.X, Height, t.Z - Behind);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error in camera update");
        }
    }

    public void Shake(bool isGameOver)
    {
        if (isGameOver)
            Shake(0.8f, 0.4f);
        else
            Shake(0.55f, 0.3f);
    }

    public void Shake(float xy, float time)
    {
        isShaking = true;
        Tweens.ShakeRotation(transform, time, new Vector3(xy, xy, 0f));
        StartPausableCoroutine(EndShake(time));
    }

    private IEnumerator EndShake(float time)
    {
        yield return new WaitForSeconds(time);
        isShaking = false;
    }

    public void StopShake()
    {
        Tweens.KillAll();
        isShaking = false;
    }

    public void StopFollowing() => isStopped = true;
}
