/*
 * Moves the rider along the track: Update turns the controls into lane, jump and sprint state, and
 * FixedUpdate turns that state into speed, position and height. Both return early until Initialize
 * has built the hero, subscribed to the two touch colliders and bound the reins. A jump passes
 * through flags: bJumpFlag requests it, StartJump replaces that with bInAir and bInJump, and
 * landing clears both. Collider events run through Guarded, which drops them unless the run is in
 * its Normal state, and end in points, a stumble or a death.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Keldra.Engine.Physics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Modes.Runner;

/// <summary>
/// The player's rider: reads the runner's four controls and, every physics step, moves along the current path
/// with its gait, lane and jump, on the ground below; its touches with the track's elements become points,
/// stumbles and crashes.
/// </summary>
public class HorsePlayerController : CoroutineBehavior
{
    public const string RightButton = "Right";
    public const string LeftButton = "Left";
    public const string JumpButton = "Jump";
    public const string SprintButton = "Sprint";
    public const string HeroName = "Hero";

    public const float strafeDistance = 6f;
    public const float fStrafeSpeedMultiplier = 5f;
    public const float fMoveSpeedMin = 15f;
    public const float fMoveSpeedMax = 25f;
    public const float fMoveSpeedSprint = 35f;
    public const float fMoveAcceleration = 5f;
    public const float fMoveSprintAcceleration = 25f;
    public const float fMoveSprintDeceleration = 20f;
    public const float fJumpSpeedFactor = 0.5f;
    public const float JumpGravity = 8f;
    public const float StartDistanceOnPath = 5f;
    public const int CoinPoints = 30;
    public const int BonusPoints = 100;
    public const float LevelSpeedPerPatch = 0.05f;
    public const float MaxHorizontalDistance = 20f;
    public const float GroundClearance = 0.01f;

    public bool isInitialized;
    public Transform? Blob;
    public Transform? RotationContainer;
    public HorseHeroController? HeroController;
    public HorseHorseController? HorseController;
    public GameObject? frontCollider;
    public GameObject? sideCollider;
    public HorseCharSounds? sounds;

    public float fCurrentWalkSpeed = fMoveSpeedMin;
    public float currentLevelSpeed = 1f;
    public float fCurrentForwardSpeed = 0.5f;
    public float fCurrentDistanceOnPath;
    public float fCurrentDistance;
    public float tCurrentAngle;
    public Vector3 CurrentDirection;
    public int iLanePosition;
    public float fCurrentStrafePosition;
    public float fHorizontalDistance;
    public float fCurrentUpwardVelocity;
    public float fCurrentHeight;
    public float fContactPointY;
    public float fJumpPush = 5f;
    public RaycastHit hitInfo;
    public bool bGroundhit;
    public bool bInAir;
    public bool bJumpFlag;
    public bool bInJump;
    public bool bInSprint;
    public bool inputRight;
    public bool inputLeft;
    public bool inputJump;
    public bool inputSprint;
    public int bonusScore;
    public float distanceScoreOffset;

    private static HorseGameScene? Scene => HorseGameScene.Instance;

    /// <summary>
    /// Distance since InitGame, rounded with halves going to the even number, plus the bonus
    /// points: 42.5 ridden counts as 42, and one coin makes it 72.
    /// </summary>
    public int CurrentScore => (int)MathF.Round(fCurrentDistance - distanceScoreOffset, MidpointRounding.ToEven) + bonusScore;

    /// <summary>
    /// A requested jump already counts as airborne, so a second press before the next physics step
    /// changes nothing.
    /// </summary>
    public bool IsInAir() => bInAir || bJumpFlag || bInJump;

    public float getJumpAccleration() => JumpGravity;

    public void Initialize(Hero? hero)
    {
        sounds = new HorseCharSounds(gameObject);
        // The horse is looked up before InitHero because the hero is seated on the horse's
        // heroParentBone.
        HorseController = GetComponentInChildren<HorseHorseController>(true);
        HorseController?.Initialize();
        InitHero(hero);
        if (frontCollider != null)
        {
            // Each call adds a collider component and subscribes to it, so Initialize is meant to
            // run once per rider.
            var front = frontCollider.AddComponent<HorsePlayerCollider>();
            front.Init(HorsePlayerColliderTypes.Front);
            front.OnObstacleCollision += FrontCollider_OnObstacleCollision;
            front.OnPowerupCollision += FrontCollider_OnPowerupCollision;
        }
        if (sideCollider != null)
        {
            var side = sideCollider.AddComponent<HorsePlayerCollider>();
            side.Init(HorsePlayerColliderTypes.Side);
            side.OnObstacleCollision += SideCollider_OnObstacleCollision;
            side.OnPowerupCollision += SideCollider_OnPowerupCollision;
        }
        // The reins come after InitHero, since they look up the rider's hand bones through
        // mainAnimator, which exists only once SetHero has run. Without a hero they get a null
        // animator and no hands.
        foreach (var reins in GetComponentsInChildren<IKReins>(true))
        {
            reins.RiderAnimator = HeroController?.mainAnimator;
            reins.Initialize();
        }
        InitGame();
        isInitialized = true;
    }

    private void InitHero(Hero? hero)
    {
        if (hero == null)
            return;
        HeroController = LevelPrefabs.CreateHeroHorseController<HorseHeroController>(transform, Vector3.Zero, Quaternion.Identity);
        if (HeroController == null)
            return;
        var model = HeroController.transform;
        model.position = new Vector3(0f, -0.06f, 0f);
        model.rotation = Quaternion.Identity;
        var saddle = HorseController?.heroParentBone;
        // With a saddle bone the figure is reparented without keeping its world pose, then placed
        // 0.06 below the bone; without one it keeps the placement set above.
        if (saddle != null)
        {
            model.SetParent(saddle, false);
            model.localPosition = new Vector3(0f, -0.06f, 0f);
            model.localRotation = Quaternion.Identity;
        }
        model.gameObject.name = HeroName;
        HeroController.SetHero(hero);
    }

    public void InitGame()
    {
        bInAir = bJumpFlag = bGroundhit = bInJump = bInSprint = false;
        fCurrentUpwardVelocity = fCurrentHeight = tCurrentAngle = fCurrentDistance = 0f;
        bonusScore = 0;
        currentLevelSpeed = 1f;
        fCurrentDistanceOnPath = StartDistanceOnPath;
        SetMoving(false);
        iLanePosition = 0;
        fCurrentWalkSpeed = fMoveSpeedMin;
        // Places the rider at the start and computes fCurrentDistance, which the next line takes
        // as the zero point of the score. Taking the offset earlier would count the start distance
        // as points.
        SetTransform();
        distanceScoreOffset = fCurrentDistance;
    }

    public void StartGame() => SetMoving(true);

    private void SetMoving(bool moving)
    {
        HorseController?.SetMoving(moving);
        HeroController?.SetMoving(moving);
    }

    protected override void Update()
    {
        base.Update();
        if (!isInitialized || Scene?.GameStatus != HorseGameScene.GameStatuses.Normal)
            return;
        inputRight = VirtualInput.GetButtonDown(RightButton);
        inputLeft = VirtualInput.GetButtonDown(LeftButton);
        inputJump = VirtualInput.GetButtonDown(JumpButton);
        inputSprint = VirtualInput.GetButton(SprintButton);
        // The press is latched because it is seen in a single frame, while the jump starts in a
        // later physics step.
        if (inputJump && !IsInAir())
            bJumpFlag = true;
        // Sprint follows the held button and is refused from the jump request until landing.
        bInSprint = inputSprint && !bInAir && !bJumpFlag && !bInJump;
        HorseController?.SetSprinting(bInSprint);
        HeroController?.SetSprinting(bInSprint);
        // One press moves one lane, and the lane stays within -1, 0 and 1.
        if (inputRight && iLanePosition < 1)
            iLanePosition++;
        if (inputLeft && iLanePosition > -1)
            iLanePosition--;
        try
        {
            sounds?.Update(!IsInAir(), bInSprint);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
        }
    }

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        var scene = Scene;
        if (!isInitialized || scene == null)
            return;
        // After a successful finish the horse keeps running although Update no longer reads the
        // controls, so it holds the last chosen lane.
        bool running = scene.GameStatus == HorseGameScene.GameStatuses.Normal
                       || (scene.GameStatus == HorseGameScene.GameStatuses.GameOver && scene.GameOverIsSuccess);
        if (!running)
            return;
        float dt = Time.fixedDeltaTime;
        // Speed comes first because SetTransform uses it as this step's advance. StartJump follows
        // SetTransform so that it takes off from the height just set; the rise itself begins in
        // the next step.
        SetForwardSpeed(dt);
        SetTransform();
        if (bJumpFlag)
            StartJump();
        UpdateGait(dt);
        // Maps walk speed to the gait factor: 15 gives 0, 25 gives 1 and 35 gives 2.
        HorseController?.SetSpeedFactor((fCurrentWalkSpeed - fMoveSpeedMin) / 10f);
    }

    private void SetForwardSpeed(float dt)
    {
        // The result is distance per physics step, not per second: walk speed 25, a step of 0.02 s
        // and level speed 1.05 give 0.525, halved during a jump.
        float target = fCurrentWalkSpeed * dt * currentLevelSpeed;
        if (bInJump)
            target *= fJumpSpeedFactor;
        // Closes part of the gap each step, 4% on the ground and 2% in the air at 0.02 s, so speed
        // changes feel slower while jumping. The clamp keeps a long step from overshooting the
        // target.
        float blend = Math.Clamp((bInAir ? 1f : 2f) * dt, 0f, 1f);
        fCurrentForwardSpeed += (target - fCurrentForwardSpeed) * blend;
    }

    private void SetTransform()
    {
        var points = Scene?.CheckPointsMain;
        if (points == null)
            return;
        // The path must advance first: the angle, direction and midpoint read below, also by
        // CalculateHorizontalPosition, belong to the new distance.
        fCurrentDistanceOnPath = points.SetNextMidPointandRotation(fCurrentDistanceOnPath, fCurrentForwardSpeed);
        tCurrentAngle = points.CurrentAngle;
        // The distance on the path covers the current stretch only; adding the total of the
        // earlier ones keeps the score distance growing across patches.
        fCurrentDistance = fCurrentDistanceOnPath + (Scene?.PatchesRandomizer?.fPreviousTotalDistance ?? 0f);
        if (RotationContainer != null)
        {
            var e = RotationContainer.localEulerAngles;
            RotationContainer.localEulerAngles = new Vector3(e.X, -tCurrentAngle, e.Z);
        }
        CurrentDirection = points.CurrentDir;
        var p = CalculateHorizontalPosition(iLanePosition);
        // The ray runs from 20 above the rider to 100 below, so ground that rises ahead is still
        // found. If nothing is hit, the ground height is taken as 0.
        bGroundhit = Physics.Linecast(p + new Vector3(0f, 20f, 0f), p - new Vector3(0f, 100f, 0f), out hitInfo, KDContext.Layers.EnvironmentMask);
        fContactPointY = bGroundhit ? hitInfo.point.Y : 0f;
        float y;
        // In the air the height comes from the jump's own integration, which needs the contact
        // height found just above to detect landing.
        if (bInAir)
        {
            setCurrentJumpHeight();
            y = fCurrentHeight;
        }
        else
            y = fContactPointY + GroundClearance;
        transform.position = new Vector3(p.X, y, p.Z);
        // The blob follows the rider sideways but stays at ground height, also during a jump.
        if (Blob != null)
            Blob.position = new Vector3(p.X, fContactPointY + GroundClearance, p.Z);
    }

    private void StartJump()
    {
        bInSprint = false;
        bInAir = true;
        bJumpFlag = false;
        bInJump = true;
        HorseController?.JumpAnimation();
        fCurrentUpwardVelocity = fJumpPush;
        // The jump integrates from the rider's present height, so it starts without a jump in
        // position on raised ground too.
        fCurrentHeight = transform.position.Y;
    }

    private void UpdateGait(float dt)
    {
        // Without sprint the speed climbs from 15 to 25 in about 2 s. A sprint adds the next 10 in
        // about 0.4 s, and releasing it loses them in about 0.5 s.
        float target = bInSprint ? fMoveSpeedSprint : fMoveSpeedMax;
        if (fCurrentWalkSpeed < target)
            fCurrentWalkSpeed += (bInSprint ? fMoveSprintAcceleration : fMoveAcceleration) * dt;
        else if (fCurrentWalkSpeed > target)
            fCurrentWalkSpeed -= fMoveSprintDeceleration * dt;
    }

    /// <summary>The rider's place across the path for <paramref name="lane"/>, easing the strafe position toward it.</summary>
    public Vector3 CalculateHorizontalPosition(int lane)
    {
        var dir = Scene?.CheckPointsMain?.CurrentDir ?? Vector3.UnitZ;
        // Turns the direction by about a quarter circle in the ground plane: riding along +Z gives
        // a side vector of about (-1, 0).
        var side = new Vector2(dir.X * 0.000115709f - dir.Z, dir.X + dir.Z * 0.000115709f);
        // A direction of zero length yields no sideways offset instead of a division by zero.
        side = side.Length() > 0.00001f ? Vector2.Normalize(side) : Vector2.Zero;
        // Each call moves fCurrentStrafePosition, so call this once per physics step and not
        // merely to query a place. At 0.02 s the step is 0.1: a change to the next lane takes ten
        // steps, and the limits stop it exactly on the lane.
        float step = fStrafeSpeedMultiplier * Time.fixedDeltaTime;
        if (lane > 0)
            fCurrentStrafePosition = MathF.Min(fCurrentStrafePosition + (fCurrentStrafePosition < 1f ? step : 0f), 1f);
        else if (lane < 0)
            fCurrentStrafePosition = MathF.Max(fCurrentStrafePosition - (fCurrentStrafePosition > -1f ? step : 0f), -1f);
        else if (fCurrentStrafePosition > 0f)
            fCurrentStrafePosition = MathF.Max(fCurrentStrafePosition - step, 0f);
        else if (fCurrentStrafePosition < 0f)
            fCurrentStrafePosition = MathF.Min(fCurrentStrafePosition + step, 0f);
        // The minus sign undoes the direction of the side vector: riding along +Z in lane 1, the
        // offset -6 times a side of -1 puts the rider at +6 on X.
        fHorizontalDistance = MathF.Min(fCurrentStrafePosition * -strafeDistance, MaxHorizontalDistance);
        var mid = Scene?.CheckPointsMain?.Current_MidPoint ?? Vector2.Zero;
        float height = RotationContainer != null ? RotationContainer.position.Y : transform.position.Y;
        // The midpoint is a two-dimensional ground point, so its Y is the world's Z.
        return new Vector3(mid.X + side.X * fHorizontalDistance, height, mid.Y + side.Y * fHorizontalDistance);
    }

    /// <summary>One step of the jump's height under its own gravity; landing ends the jump.</summary>
    public void setCurrentJumpHeight()
    {
        float dt = Time.fixedDeltaTime;
        // Velocity is updated before height. A push of 5 against gravity 8 rises about 1.5 units
        // and returns to the starting height after about 1.25 s. The clamp keeps a drop onto lower
        // ground from falling faster than the push.
        fCurrentUpwardVelocity = Math.Clamp(fCurrentUpwardVelocity - JumpGravity * dt, -fJumpPush, fJumpPush);
        fCurrentHeight += fCurrentUpwardVelocity * dt;
        // Landing is judged against the ground under the present place, so rising ground ends a
        // jump sooner and falling ground later.
        if (fCurrentHeight >= fContactPointY)
            return;
        fCurrentHeight = fContactPointY;
        bInAir = false;
        bInJump = false;
    }

    public void StumblePlayer()
    {
        var scene = Scene;
        // A stumble is fatal only while the enemy is chasing; otherwise, or with no enemy, the
        // scene handles it.
        if (scene?.enemyController != null && scene.enemyController.IsChasingPlayer())
            KillPlayer();
        else
            scene?.ProcessStumble();
    }

    public void KillPlayer()
    {
        HorseController?.DeathAnimation();
        HeroController?.DeathAnimation();
        // A crash can happen in mid-jump, so the rider is set down before the scene learns of the
        // death. The running sounds stop before the death sound, since stopping them afterwards
        // could cut it off.
        PushToGround();
        sounds?.Stop();
        sounds?.PlayDeathSfx();
        Scene?.NotifyCharacterDeath(false);
    }

    public void PushToGround()
    {
        var p = transform.position;
        // Searches downward from the rider's own height; if no ground is hit, the position stays
        // unchanged.
        if (Physics.Linecast(p, p - new Vector3(0f, 100f, 0f), out var hit, KDContext.Layers.EnvironmentMask))
            transform.position = p with { Y = hit.point.Y + GroundClearance };
    }

    public void SetSoundsPaused(bool paused)
    {
        try
        {
            sounds?.SetPaused(paused);
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex, "Error setting horse sounds paused");
        }
    }

    public void PlaySuccessSfx()
    {
        sounds?.Stop();
        sounds?.PlaySuccessSfx();
    }

    public void PlayCompleteSfx()
    {
        sounds?.Stop();
        sounds?.PlayCompleteSfx();
    }

    /// <summary>
    /// Patch indexes up to 1 keep the base speed; each later one adds 5%, so index 2 gives 1.05 and
    /// index 5 gives 1.2.
    /// </summary>
    public void NotifyNewPatchGenerated(int currentPatchIdx) => currentLevelSpeed = 1f + LevelSpeedPerPatch * Math.Max(currentPatchIdx - 1, 0);

    public float GetCurrentForwardSpeed() => fCurrentForwardSpeed;

    public int GetCurrentLane() => iLanePosition;

    public float GetCurrentWalkSpeed() => fCurrentWalkSpeed;

    public float GetCurrentPlayerRotation() => tCurrentAngle;

    public float GetCurrenRotationContainer() => tCurrentAngle;

    /// <summary>
    /// The next SetTransform advances from this value, and the total distance is then computed from
    /// it.
    /// </summary>
    public void SetCurrentDistanceOnPath(float value) => fCurrentDistanceOnPath = value;

    public static Vector2 rotateAlongZAxis(Vector2 v, float angle)
    {
        // The angle is given in degrees; turning (1, 0) by 90 gives (0, 1).
        float r = angle / TrackGeometry.DegreesPerRadian;
        return new Vector2(v.X * MathF.Cos(r) - v.Y * MathF.Sin(r), v.X * MathF.Sin(r) + v.Y * MathF.Cos(r));
    }

    private static bool IsRunning => Scene?.GameStatus == HorseGameScene.GameStatuses.Normal;

    private void FrontCollider_OnPowerupCollision(PowerupScriptCS powerup, GameObject collisionObject) => Guarded(() => PickCoin(powerup));

    private void SideCollider_OnPowerupCollision(PowerupScriptCS powerup, GameObject collisionObject) => Guarded(() => PickCoin(powerup));

    private void FrontCollider_OnObstacleCollision(ObstacleScriptCS obstacle, GameObject collisionObject, bool isBonus) => Guarded(() =>
    {
        // A frontal hit kills at once, whether or not the enemy is chasing, unless the touched
        // part is a bonus part, which pays 100 points.
        if (!isBonus)
        {
            KillPlayer();
            return;
        }
        bonusScore += BonusPoints;
        obstacle.BonusEffect(collisionObject);
        sounds?.PlayCoinSfx();
        Scene?.ZoomCurrentScore();
    });

    private void SideCollider_OnObstacleCollision(ObstacleScriptCS obstacle, GameObject collisionObject, bool isBonus) => Guarded(() =>
    {
        // Touching a bonus part with the flank has no effect: neither points nor a stumble.
        if (!isBonus)
            StumblePlayer();
    });

    private void PickCoin(PowerupScriptCS coin)
    {
        // The points are added before the effect and sound, so they still count if one of those
        // throws.
        bonusScore += CoinPoints;
        coin.PickedUpEffect();
        sounds?.PlayCoinSfx();
        Scene?.ZoomCurrentScore();
    }

    private static void Guarded(Action handler)
    {
        // Contacts during the countdown, a pause or after the end are dropped, so coins touched
        // after a win add nothing. Exceptions are logged here and do not reach the collider that
        // raised the event.
        if (!IsRunning)
            return;
        try
        {
            handler();
        }
        catch (Exception ex)
        {
            LogHelper.LogCaught(ex);
        }
    }
}
