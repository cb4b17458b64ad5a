/*
 * Moves the chasing rider behind the player's horse as a small state machine. Outside calls such
 * as ChasePlayer, HideEnemy and PlayerDead just set the state; FixedUpdate then calls Step, which
 * follows the rider and changes fEnemyPosition, the gap to keep. Chase handles the living states,
 * moving to chase, display, hide and hidden, while Step itself handles the catch after a crash.
 * Nothing moves until Initialize has run and a rider is found.
 */
using System.Collections;
using System.Numerics;
using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>
/// The enemy rider behind the player's: hidden 10 units back, it closes to 3.3 after a stumble or the start and
/// shows the chase for 4 s of game time before dropping back; after a crash it closes to 2.97 and catches.
/// </summary>
public class HorseEnemyController : Behaviour
{
    public const float fEnemyChasingClosePositionZ = 3.3f;
    public const float fEnemyChasingFarPositionZ = 10f;
    public const float fEnemyCapturePositionZ = 2.97f;
    public const float fChaseDisplayTime = 4f;
    public const float moveAcceleration = 10f;
    public const float jumpAcceleration = 8f;
    /// <summary>
    /// Dropping back uses a rate of 10 * 0.2 = 2, so the chaser falls away more slowly than it
    /// closes in.
    /// </summary>
    public const float HideRateFactor = 0.2f;
    public const float Arrived = 0.01f;
    public const float CaptureSoundDelay = 0.4f;

    public EnemyStatuses iEnemyState;
    public bool isInitialized;
    /// <summary>
    /// The wanted distance behind the rider along z, not a place in the world; a smaller value is
    /// closer.
    /// </summary>
    public float fEnemyPosition = fEnemyChasingFarPositionZ;
    public float fEnemyPositionY;
    /// <summary>
    /// Game time at which the chase display began; it has meaning in state 3 alone.
    /// </summary>
    public float displayChaseTimeStart;
    public HorseHorseController? mainAnimator;
    public AudioSource? playerDeadSfx;

    /// <summary>The rider followed; the live runner scene's unless set.</summary>
    public HorsePlayerController? Rider;

    private HorsePlayerController? Target => Rider ?? HorseGameScene.Instance?.playerController;

    public void Initialize()
    {
        // A repeated call keeps the current chase instead of sending the chaser back into hiding.
        if (isInitialized)
            return;
        mainAnimator = GetComponentInChildren<HorseHorseController>(true);
        mainAnimator?.Initialize();
        SetStartupPosition();
        isInitialized = true;
    }

    /// <summary>
    /// Resets state and gap but not the transform, which Step then brings to the far place.
    /// </summary>
    public void SetStartupPosition()
    {
        iEnemyState = EnemyStatuses._0_HiddenBehind;
        fEnemyPosition = fEnemyChasingFarPositionZ;
    }

    public void LaunchEnemy() => iEnemyState = EnemyStatuses._2_MovingToChase;

    /// <summary>
    /// Called while the chase is already showing, this goes back through state 2, so the 4 seconds
    /// are timed afresh on arrival.
    /// </summary>
    public void ChasePlayer() => iEnemyState = EnemyStatuses._2_MovingToChase;

    public void HideEnemy() => iEnemyState = EnemyStatuses._1_MovingToHide;

    public bool IsChasingPlayer() => iEnemyState is EnemyStatuses._2_MovingToChase or EnemyStatuses._3_DisplayChase;

    public void PlayerDead()
    {
        iEnemyState = EnemyStatuses._4_Dead_Start;
        // Missing settings count as sound off; the catch itself goes on without the sound.
        if (playerDeadSfx != null && (KDContext.Settings?.IsSoundOn ?? false))
            StartCoroutine(PlayCaptureSound());
    }

    private IEnumerator PlayCaptureSound()
    {
        yield return new WaitForSeconds(CaptureSoundDelay);
        playerDeadSfx?.Play();
    }

    /// <summary>The catch: the chaser reins in beside the fallen rider.</summary>
    public void PlayerDeathAnimation() => mainAnimator?.SetMoving(false);

