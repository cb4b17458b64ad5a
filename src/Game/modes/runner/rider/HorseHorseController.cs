/*
 * Draws the horse's motion in code: the setters only store state, and LateUpdate turns it into
 * bone rotations each frame. The phase field drives the gait, jumpTime counts the seconds of a
 * jump (negative when there is none) and fallen counts the seconds since the crash. For the legs,
 * death takes precedence over a jump and a jump over the gait. Initialize must run first, while
 * the root bone is at rest, because LateUpdate writes the position it records back every frame.
 */
using System.Numerics;
using Keldra.Engine.Core;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>
/// The generated horse: its gait, sprint, jump and fall drawn by swinging its legs, neck and tail from the
/// same commands an animator would take ("IsMoving", "IsSprint", "MoveSpeedFactor", "Jump", "Die"). Its
/// root bone stays where it was put, but on a crash: the forelegs buckle and the horse pitches onto its chest,
/// then it slumps down and leans over onto its flank.
/// </summary>
public class HorseHorseController : Behaviour
{
    public const string LegPrefix = "Leg";
    public const float JumpTuckTime = 0.9f;
    public const float StumbleTime = 0.35f;
    public const float FallTime = 0.5f;
    public const float StumblePitch = 24f;
    public const float StumbleDrop = 0.55f;
    public const float FallDrop = 0.35f;
    public const float FallRoll = 28f;

    public Transform? rootBone;
    public Transform? heroParentBone;
    public Transform? neck;
    public Transform? tail;
    public Transform[] legs = [];
    public Vector3 rootBonePosition;

    public bool IsMoving { get; private set; }
    public bool IsSprint { get; private set; }
    public float MoveSpeedFactor { get; private set; }
    public bool IsDead { get; private set; }

    private float phase;
    private float jumpTime = -1f;
    private float fallen;

    public void Initialize()
    {
        if (rootBone != null)
        {
            rootBonePosition = rootBone.localPosition;
            rootBone.localRotation = Quaternion.Identity;
        }
        IsDead = false;
        fallen = 0f;
    }

    public void SetMoving(bool moving) => IsMoving = moving;

    public void SetSprinting(bool sprinting) => IsSprint = sprinting;

    public void SetSpeedFactor(float factor) => MoveSpeedFactor = factor;

    public void JumpAnimation() => jumpTime = 0f;

    public void DeathAnimation() => IsDead = true;

    protected override void LateUpdate()
    {
        base.LateUpdate();
        float dt = Time.deltaTime;
        if (rootBone != null)
            rootBone.localPosition = rootBonePosition;
        // Radians per second: 11 in a sprint, otherwise 8 plus twice the speed factor, so a factor
        // of 1 gives 10. The phase stands still when the horse stops or dies.
        if (IsMoving && !IsDead)
            phase += dt * (IsSprint ? 11f : 8f + 2f * MoveSpeedFactor);
        bool inJump = jumpTime >= 0f && jumpTime < JumpTuckTime;
        // The first frame past JumpTuckTime finds inJump false and sets the timer back to -1,
        // which ends the tuck.
        if (jumpTime >= 0f)
            jumpTime = inJump ? jumpTime + dt : -1f;
        // The two stages follow one another: at 0.35 s the stumble is 1 and the fall 0, at 0.6 s
        // the fall is 0.5, and from 0.85 s both stay at 1.
        float stumble = IsDead ? Ease(fallen / StumbleTime) : 0f;
        float fall = IsDead ? Ease((fallen - StumbleTime) / FallTime) : 0f;
        for (int i = 0; i < legs.Length; i++)
        {
            float swing = 0f;
            // The array must hold the forelegs at 0 and 1 and the hind legs after them. A finished
            // crash leaves the forelegs at -95 degrees and the hind legs at 35 - 20 = 15.
            if (IsDead)
                swing = i < 2 ? -95f * stumble : 35f * stumble - 20f * fall;
            else if (inJump)
                swing = i < 2 ? 60f : 35f;
            else if (IsMoving)
                swing = MathF.Sin(phase + (i % 2 == 0 ? 0f : MathF.PI) + (i < 2 ? 0f : 0.9f)) * 38f;
            legs[i].localRotation = QuaternionEx.Euler(swing, 0f, 0f);
        }
        if (neck != null)
            neck.localRotation = QuaternionEx.Euler(35f + (IsMoving && !IsDead ? MathF.Sin(phase * 2f) * 6f : 0f) + 40f * stumble, 0f, 0f);
        if (tail != null)
            tail.localRotation = QuaternionEx.Euler(30f + MathF.Sin(phase) * 10f, 0f, 0f);
        if (IsDead && rootBone != null)
        {
            fallen += dt;
            // Offsets start from the recorded rest position, so they do not add up over frames.
            // The final pose is 0.9 lower and 0.4 forward, pitched 16 degrees and rolled 28.
            rootBone.localPosition = rootBonePosition + new Vector3(0f, -StumbleDrop * stumble - FallDrop * fall, 0.4f * stumble);
            rootBone.localRotation = QuaternionEx.Euler(StumblePitch * stumble - 8f * fall, 0f, FallRoll * fall);
        }
    }

    private static float Ease(float t)
    {
        // The clamp holds a stage at 0 before its start and at 1 after its end; between them the
        // curve starts and stops gently, 0.25 giving about 0.16.
        t = Math.Clamp(t, 0f, 1f);
        return t * t * (3f - 2f * t);
    }
}
