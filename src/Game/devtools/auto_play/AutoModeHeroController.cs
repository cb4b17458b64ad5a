using System.Collections;
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Navigation;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Game.Controllers.Player;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// Steers the map's hero controller for the bot as a player's stick would: a path is planned over the map's
/// navigation mesh to the target the bot names and its corners are followed through the controller's own
/// movement, and casts the hero's spells by their chances. It sets the stick after the controller has read the real input, so the next physics steps move the hero.
/// </summary>
public sealed class AutoModeHeroController : Behaviour
{
    public const float ArrivalDistance = 0.5f;
    public const float ReplanInterval = 1.5f;
    public const float SpellCheckInterval = 2.5f;

    private readonly NavMeshPath path = new();
    private Vector3[] corners = [];
    private int cornerIndex;
    private float sinceReplan;
    private float checkSpellTime;

    public HeroController? hero;
    public Vector3? destination;
    public bool isAgentPaused, isAgentStopped;

    public bool IsAgentStopped => isAgentStopped;

    /// <summary>Plans a way to the target's position; false when the hero is rolling.</summary>
    public bool MoveToTarget(Vector3 target)
    {
        if (hero == null || hero.isRolling)
            return false;
        bool changed = destination is not { } old || Vector3.Distance(old, target) > ArrivalDistance;
        destination = target;
        isAgentStopped = false;
        if (changed)
            Replan();
        return true;
    }

    public void StopAgent()
    {
        isAgentStopped = true;
        destination = null;
    }

    /// <summary>Suspends or resumes the steering; a stopped agent stays stopped until <see cref="ResumeAgent"/>.</summary>
    public void SetAgentPaused(bool paused)
    {
        if (!isAgentStopped)
            isAgentPaused = paused;
    }

    /// <summary>Drops the planned way and clears both the paused and the stopped state.</summary>
    public void ResumeAgent()
    {
        isAgentPaused = false;
        isAgentStopped = false;
        destination = null;
        corners = [];
        cornerIndex = 0;
    }

    /// <summary>The bot never rolls on its own account.</summary>
    public bool CheckRoll() => false;

    /// <summary>A roll after turning about: back, right or left, drawn from the shared generator; the steering waits it out.</summary>
    public IEnumerator FrontRoll()
    {
        if (hero == null)
            yield break;
        hero.animatorApplyRootMotion(true);
        hero.animatorSetTrigger("RollTrigger");
        hero.isRolling = true;
        hero.canAction = false;
        SetAgentPaused(true);
        float turn = KDGameContext.Rnd.Next(1, 4) switch
        {
            1 => 180f,
            2 => 90f,
            _ => -90f,
        };
        hero.transform.rotation = Quaternion.Concatenate(hero.transform.rotation, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180f));
        float length = hero.animations?.GetBaseLength(HeroController.RollClip) ?? 1f;
        yield return new WaitForSeconds(length > 0f ? length : 1f);
        hero.isRolling = false;
        hero.canAction = true;
        // The roll's own pause ends with it, also when the bot stopped the agent meanwhile.
        isAgentPaused = false;
        hero.animatorApplyRootMotion(false);
    }

    private void Replan()
    {
        sinceReplan = 0f;
        cornerIndex = 0;
        corners = [];
        if (hero == null || destination is not { } target)
            return;
        if (NavMesh.CalculatePath(hero.transform.position, target, NavMesh.AllAreas, path) && path.status == NavMeshPathStatus.PathComplete)
            corners = path.corners;
    }

    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (hero == null || isAgentStopped || isAgentPaused || destination is not { } target || !hero.canMove || hero.IsDead)
            return;
        sinceReplan += Time.deltaTime;
        if (sinceReplan > ReplanInterval)
            Replan();
        var here = hero.transform.position;
        while (cornerIndex < corners.Length && Flat(corners[cornerIndex] - here).Length() < ArrivalDistance)
            cornerIndex++;
        var point = cornerIndex < corners.Length ? corners[cornerIndex] : target;
        var direction = Flat(point - here);
        hero.inputVec = direction.Length() > 0.00001f ? Vector3.Normalize(direction) : Vector3.Zero;
    }

    /// <summary>
    /// At most one spell every <see cref="SpellCheckInterval"/>: toggles go off below 10 % magic (or without a casting
    /// chance) and on from 30 %; another spell ready and paid for is cast on a draw below its chance, when a foe stands
    /// within its reach for a spell aimed at foes. True when a spell was cast.
    /// </summary>
    public bool CheckSpells(bool foeInReach)
    {
        checkSpellTime = MathF.Min(checkSpellTime + Time.deltaTime, SpellCheckInterval);
        if (hero?.Hero is not { } record || !hero.canAction || record.Spells.Count == 0 || checkSpellTime < SpellCheckInterval)
            return false;
        checkSpellTime = 0f;
        float magic = record.GetCurrentMagicPct();
        foreach (var spell in record.Spells)
        {
            if (spell == null || spell.IsPassive)
                continue;
            int chance = AutoSpellRules.GetAutoSpellPct(spell.SpellType);
            if (spell.IsToggle)
            {
                if (chance == 0 || magic <= 0.1f)
                    spell.IsToggleActive = false;
                else if (magic >= 0.3f)
                    spell.IsToggleActive = true;
                continue;
            }
            if (!spell.IsCastable(record) || KDGameContext.Rnd.Next(1, 101) >= chance)
                continue;
            if (spell.AITarget == GameCardSpell.SpellTargets.Enemy && !foeInReach)
                continue;
            hero.CastSpell(spell, spell.ButtonBinding);
            return true;
        }
        return false;
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
