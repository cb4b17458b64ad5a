using System.Collections;
using System.Numerics;
using Assets.Scripts;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.Game.Controllers.Player;

/// <summary>
/// The hero's frame: input turned into a direction seen from the camera and at most one action (roll before
/// attack before cast); each physics step grounds, turns and moves the capsule with gravity; after the frame the
/// animator learns how fast the hero goes.
/// </summary>
public partial class HeroController
{
    public const string RollClip = "Roll-Forward";

    protected override void Update()
    {
        base.Update();
        if (!isInitialized || inputEngine == null)
            return;
        RunBaseUpdate();
        if (IsStunned)
            return;
        UpdateControl(inputEngine);
    }

    /// <summary>The frame's control of an unstunned hero: the player's input read and acted on.</summary>
    protected virtual void UpdateControl(InputEngine inputEngine)
    {
        inputEngine.Update();
        inputVec = CameraRelativeInput(Camera.main, inputEngine.InputHorizontal, inputEngine.InputVertical);
        if (!AnimatorsReady())
        {
            Debug.LogError("ERROR: There is no animator for character.");
            return;
        }
        if (!canMove || IsDead)
            inputVec = Vector3.Zero;
        if (inputEngine.InputRoll && !isRolling && canRoll)
            Roll();
        else if (inputEngine.InputAttack && canAction)
            Attack();
        else if (inputEngine.InputCast && (canAction || inputEngine.CastOptionType == InputEngine.SpellsCastTypes.OneTime))
            Cast(inputEngine.CastOption);
        sounds?.Update(currVelocity);
    }

    /// <summary>
    /// The stick's vertical axis along the camera's flattened forward, the horizontal one a quarter turn to its
    /// right; no camera, or one looking straight down, gives no movement.
    /// </summary>
    public static Vector3 CameraRelativeInput(Camera? camera, float horizontal, float vertical)
    {
        if (camera == null)
            return Vector3.Zero;
        var forward = camera.transform.forward;
        forward.Y = 0f;
        if (forward.Length() <= 1e-5f)
            return Vector3.Zero;
        forward = Vector3.Normalize(forward);
        return new Vector3(vertical * forward.X + horizontal * forward.Z, 0f, vertical * forward.Z - horizontal * forward.X);
    }

    /// <summary>The primary weapon decides: a ranged card shoots, any other swings.</summary>
    public void Attack()
    {
        if (!canAction || Weapon1 == null || Weapon1.Equipment is not { } card)
            return;
        if (card.IsRanged)
            AttackRanged();
        else
            AttackMelee();
    }

    /// <summary>The spell bound to the button: a toggle flips (switching off its group first), any other is cast when it may be.</summary>
    public void Cast(int castOption)
    {
        var hero = Hero;
        if (hero == null)
            return;
        var spell = hero.Spells.Find(s => s != null && !s.IsPassive && s.ButtonBinding == castOption);
        if (spell == null)
        {
            LogHelper.LogDebug("WARNING! SPELL NOT FOUND WITH BUTTON BINDING: " + castOption);
            return;
        }
        if (spell.IsToggle)
        {
            if (!spell.IsToggleActive && !string.IsNullOrEmpty(spell.ToggleGroup))
            {
                foreach (var other in hero.Spells)
                {
                    if (other != null && other != spell && other.IsToggle && other.IsToggleActive && other.ToggleGroup == spell.ToggleGroup)
                        other.IsToggleActive = false;
                }
            }
            spell.IsToggleActive = !spell.IsToggleActive;
            return;
        }
        if (canAction && spell.IsCastable(hero))
            CastSpell(spell, castOption);
    }

    public void Roll()
    {
        if (!isRolling && canRoll)
            StartPausableCoroutine(FrontRoll());
    }

    public virtual IEnumerator FrontRoll()
    {
        animatorApplyRootMotion(true);
        animatorSetTrigger("RollTrigger");
        isRolling = true;
        float length = animations?.GetBaseLength(RollClip) ?? 1f;
        yield return new WaitForSeconds(length > 0f ? length : 1f);
        isRolling = false;
        animatorApplyRootMotion(false);
    }

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        if (!isInitialized)
            return;
        CheckForGrounded();
        if (canMove)
            currSpeed = UpdateMovement();
        if (currVelocity.Y > 0f)
            canRoll = false;
    }

    public void CheckForGrounded()
    {
        if (cc != null)
            isGrounded = canRoll = cc.isGrounded;
    }

    /// <summary>Moves the capsule one physics step; returns the input's length before it was capped at 1.</summary>
    public float UpdateMovement()
    {
        float length = inputVec.Length();
        var direction = length > 1f ? inputVec / length : inputVec;
        if (canMove)
            newVelocity = direction * runSpeed;
        RotateTowardsMovementDir();
        float dt = Time.deltaTime;
        newVelocity.Y = currVelocity.Y;
        if (!isGrounded)
            newVelocity.Y -= gravity * dt;
        currVelocity = newVelocity;
        if (cc != null)
            cc.Move(newVelocity * dt);
        return length;
    }

    public void RotateTowardsMovementDir()
    {
        if (inputVec.LengthSquared() < 1e-10f || isRolling)
            return;
        var facing = QuaternionEx.LookRotation(Vector3.Normalize(inputVec), Vector3.UnitY);
        transform.rotation = Quaternion.Slerp(transform.rotation, facing, MathF.Min(1f, Time.deltaTime * rotationSpeed));
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (!isInitialized)
            return;
        var local = Vector3.Transform(currVelocity, Quaternion.Inverse(transform.rotation));
        animatorSetFloat(MoveSpeedParameter, MoveSpeedOf(local, runSpeed));
        if (!IsDead && canMove)
        {
            bool moving = currSpeed > 0f;
            animatorSetBool(MovingParameter, moving);
            isMoving = moving;
        }
    }

    /// <summary>The animator's move speed: the sideways and forward parts of the local velocity summed, over the run speed.</summary>
    public static float MoveSpeedOf(Vector3 localVelocity, float runSpeed) => runSpeed > 0f ? MathF.Abs(localVelocity.X + localVelocity.Z) / runSpeed : 0f;

    /// <summary>Stops the hero at once, and its steps.</summary>
    public void StopMoving()
    {
        isMoving = false;
        currSpeed = 0f;
        inputVec = Vector3.Zero;
        currVelocity = Vector3.Zero;
        animatorSetBool(MovingParameter, false);
        animatorSetFloat(MoveSpeedParameter, 0f);
        sounds?.StopStepsSounds();
    }
}
