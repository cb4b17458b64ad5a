using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>
/// The dragon's head while it breathes: after the animation has posed the body, the neck bends toward the
/// target through its bone chain, the jaw opens and the fire is held in the mouth. Between breaths the
/// animation alone moves the head.
/// </summary>
public partial class DragonController : Behaviour
{
    public const int Passes = 10;

    public IKData m_headLook = new();
    public SkinnedMeshRenderer? m_dragonMesh;
    public Transform? m_jaw;
    public float m_openJaw;
    public Vector2 m_jawLimits = new(-3f, 70f);
    public GameObject? FireParticles;
    public float m_fireIntensity;
    public GameObject? FireTarget;

    /// <summary>
    /// The jaw's and the head's turns as this rig's bones take them: the jaw's Euler angles are the rest angles
    /// with the opening angle added on the jaw axis; the head turns by the open-mouth turn as the jaw opens.
    /// </summary>
    public Vector3 m_jawRest = new(-180f, 0f, 0f);
    public Vector3 m_jawAxis = new(0f, 1f, 0f);
    public Vector3 m_openHeadTurn = new(0f, -30f, 0f);

    protected override void Start() => m_headLook.Init();

    public void SetFireActive(GameObject? fireParticles, bool isActive)
    {
        if (isActive)
            m_fireIntensity = 1f;
        else
        {
            m_fireIntensity = 0f;
            if (FireParticles != null)
                FireParticles.SetActive(false);
        }
        FireParticles = fireParticles;
    }

    protected override void LateUpdate()
    {
        if (m_fireIntensity <= 0f || FireParticles == null)
            return;
        ComputeKinematic(m_headLook);
        m_openJaw = Mathf.Clamp01(m_openJaw);
        m_fireIntensity = Mathf.Clamp01(m_fireIntensity);
        float opening = MathF.Max(m_openJaw, m_fireIntensity);
        if (opening > 0f && m_jaw != null)
            m_jaw.localRotation = QuaternionEx.Euler(m_jawRest + m_jawAxis * (m_jawLimits.X + opening * (m_jawLimits.Y - m_jawLimits.X)));
        if (m_headLook.bones.Count == 0)
            return;
        var head = m_headLook.bones[0];
        FireParticles.transform.position = head.position;
        FireParticles.transform.rotation = head.rotation * QuaternionEx.Euler(m_headLook.lookAtFix.X + 90f, m_headLook.lookAtFix.Y, 0f);
        head.localRotation *= Nlerp(Quaternion.Identity, QuaternionEx.Euler(m_openHeadTurn), opening);
    }

    /// <summary>
    /// Bends the chain toward the target, head first: each bone takes its aim as far as its limits let it, and a
    /// bone further down follows its own aim by as much as the bone above it fell short. The result is weighed
    /// against the animated pose and smoothed against the previous frame.
    /// </summary>
    public static void ComputeKinematic(IKData ik)
    {
        ik.weight = Mathf.Clamp01(ik.weight);
        var bones = ik.bones;
        if (bones.Count == 0)
            return;
        for (int i = 0; i < bones.Count; i++)
            ik.buffer[i] = bones[i].localRotation;
        if (ik.weight > 0f && ik.target != null)
        {
            var fix = QuaternionEx.Euler(ik.lookAtFix);
            for (int pass = 0; pass < Passes; pass++)
            {
                float carry = 1f;
                for (int i = 0; i < bones.Count; i++)
                {
                    var bone = bones[i];
                    var before = bone.rotation;
                    var to = ik.target.position - bone.position;
                    var aimed = (to.LengthSquared() > 1e-10f ? QuaternionEx.LookRotation(to, Vector3.UnitY) : before) * fix;
                    bone.rotation = aimed;
                    if (i > 0)
                        bone.rotation = Nlerp(before, aimed, 1f - carry);
                    bone.localRotation = LimitAngles(bone.localRotation, ik.boneAngleLimit);
                    carry = Mathf.Clamp01(Quaternion.Dot(aimed, bone.rotation));
                }
            }
            for (int i = 0; i < bones.Count; i++)
                bones[i].localRotation = Nlerp(ik.buffer[i], bones[i].localRotation, ik.weight);
        }
        float step = Time.deltaTime * ik.speed;
        for (int i = 0; i < bones.Count; i++)
        {
            var last = ik.lastComputed[i];
            var now = last == default ? bones[i].localRotation : Nlerp(last, bones[i].localRotation, step);
            bones[i].localRotation = now;
            ik.lastComputed[i] = now;
        }
    }

    /// <summary>Each Euler angle brought into -180..180 and clamped to the limit either way.</summary>
    public static Quaternion LimitAngles(Quaternion rotation, float limit)
    {
        var euler = QuaternionEx.EulerAngles(rotation);
        return QuaternionEx.Euler(Limit(euler.X, limit), Limit(euler.Y, limit), Limit(euler.Z, limit));
    }

    private static float Limit(float angle, float limit) => Mathf.Clamp(angle > 180f ? angle - 360f : angle, -limit, limit);

    /// <summary>Normalised linear interpolation along the shorter way, the factor held in 0..1.</summary>
    public static Quaternion Nlerp(Quaternion from, Quaternion to, float t) => Quaternion.Lerp(from, to, Mathf.Clamp01(t));
}
