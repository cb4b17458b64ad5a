using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// The map's orbit camera. It follows a focal point that keeps to the target (or pans slowly towards it with
/// soft tracking), orbits it at <see cref="distance"/> by the yaw and pitch of <see cref="originRotation"/>, turns
/// with the "CameraRotation" axis (mouse right-drag, Z and X, the right stick, the touch area), eases its turn
/// and zoom, fades what comes too close and shakes on heavy hits. The rendering camera is the rig's first
/// child camera; the rig places it.
/// </summary>
public class SimpleRpgCamera : CoroutineBehavior
{
    public const string RotationAxis = "CameraRotation";
    public const string FocalPointName = "CameraFocalPoint";
    public const float ShakeFrequency = 25f;
    public const int ShakeBounces = 5;

    public enum CameraShakeStrength
    {
        None = 0,
        Normal = 1,
        Minor = 2,
        SpellLarge = 3,
        SpellSmall = 4,
    }

    public Transform? target;
    public string targetTag = "";
    public Vector3 targetOffset = new(0f, 1.2f, 0f);
    public bool relativeOffset;
    public bool smoothOffset;
    public float smoothOffsetSpeed = 5f;
    public bool useTargetAxis;
    public bool lockToTarget = true;
    public bool allowEdgeMovement;
    public bool allowEdgeKeys;
    public bool allowMouseDrag;
    public bool softTracking;
    public float softTrackingRadius = 0.25f;
    public float softTrackingSpeed = 0.2f;
    public float distance = KDConsts.Camera.ZoomDistanceDefault;
    public float minDistance = 3f;
    public float maxDistance = 20f;
    public float zoomSmoothing = 6f;

    /// <summary>Starting orbit angles in degrees: X the yaw round the vertical, Y the pitch down onto the target.</summary>
    public Vector2 originRotation = new(0f, 40f);
    public float touchRotationSmoothing = 8f;
    public bool IsInputDisabled;
    public bool fadeObjects;
    public float fadeDistance = 1f;
    public List<Renderer> objectsToFade = [];
    public bool autoAddTargetToFade;

    private Camera? cam;
    private Transform? camTransform;
    private CameraShake? shaker;
    private Transform? focalPoint;
    private Vector3 currentOffset;
    private float shownDistance;
    private Quaternion shownRotation = Quaternion.Identity;
    private float yaw;
    private float pitch;
    private float idleTime;

    /// <summary>The camera that draws the map: the rig's first camera, inactive ones included.</summary>
    public Camera? RenderingCamera => cam ??= GetComponentInChildren<Camera>(true);

    public Transform? FocalPoint => focalPoint;

    /// <summary>The current orbit angles, yaw and pitch, in degrees within -180 to 180.</summary>
    public Vector2 OrbitAngles => new(yaw, pitch);

    public float ShownDistance => shownDistance;

    /// <summary>Seconds since the last turn of the rotation axis.</summary>
    public float IdleTime => idleTime;

    /// <summary>Degrees of turn per frame at a full deflection of the rotation axis.</summary>
    public static float GetCameraRotationSpeed() => (KDContext.Settings.CameraSensitivity * 0.5f + 1f) * 0.65f;

    protected override void Start()
    {
        base.Start();
        shownDistance = distance;
        currentOffset = targetOffset;
        yaw = originRotation.X;
        pitch = originRotation.Y;
        cam = GetComponentInChildren<Camera>(true);
        camTransform = cam ? cam!.transform : transform;
        EnsureShaker();
        EnsureFocalPoint();
        if (target != null)
            SetUpTarget(target);
        shownRotation = WantedRotation();
        Place();
    }

    protected override void Update()
    {
        base.Update();
        distance = Math.Clamp(distance, minDistance, maxDistance);
        MoveToTarget(Time.deltaTime);
        if (fadeObjects)
            Fade();
        ReadRotationInput(Time.deltaTime);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (target == null || focalPoint == null)
            return;
        shownRotation = Quaternion.Slerp(shownRotation, WantedRotation(), Math.Clamp(Time.deltaTime * touchRotationSmoothing, 0f, 1f));
        EaseDistance(Time.deltaTime);
        Place();
    }

    protected override void OnDestroy()
    {
        if (focalPoint != null)
            Destroy(focalPoint.gameObject);
        base.OnDestroy();
    }

    /// <summary>Places the camera at once, without easing the turn: used right after the camera is switched back on.</summary>
    public void ManualUpdate()
    {
        try
        {
            if (target == null)
                return;
            EnsureFocalPoint();
            camTransform ??= RenderingCamera ? cam!.transform : transform;
            focalPoint!.position = target.position + Vector3.Transform(targetOffset, target.rotation);
            shownRotation = WantedRotation();
            EaseDistance(Time.deltaTime);
            Place();
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Camera update");
        }
    }

    public void Shake() => Shake(CameraShakeStrength.Normal);

    public void ShakeMinor() => Shake(CameraShakeStrength.Minor);

    public void ShakeSpellLarge() => Shake(CameraShakeStrength.SpellLarge);

    public void ShakeSpellSmall() => Shake(CameraShakeStrength.SpellSmall);

