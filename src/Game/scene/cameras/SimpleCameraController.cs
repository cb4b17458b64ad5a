using System.Collections;
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Tweening;
using Vantor.KeldraARPG1.Items.Base;

namespace Assets.Scripts;

/// <summary>The arena's camera: it only shakes, its rig's turn shaken by a tween while <see cref="IsShaking"/> is set.</summary>
public class SimpleCameraController : CoroutineBehavior
{
    public bool IsShaking;

    /// <summary>A shake of 0.3 times the intensity in pitch and yaw over 0.2 times the intensity in seconds.</summary>
    public void Shake(float shakeIntensity)
    {
        IsShaking = true;
        float length = 0.2f * shakeIntensity;
        Tweens.ShakeRotation(transform, length, new Vector3(0.3f * shakeIntensity, 0.3f * shakeIntensity, 0f));
        StartPausableCoroutine(EndShake(length));
    }

    /// <summary>Stops every running tween, not only the shake.</summary>
    public void StopShake()
    {
        Tweens.KillAll();
        IsShaking = false;
    }

    private IEnumerator EndShake(float length)
    {
        yield return new WaitForSeconds(length);
        IsShaking = false;
    }
}
