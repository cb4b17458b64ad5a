using System.Collections;
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Navigation;
using Keldra.Engine.Physics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using Assets.Scripts;
using Vantor.KeldraARPG1.Game.Controllers.Player;
using Vantor.KeldraARPG1.Game.Scenes;

using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// The hero's controller while the bot plays: the hero controller with the player's stick replaced by a navigation
/// agent that only plans (the capsule still moves the hero), choosing by itself whom to fight, which prop or chest
/// to break open and which spell to cast.
/// </summary>
public sealed class AutoModeHeroController : HeroController
{
    public const float SteerArrival = 0.5f;
    public const float FightViewDistance = 18f;
    public const float ReachFactor = 0.8f;
    /// <summary>Health, magic and their thresholds are in percent of the maximum.</summary>
    public const float HealBelowPct = 70f;
    public const float ToggleOffMagicPct = 10f;
    public const float ToggleOnMagicPct = 30f;
    public const float AgentAcceleration = 12f;

    /// <summary>Seconds a foe or prop the hero could not get at is passed over.</summary>
    public const float GiveUpSeconds = 30f;

    /// <summary>Health in percent below which a hero with a foe at his side rolls out of its blows (the potions come first, at half health).</summary>
    public const float RollOutBelowPct = 35f;

    /// <summary>Foes within this distance stand at the hero's side; <see cref="CrowdCount"/> of them hem him in.</summary>
    public const float CrowdRadius = 3f;
    public const int CrowdCount = 3;

    /// <summary>Seconds between two rolls out of danger, so the hero fights between them.</summary>
    public const float RollOutInterval = 3f;

    private static readonly Vector3 FightOffset = new(0f, 1f, 0f);
    private static readonly Vector3 SpellProbeOffset = new(0f, 1.5f, 0f);

    public NavMeshAgent? agent;
    public bool isAgentPaused, isAgentStopped;
    public float checkSpellTime;
    public float checkSpellInterval = 2.5f;
    public GameObject? currentTarget;

    /// <summary>The position last asked of <see cref="MoveToTarget"/>; none after <see cref="ResumeAgent"/>.</summary>
    public Vector3? destination;

    public bool IsAgentStopped => isAgentStopped;

    /// <summary>True while the fight step holds a living foe.</summary>
    public bool IsFighting => currentTarget != null && currentTarget.GetComponent<CharBaseController>() is { IsDead: false };

    /// <summary>True when the last fight check chose a foe that is falling.</summary>
    public bool IsHeldByNonFighter { get; private set; }

    private readonly Dictionary<GameObject, float> givenUp = [];
    private float sidestepUntil = float.MinValue;
    private float nextRollOutTime = float.MinValue;
    private readonly List<CharBaseController> crowd = [];
    private float sidestepSide = 1f;
    private bool rollStraight;
    private AutoFightTactics? tactics;
    private AutoBossRest? rest;

    /// <summary>The boss-fight tactics the fight step goes by.</summary>
    public AutoFightTactics Tactics => tactics ??= new AutoFightTactics(this);

    /// <summary>The rest before a boss.</summary>
    public AutoBossRest Rest => rest ??= new AutoBossRest(this);

    public override void Initialize()
    {
        if (isInitialized)
            return;
        if (GetComponent<NavMeshObstacle>() is { } obstacle)
        {
            obstacle.enabled = false;
            Object.Destroy(obstacle);
        }
        runSpeed = KDConsts.CharParams.AutoModeRunSpeed;
        var capsule = GetComponent<CharacterController>();
        agent = gameObject.AddComponent<NavMeshAgent>();
        agent.radius = capsule?.radius ?? ColliderRadius;
        agent.height = capsule?.height ?? ColliderHeight;
        agent.speed = runSpeed;
        agent.acceleration = AgentAcceleration;
        agent.updatePosition = false;
        agent.updateRotation = false;
        base.Initialize();
    }

    /// <summary>Casts asked of the input engine, the spell check, then the agent's way turned into the stick.</summary>
    protected override void UpdateControl(InputEngine inputEngine)
    {
        inputEngine.Update();
        if (animators.Count > 0)
        {
            if (canAction)
            {
                float speed = agent?.velocity.Length() ?? 0f;
                animatorSetFloat(MoveSpeedParameter, speed);
                animatorSetBool(MovingParameter, speed > 0f);
            }
            if (inputEngine.InputCast)
            {
                canAction = true;
                isGrounded = true;
                Cast(inputEngine.CastOption);
            }
        }
        // Spells are pressed in a fight, not at the empty air on the way or while resting; a boss fight's are the tactics'.
        if (IsFighting && !Rest.IsResting && !Tactics.IsBossFight())
            CheckSpells();
        inputVec = Vector3.Zero;
        if (!isAgentPaused && !isAgentStopped && canMove && !IsDead)
            Steer();
        sounds?.Update(currVelocity);
    }