    /// <summary>A short bounce shake: strength 1 for normal and large spell shakes, 0.5 for minor and small ones. Shakes add up.</summary>
    public void Shake(CameraShakeStrength strength)
    {
        if (strength == CameraShakeStrength.None)
            return;
        float amount = strength is CameraShakeStrength.Normal or CameraShakeStrength.SpellLarge ? 1f : 0.5f;
        EnsureShaker().Shake(amount, ShakeFrequency, ShakeBounces);
    }

    public void StopShake() => shaker?.StopShake();

    /// <summary>
    /// The soft-tracking step alone: the focal point stays while within the radius of the wanted point, else it
    /// moves towards it by the frame time times its distance in radii times the speed, at most one unit.
    /// </summary>
    public static Vector3 SoftTrack(Vector3 focal, Vector3 wanted, float radius, float speed, float deltaTime)
    {
        var towards = wanted - focal;
        float d = towards.Length();
        if (d <= radius || d < 0.00001f)
            return focal;
        float step = Math.Clamp(deltaTime * (d / radius) * speed, 0f, 1f);
        return focal + towards / d * step;
    }

    /// <summary>An angle brought into -180 to 180 by adding or taking away 360.</summary>
    public static float WrapAngle(float angle)
    {
        while (angle > 180f)
            angle -= 360f;
        while (angle < -180f)
            angle += 360f;
        return angle;
    }

    private void MoveToTarget(float deltaTime)
    {
        try
        {
            if (focalPoint == null)
                EnsureFocalPoint();
            if (target == null && targetTag.Length > 0 && GameObject.FindWithTag(targetTag) is { } tagged)
            {
                SetUpTarget(tagged.transform);
                focalPoint!.position = tagged.transform.position + Vector3.Transform(targetOffset, tagged.transform.rotation);
            }
            if (target == null || focalPoint == null || !FollowsTarget)
                return;
            var offset = relativeOffset ? Vector3.Transform(targetOffset, target.rotation) : targetOffset;
            currentOffset = smoothOffset ? Vector3.Lerp(currentOffset, offset, Math.Clamp(smoothOffsetSpeed * deltaTime, 0f, 1f)) : offset;
            var wanted = target.position + currentOffset;
            focalPoint.position = softTracking
                ? SoftTrack(focalPoint.position, wanted, softTrackingRadius, softTrackingSpeed, deltaTime)
                : wanted;
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Camera follow");
        }
    }

    private bool FollowsTarget => lockToTarget || !(allowEdgeMovement || allowEdgeKeys || allowMouseDrag);

    private void ReadRotationInput(float deltaTime)
    {
        if (IsInputDisabled)
            return;
        float axis = VirtualInput.GetAxisRaw(RotationAxis);
        if (MathF.Abs(axis) > 0.001f)
        {
            yaw += axis * GetCameraRotationSpeed();
            idleTime = 0f;
        }
        else
        {
            idleTime += deltaTime;
        }
        yaw = WrapAngle(yaw);
        pitch = WrapAngle(pitch);
    }

    private Quaternion WantedRotation()
    {
        var orbit = QuaternionEx.Euler(pitch, yaw, 0f);
        return useTargetAxis && target != null ? target.rotation * orbit : orbit;
    }

    private void EaseDistance(float deltaTime)
        => shownDistance += (distance - shownDistance) * Math.Clamp(deltaTime * zoomSmoothing, 0f, 1f);

    private void Place()
    {
        if (focalPoint == null || camTransform == null)
            return;
        var forward = Vector3.Transform(Vector3.UnitZ, shownRotation);
        var up = useTargetAxis && target != null ? Vector3.Transform(Vector3.UnitY, target.rotation) : Vector3.UnitY;
        camTransform.position = focalPoint.position - forward * shownDistance;
        camTransform.rotation = QuaternionEx.LookRotation(focalPoint.position - camTransform.position, up);
    }

    private void Fade()
    {
        float alpha = Math.Clamp(shownDistance - fadeDistance, 0f, 1f);
        foreach (var renderer in objectsToFade)
        {
            if (renderer == null)
                continue;
            foreach (var material in renderer.materials)
            {
                var c = material.color;
                material.color = new Color(c.r, c.g, c.b, alpha);
            }
        }
    }

    private void SetUpTarget(Transform newTarget)
    {
        target = newTarget;
        if (!autoAddTargetToFade)
            return;
        foreach (var renderer in newTarget.GetComponentsInChildren<Renderer>(true))
        {
            if (!objectsToFade.Contains(renderer))
                objectsToFade.Add(renderer);
        }
    }

    private CameraShake EnsureShaker()
    {
        if (shaker == null)
        {
            shaker = GetComponent<CameraShake>() ?? gameObject.AddComponent<CameraShake>();
            shaker.target = RenderingCamera ? cam!.transform : transform;
        }
        return shaker;
    }

    private void EnsureFocalPoint()
    {
        if (focalPoint != null)
            return;
        var point = new GameObject(FocalPointName);
        if (target != null)
            point.transform.position = target.position + Vector3.Transform(targetOffset, target.rotation);
        focalPoint = point.transform;
    }
}
