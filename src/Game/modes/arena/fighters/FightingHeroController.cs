/*
 * Splits the player's fighter over two loops: Update reads the buttons and throws the punches, and
 * FixedUpdate applies the stored walk and block. SetHero stores the slot hero and then runs
 * Initialize, which finds the components and dresses the model; input is ignored until Activate
 * has been called as well. Both loops obey the inherited canAction and canMove flags, so a fighter
 * that cannot act neither punches nor holds a guard.
 */
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering.Figures;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Utilities;
using static Vantor.KeldraARPG1.Common.KDConsts.Fighting;

namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>
/// The fighter the player drives: "Right" and "Left" walk, "FBlock1" holds a block, "FAttack1" to "FAttack3" throw
/// the three punches. Only the slot hero's sex is taken (model and voice); it always wears three plain clothes and
/// its numbers come from the fight quest.
/// </summary>
public class FightingHeroController : FightingBaseController
{
    public const string RightControl = "Right";
    public const string LeftControl = "Left";
    public const string BlockControl = "FBlock1";
    public const string Attack1Control = "FAttack1";
    public const string Attack2Control = "FAttack2";
    public const string Attack3Control = "FAttack3";

    public Hero? Hero;
    protected CharacterMountPoints? mountPoints;
    protected CharacterController? cc;
    protected Vector3 inputVec;
    protected bool isActivated;
    protected bool inputRight, inputLeft, inputBlockH, inputBlockL, inputAttack1, inputAttack2, inputAttack3, inputAttack4;

    /// <summary>
    /// Falls back to 0.4 while cc is null, as it is before Initialize.
    /// </summary>
    public override float ColliderRadius => cc?.radius ?? 0.4f;
    public override float ColliderHeight => cc?.height ?? 1.8f;
    public override bool IsHero => true;
    public override FighterSoundSet SoundSet => FighterSoundSets.Hero(Hero?.IsFemale == true);

    public bool IsActivated => isActivated;

    public void SetHero(Hero? hero)
    {
        // Has to be set before Initialize, because InitEquipment reads the sex from it. Once
        // isInitialized is set, a further call changes Hero and with it the voices, but not the
        // clothes.
        Hero = hero;
        Initialize();
    }

    public void Activate() => isActivated = true;

    public CharacterMountPoints? GetMountPoints() => mountPoints;

    public override void Initialize()
    {
        if (isInitialized)
            return;
        cc = GetComponent<CharacterController>();
        mountPoints = GetComponent<CharacterMountPoints>() ?? GetComponentInChildren<CharacterMountPoints>(true);
        var centre = cc?.center ?? Vector3.Zero;
        InitCharacterBlob(centre.X, 0.05f, centre.Z, 1.3f);
        InitEquipment();
        base.Initialize();
    }

    public void InitEquipment()
    {
        try
        {
            // A throwaway hero carries the plain clothes, so the player's own equipment slots are
            // not written to. Without a Hero the model is dressed as not female.
            var dressed = new Hero();
            dressed.SetFemale(Hero?.IsFemale ?? false);
            dressed.EquipmentSlots.Set(KDConsts.EquipSlots.Lower, new GameCardEquipment(KDConsts.EquipCardTypes.LowerPoor1, KDConsts.EquipRarities.A_Common));
            dressed.EquipmentSlots.Set(KDConsts.EquipSlots.Body, new GameCardEquipment(KDConsts.EquipCardTypes.BodyPoor1, KDConsts.EquipRarities.A_Common));
            dressed.EquipmentSlots.Set(KDConsts.EquipSlots.Boots, new GameCardEquipment(KDConsts.EquipCardTypes.BootsPoor1, KDConsts.EquipRarities.A_Common));
            HeroInitializer.MountEquipments(gameObject, dressed);
            FighterBodies.StripToTheWaist(gameObject, dressed);
        }
        catch (Exception ex)
        {
            // A failure to dress the model is only logged, so Initialize still goes on to
            // base.Initialize.
            LogHelper.LogException(ex);
        }
    }

    protected override void Update()
    {
        if (!isInitialized || !isActivated || IsDead)
            return;
        // Cleared ahead of the checks below, so that a frame which stops early leaves no held
        // block from the frame before for FixedUpdate to apply.
        inputRight = inputLeft = inputBlockH = inputBlockL = inputAttack1 = inputAttack2 = inputAttack3 = inputAttack4 = false;
        if (animators.Count == 0)
        {
            Debug.LogError("ERROR: There is no animator for character.");
            return;
        }
        if (!canAction)
            return;
        inputRight = VirtualInput.GetButton(RightControl);
        inputLeft = VirtualInput.GetButton(LeftControl);
        inputBlockH = VirtualInput.GetButton(BlockControl);
        // Punches react to the press and not to the hold, so keeping the button down does not
        // repeat them; walking and blocking last as long as their buttons are held.
        inputAttack1 = VirtualInput.GetButtonDown(Attack1Control);
        inputAttack2 = VirtualInput.GetButtonDown(Attack2Control);
        inputAttack3 = VirtualInput.GetButtonDown(Attack3Control);
        // Right wins when both arrows are held, and without canMove neither counts.
        inputVec = canMove && inputRight ? Vector3.UnitX : canMove && inputLeft ? -Vector3.UnitX : Vector3.Zero;
        // At most one punch is thrown per frame: pressed together, "FAttack2" goes before
        // "FAttack3", and that before "FAttack1".
        if (inputAttack2)
            AttackMelee(AttackTypes.PunchH);
        else if (inputAttack3)
            AttackMelee(AttackTypes.PunchX);
        else if (inputAttack1)
            AttackMelee(AttackTypes.PunchL);
    }

    protected override void FixedUpdate()
    {
        base.FixedUpdate();
        if (!isInitialized || !isActivated || IsDead)
            return;
        IsBlockingH = canAction && inputBlockH;
        animatorSetBool("BlockingH", IsBlockingH);
        // Reset first, so that standing still, whether blocking or unable to move, leaves the
        // speed at zero.
        currSpeed = 0f;
        if (!canMove || IsBlockingH)
            return;
        // An idle inputVec has no length, and normalising it would give NaN.
        var direction = inputVec.Length() > 1e-5f ? Vector3.Normalize(inputVec) : Vector3.Zero;
        // KeepApart takes the x from before the step, so it must be read ahead of the move,
        // whichever of the two ways below makes it.
        float xBefore = transform.position.X;
        if (cc != null)
            cc.Move(new Vector3(direction.X * MoveSpeed * Time.fixedDeltaTime, 0f, 0f));
        else
            transform.position += new Vector3(direction.X * MoveSpeed * Time.fixedDeltaTime, 0f, 0f);
        KeepApart(xBefore);
        currSpeed = direction.X * MoveSpeed;
    }
}