    private void Steer()
    {
        if (agent == null || destination is not { } target)
            return;
        var here = transform.position;
        var point = agent.hasPath ? agent.nextPosition : agent.destination;
        if (Vector3.Distance(point, here) < SteerArrival)
            point = agent.destination;
        var direction = point - here;
        direction = direction.Length() > 0.00001f ? Vector3.Normalize(direction) : Vector3.Zero;
        inputVec = new Vector3(direction.X, 0f, direction.Z);
        // A side step holds the stick across the way, as a player works round what the way does not know of.
        if (Time.time < sidestepUntil)
            inputVec = new Vector3(-direction.Z * sidestepSide, 0f, direction.X * sidestepSide);
        // Out of a blow's reach the stick is held straight away from it, as a player does, whatever the way's next corner.
        if (Tactics.IsEscaping)
            inputVec = Tactics.EscapeStick(here);
        KeepAgentOnHero(here + inputVec * runSpeed * Time.deltaTime, target);
    }

    /// <summary>
    /// The agent only plans, so its own walk drifts from the hero: each frame it is set on the place the hero's
    /// step takes him to and finds its way from there, keeping its pace, so that its next position leads the hero
    /// along the way by one frame of its walk (a way still being searched is left to finish).
    /// </summary>
    private void KeepAgentOnHero(Vector3 heroNext, Vector3 target)
    {
        if (agent!.pathPending)
            return;
        agent.Move(heroNext - agent.nextPosition);
        agent.ResetPath();
        agent.SetDestination(target);
    }

    /// <summary>Asks the agent for a way to the position; false while rolling (the old way is kept) or when no way is found.</summary>
    public bool MoveToTarget(Vector3 target)
    {
        if (isRolling || agent == null)
            return false;
        destination = target;
        return agent.SetDestination(target) && (agent.hasPath || agent.pathPending);
    }

    public bool MoveToTarget(GameObject target) => MoveToTarget(target.transform.position);

    /// <summary>
    /// How far the hero still has to walk along the agent's way to the position, and whether that way reaches it
    /// (else it ends where the mesh does); none while no way to the position is planned. While a new way is being
    /// searched, the last one found stands.
    /// </summary>
    public (float Way, bool Reaches)? WayLeft(Vector3 target)
    {
        if (agent == null || destination is not { } asked || Vector3.Distance(asked, target) >= 1f)
            return lastWay = null;
        if (agent.pathPending)
            return lastWay;
        if (!agent.hasPath || agent.pathStatus == NavMeshPathStatus.PathInvalid)
            return lastWay = null;
        return lastWay = (Vector3.Distance(transform.position, agent.nextPosition) + agent.remainingDistance, agent.pathStatus == NavMeshPathStatus.PathComplete);
    }

    private (float Way, bool Reaches)? lastWay;

    /// <summary>The foe or prop the hero cannot get at is passed over for <see cref="GiveUpSeconds"/>, so the bot goes on with its task.</summary>
    public void GiveUp(GameObject target)
    {
        givenUp[target] = Time.time + GiveUpSeconds;
        if (currentTarget == target)
            currentTarget = null;
        SetCurrentTarget(null);
    }

    private bool IsGivenUp(GameObject target)
    {
        if (!givenUp.TryGetValue(target, out float until))
            return false;
        if (Time.time < until)
            return true;
        givenUp.Remove(target);
        return false;
    }

