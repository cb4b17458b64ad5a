using System.Numerics;
using Keldra.Engine.Animation;
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>The reins: their held point kept between the rider's hands, from the horse's bit.</summary>
public class IKReins : Behaviour
{
    public Transform? Rein;
    public Transform? Bit;
    public Transform? Strap;
    public Animator? RiderAnimator;
    public Transform? riderHand_L;
    public Transform? riderHand_R;
    public Vector3 LocalStride_Mid;
    public Vector3 LocalStride_L;
    public Vector3 LocalStride_R;
    public bool freeRightHand = true;
    public bool freeLeftHand = true;

    public void Initialize()
    {
        riderHand_L = RiderAnimator?.GetBoneTransform(HumanBodyBones.LeftHand);
        riderHand_R = RiderAnimator?.GetBoneTransform(HumanBodyBones.RightHand);
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (Rein == null)
            return;
        if (riderHand_L != null && riderHand_R != null)
            Rein.position = (HeldPoint(riderHand_L) + HeldPoint(riderHand_R)) * 0.5f;
        Stretch();
    }

    /// <summary>The strap runs from the bit to the held point.</summary>
    private void Stretch()
    {
        if (Bit == null || Strap == null || Rein == null)
            return;
        var from = Bit.position;
        var to = Rein.position;
        float length = Vector3.Distance(from, to);
        if (length < 0.001f)
            return;
        Strap.position = (from + to) * 0.5f;
        Strap.rotation = QuaternionEx.LookRotation(to - from);
        var s = Strap.localScale;
        Strap.localScale = new Vector3(s.X, s.Y, length);
    }

    /// <summary>The hand's second child when it has one (a finger), else the hand itself.</summary>
    private static Vector3 HeldPoint(Transform hand) => hand.childCount > 1 ? hand.GetChild(1).position : hand.position;
}
