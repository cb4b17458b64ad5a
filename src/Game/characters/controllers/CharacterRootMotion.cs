using Keldra.Engine.Animation;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;

namespace Vantor.KeldraARPG1.Controllers;

/// <summary>
/// Sits on a character's model, whose animator plays the clips, and carries the clips' root motion over to the
/// character's capsule on the object above, so that a lunge or roll moves the whole character with its shadow
/// instead of sliding the model away from it. Without root motion on, the model stays where the capsule is.
/// </summary>
public class CharacterRootMotion : Behaviour, IAnimatorMoveHandler
{
    public Animator? animator;
    public CharacterController? body;

    public void OnAnimatorMove()
    {
        if (animator == null || !animator.applyRootMotion || body == null || !body.isActiveAndEnabled)
            return;
        var motion = animator.deltaPosition;
        if (motion.LengthSquared() > 0f)
            body.Move(new System.Numerics.Vector3(motion.X, 0f, motion.Z));
        if (!animator.deltaRotation.IsIdentity)
            body.transform.rotation = System.Numerics.Quaternion.Normalize(body.transform.rotation * animator.deltaRotation);
    }

    /// <summary>Hands the root motion of every animator below the body that is not on the body itself to the body.</summary>
    public static void Attach(CharBaseController character, CharacterController? body)
    {
        if (body == null)
            return;
        foreach (var animator in character.animators)
        {
            if (animator == null || animator.gameObject == body.gameObject)
                continue;
            var relay = animator.GetComponent<CharacterRootMotion>() ?? animator.gameObject.AddComponent<CharacterRootMotion>();
            relay.animator = animator;
            relay.body = body;
        }
    }
}