    /// <summary>
    /// Faces the closest enemy in view, else the closest unopened prop or chest in sight, and fights it: shoots or
    /// swings when it stands within 0.8 of the reach (in sight for a bow, in the swing's arc for a blade), else walks
    /// up to it. What was given up is passed over. True while there is a fight.
    /// </summary>
    public bool CheckForEnemies()
    {
        IsHeldByNonFighter = false;
        if (isRolling || Weapon1?.Equipment is not { } weapon)
            return false;
        Tactics.DrinkBeforeItIsLate();
        if (Tactics.KeepOutOfBlows())
        {
            if (!canAction)
                SetAgentPaused(true);
            return true;
        }
        var found = AIUtils.GetClosestAttackTarget(transform, FightOffset, 360f, FightViewDistance, KDContext.Layers.HeroAttackTargetMask, FightOffset,
            KDContext.Layers.HeroAttackIgnoreMask, true, currentTarget, weapon.IsRanged);
        if (found != null && IsGivenUp(found))
        {
            currentTarget = null;
            return false;
        }
        if (found == null)
        {
            if (currentTarget == null || !IsFightable(currentTarget))
                return false;
            if (!canAction)
            {
                SetAgentPaused(true);
                return true;
            }
            MoveToTarget(currentTarget);
            return true;
        }
        if (IsFightable(found))
        {
            found = Tactics.PreferredFoe(found);
            Rest.EndRest();
        }
        currentTarget = found;
        if (!IsFightable(found))
        {
            IsHeldByNonFighter = found.GetComponent<CharBaseController>() != null;
            currentTarget = null;
            return false;
        }
        SetCurrentTarget(found);
        FaceTo(found.transform.position);
        if (!canAction)
        {
            SetAgentPaused(true);
            return true;
        }
        if (RollOutOfDanger())
            return true;
        if (weapon.IsRanged)
        {
            if (AIUtils.GetObjectsInSight(transform, KDConsts.CharParams.SightOffset, 360f, ReachFactor * GetRangedAttackDistance(), AttackTargetMask,
                    KDConsts.CharParams.TargetOffset, KDContext.Layers.HeroAttackIgnoreMask, false, false).Contains(found))
            {
                StopAgent();
                if (!Tactics.CastWhatTheFightCallsFor(found, true))
                    AttackRanged();
                return true;
            }
        }
        else if (AIUtils.GetObjectsInSight(transform, KDConsts.CharParams.SightOffset, weapon.GetMeleeAttackAngle(out _), ReachFactor * GetMeleeAttackDistance(),
                     AttackTargetMask, KDConsts.CharParams.TargetOffset, AttackMeleeIgnoreMask, true, false).Contains(found))
        {
            StopAgent();
            if (!Tactics.HoldsSwing() && !Tactics.CastWhatTheFightCallsFor(found, true))
                AttackMelee();
            return true;
        }
        if (!Tactics.CastWhatTheFightCallsFor(found, false))
            MoveToTarget(found);
        return true;
    }

    /// <summary>A living foe, or a prop or chest not yet opened that the hero sees (one behind a wall is not met yet).</summary>
    private bool IsFightable(GameObject target)
    {
        if (target.GetComponent<CharBaseController>() is { } foe)
            return !foe.IsDead;
        return target.GetComponentInParent<BreakableObject>() is { HasBeenOpened: false }
            && AIUtils.IsTargetInSight(transform, FightOffset, 360f, FightViewDistance, target, FightOffset, false, out _, out _, KDContext.Layers.HeroAttackIgnoreMask, false, true) != null;
    }

    private void FaceTo(Vector3 position)
    {
        var look = Flat(position - transform.position);
        if (look.LengthSquared() > 1e-6f)
            transform.rotation = QuaternionEx.LookRotation(Vector3.Normalize(look), Vector3.UnitY);
    }