    public void SetMoving(bool moving) => mainAnimator?.SetMoving(moving);

    public void SetSprinting(bool sprinting) => mainAnimator?.SetSprinting(sprinting);

    public void SetSpeedFactor(float factor) => mainAnimator?.SetSpeedFactor(factor);

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        if (isInitialized && Target is { } rider)
            Step(rider, Time.fixedDeltaTime, Time.time);
    }

    /// <summary>One physics step of following <paramref name="rider"/>, at game time <paramref name="now"/>.</summary>
    public void Step(HorsePlayerController rider, float dt, float now)
    {
        var r = rider.transform.position;
        var p = transform.position;
        // With the rider at z = 100, a gap of 10 aims for 90 and a gap of 3.3 for 96.7.
        p.Z = TrackGeometry.Follow(p.Z, r.Z - fEnemyPosition, moveAcceleration, dt);
        // While the rider is in the air the chaser keeps its height, so it does not copy the jump.
        if (!rider.IsInAir())
            p.Y = TrackGeometry.Follow(p.Y, r.Y + fEnemyPositionY, jumpAcceleration, dt);
        switch (iEnemyState)
        {
            // Relies on the numeric order of the enum: 0 to 3 are the states with a living rider,
            // so a new state must be numbered to match.
            case <= EnemyStatuses._3_DisplayChase:
                p.X = TrackGeometry.Follow(p.X, r.X, moveAcceleration, dt);
                var e = transform.localEulerAngles;
                transform.localEulerAngles = new Vector3(e.X, -rider.tCurrentAngle, e.Z);
                Chase(dt, now);
                break;
            // Lasts one step, in which the chaser neither closes the gap nor steers sideways.
            case EnemyStatuses._4_Dead_Start:
                iEnemyState = EnemyStatuses._5_Dead_BehindPlayer;
                break;
            case EnemyStatuses._5_Dead_BehindPlayer:
                fEnemyPosition = TrackGeometry.Follow(fEnemyPosition, fEnemyCapturePositionZ, moveAcceleration, dt);
                p.X = TrackGeometry.Follow(p.X, r.X, moveAcceleration, dt);
                // The gap shrinks towards 2.97 and counts as reached below 2.98. State 6 has no
                // case here, so x then stays put while z and y still follow.
                if (MathF.Abs(fEnemyPosition - fEnemyCapturePositionZ) < Arrived)
                {
                    iEnemyState = EnemyStatuses._6_Dead_Stopped;
                    PlayerDeathAnimation();
                }
                break;
        }
        transform.position = p;
    }

    private void Chase(float dt, float now)
    {
        switch (iEnemyState)
        {
            case EnemyStatuses._3_DisplayChase:
                // A display begun at 20 s ends in the first step at or after 24 s.
                if ((now - displayChaseTimeStart) % 60f >= fChaseDisplayTime)
                {
                    displayChaseTimeStart = 0f;
                    iEnemyState = EnemyStatuses._1_MovingToHide;
                }
                break;
            case EnemyStatuses._2_MovingToChase:
                fEnemyPosition = TrackGeometry.Follow(fEnemyPosition, fEnemyChasingClosePositionZ, moveAcceleration, dt);
                if (MathF.Abs(fEnemyPosition - fEnemyChasingClosePositionZ) < Arrived)
                {
                    iEnemyState = EnemyStatuses._3_DisplayChase;
                    // The 4 seconds count from arrival at the close place, not from the call that
                    // began the chase.
                    displayChaseTimeStart = now;
                }
                break;
            case EnemyStatuses._1_MovingToHide:
                fEnemyPosition = TrackGeometry.Follow(fEnemyPosition, fEnemyChasingFarPositionZ, moveAcceleration * HideRateFactor, dt);
                // State 0 has no case in this switch, so the gap rests near 10 until a call from
                // outside changes the state.
                if (MathF.Abs(fEnemyPosition - fEnemyChasingFarPositionZ) < Arrived)
                    iEnemyState = EnemyStatuses._0_HiddenBehind;
                break;
        }
    }
}
