namespace Keldra.Engine.Animation;

/// <summary>
/// Implemented by a behaviour on an animator's object that applies the root motion itself: once it is there (and
/// enabled) the animator no longer moves the object, and calls this every frame after posing, with the frame's
/// motion in <see cref="Animator.deltaPosition"/> and <see cref="Animator.deltaRotation"/>.
/// </summary>
public interface IAnimatorMoveHandler
{
    void OnAnimatorMove();
}