    /// <summary>
    /// At most one spell every <see cref="checkSpellInterval"/>: toggles go off at 10 % magic or less (or without a
    /// casting chance) and on from 30 %; another spell ready and paid for is cast on a draw below its chance when its
    /// conditions hold. True when a spell was cast.
    /// </summary>
    public bool CheckSpells()
    {
        if (checkSpellTime < checkSpellInterval)
            checkSpellTime += Time.deltaTime;
        if (Hero is not { } record || !canAction || record.Spells.Count == 0 || checkSpellTime < checkSpellInterval)
            return false;
        checkSpellTime = 0f;
        float magic = record.GetCurrentMagicPct();
        for (int i = 0; i < record.Spells.Count; i++)
        {
            var spell = record.Spells[i];
            if (spell == null || spell.IsPassive)
                continue;
            int chance = AutoSpellRules.GetAutoSpellPct(spell.SpellType);
            if (spell.IsToggle)
            {
                if (chance == 0 || magic <= ToggleOffMagicPct)
                    spell.IsToggleActive = false;
                else if (magic >= ToggleOnMagicPct)
                    spell.IsToggleActive = true;
                continue;
            }
            if (!spell.IsCastable(record))
                continue;
            if (KDGameContext.Rnd.Next(1, 101) < chance && CheckSpellConditions(spell))
            {
                AutoPlay.Log.Log("CAST", spell.SpellType.ToString(), spell.SpellLevel);
                CastSpell(spell, i + 1);
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Whether the spell is worth casting now: one aimed at a friend or a foe needs one within its reach; a summons
    /// waits for the last one to go; a heal needs a friend at 70 % health or less; any other with an effect over time
    /// is not cast again on a target that still carries that effect.
    /// </summary>
    public bool CheckSpellConditions(GameCardSpell spell)
    {
        CharBaseController? target = null;
        bool looked = spell.AITarget is GameCardSpell.SpellTargets.Ally or GameCardSpell.SpellTargets.Enemy;
        if (looked)
        {
            target = GetTargetForSpellInRange(spell.AITarget != GameCardSpell.SpellTargets.Ally, spell.AIDistance);
            if (target == null)
                return false;
        }
        switch (spell.MainEffect?.EffectType)
        {
            case GameCardSpell.EffectTypes.Summon or GameCardSpell.EffectTypes.SummonAllyTimed:
                return Char != null && GameScene.Instance?.HasSummons(Char.CharId) != true;
            case GameCardSpell.EffectTypes.RestoreHP:
                return target?.Char is { } wounded && wounded.GetCurrentHealthPct() <= HealBelowPct;
        }
        var overTime = spell.Effects.FirstOrDefault(e => e.Length == GameCardSpell.SpellLengths.OverTime);
        return overTime == null || !looked || target!.Char?.HasSpellEffectByType(overTime.EffectType) != true;
    }

    /// <summary>The first foe (or friend) within the distance of a point above the hero's head, as the physics query gives them.</summary>
    public CharBaseController? GetTargetForSpellInRange(bool isEnemy, float distance)
    {
        var mask = isEnemy ? KDContext.Layers.HeroSpellEnemyTargetMask : KDContext.Layers.HeroSpellAllyTargetMask;
        var found = AIUtils.GetCharactersInRange(transform, SpellProbeOffset, distance, mask, false);
        return found.Count > 0 ? found[0] : null;
    }

    /// <summary>True while a side step, and the way back onto the path after it, lasts.</summary>
    public bool IsSidestepping => Time.time < sidestepUntil + SidestepReturn;

    public const float SidestepReturn = 1f;

    /// <summary>For the seconds given the stick is held across the way, to the left or to the right, and the way is taken again after it.</summary>
    public void Sidestep(float seconds, bool toTheLeft)
    {
        sidestepUntil = Time.time + seconds;
        sidestepSide = toTheLeft ? 1f : -1f;
    }

    /// <summary>The controller's own roll check stays off; the bot rolls only out of danger (<see cref="RollOutOfDanger"/>).</summary>
    public bool CheckRoll() => false;

    /// <summary>
    /// The roll button pressed as a player presses it to get out of danger: facing his foe, with a foe at his side and
    /// little health left, or hemmed in by <see cref="CrowdCount"/> foes while below full health, the hero rolls, which
    /// turns him away from the foe or aside (<see cref="FrontRoll"/>); at most once every <see cref="RollOutInterval"/>.
    /// True when a roll starts.
    /// </summary>
    public bool RollOutOfDanger()
    {
        if (isRolling || !canRoll || Char is not { } hero || Time.time < nextRollOutTime)
            return false;
        AIUtils.GetCharactersInRange(transform, FightOffset, CrowdRadius, KDContext.Layers.HeroSpellEnemyTargetMask, false, crowd);
        int foes = crowd.Count(c => !c.IsDead);
        float health = hero.GetCurrentHealthPct();
        if (foes == 0 || (health >= RollOutBelowPct && (foes < CrowdCount || health >= 100f)))
            return false;
        nextRollOutTime = Time.time + RollOutInterval;
        Roll();
        return true;
    }

    /// <summary>The roll button pressed after turning to the point, so that the roll carries the hero straight towards it.</summary>
    public void RollTowards(Vector3 point)
    {
        if (isRolling || !canRoll)
            return;
        FaceTo(point);
        rollStraight = true;
        Roll();
    }

    /// <summary>A roll after turning about: back, right or left, drawn from the shared generator (straight on after <see cref="RollTowards"/>); the steering waits it out.</summary>
    public override IEnumerator FrontRoll()
    {
        animatorApplyRootMotion(true);
        animatorSetTrigger("RollTrigger");
        isRolling = true;
        canAction = false;
        SetAgentPaused(true);
        float turn = rollStraight ? 0f : KDGameContext.Rnd.Next(1, 4) switch
        {
            1 => 180f,
            2 => 90f,
            _ => -90f,
        };
        rollStraight = false;
        transform.rotation = Quaternion.Concatenate(transform.rotation, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180f));
        float length = animations?.GetBaseLength(RollClip) ?? 1f;
        yield return new WaitForSeconds(length > 0f ? length : 1f);
        isRolling = false;
        canAction = true;
        SetAgentPaused(false);
        animatorApplyRootMotion(false);
    }

    /// <summary>Suspends or resumes the steering; a stopped agent stays stopped until <see cref="ResumeAgent"/>.</summary>
    public void SetAgentPaused(bool paused)
    {
        if (!isAgentStopped)
            isAgentPaused = paused;
    }

    /// <summary>Drops the agent's way and holds the steering until <see cref="ResumeAgent"/>.</summary>
    public void StopAgent()
    {
        agent?.ResetPath();
        isAgentStopped = true;
    }

    /// <summary>Restarts the agent without a way and clears both the paused and the stopped state.</summary>
    public void ResumeAgent()
    {
        if (agent != null)
        {
            agent.enabled = false;
            agent.enabled = true;
            agent.ResetPath();
        }
        destination = null;
        isAgentPaused = false;
        isAgentStopped = false;
    }

    public override void Revive()
    {
        base.Revive();
        InitAnimators();
        ResumeAgent();
        canAction = true;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
