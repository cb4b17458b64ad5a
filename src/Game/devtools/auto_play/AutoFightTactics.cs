using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Navigation;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// How the bot's hero fights a crowd with a boss in it, as a careful player does: the boss's lesser helpers first,
/// out of the reach of a blow whose wind-up he sees and of foes' spell areas, striking between a lone boss's blows,
/// the stomp when foes crowd him, the other spells when a foe is in reach, a potion before his health runs low
/// while a boss is near, and the slower clock of a boss fight.
/// </summary>
public sealed class AutoFightTactics(AutoModeHeroController hero)
{
    /// <summary>Lesser foes within this distance are fought before a boss, and those that shoot or cast from afar within the second.</summary>
    public const float HelpersFirstRadius = 6f;
    public const float RangedHelpersRadius = 14f;

    /// <summary>Foes winding up a blow within this distance are watched.</summary>
    public const float WatchRadius = 9f;

    /// <summary>How far beyond a blow's reach the hero runs to, and how long after its landing he keeps away.</summary>
    public const float EscapeMargin = 0.6f;
    public const float EscapeAfterLanding = 0.15f;

    /// <summary>How long the hero runs out of a foe's spell area before he looks again.</summary>
    public const float AreaEscapeSeconds = 0.4f;

    /// <summary>Foes within the stomp's reach that make it worth its mana.</summary>
    public const float StompReach = 3.5f;
    public const int StompCrowd = 2;

    /// <summary>A boss within this distance counts as a boss fight for the spells and potions.</summary>
    public const float BossFightRadius = 10f;

    /// <summary>Health in percent below which a potion is drunk while a boss is near, and the seconds between two.</summary>
    public const float BossFightPotionBelowPct = 65f;
    public const float PotionInterval = 1f;

    /// <summary>
    /// The time scale of a boss fight: the bot's usual fast clock gives it a look at the fight only every few tenths
    /// of a second, far coarser than a player's eye, too coarse to see a boss's swing before it lands.
    /// </summary>
    public const float BossFightTimeScale = 2f;

    /// <summary>The time to spare between the hero's swing ending and a boss's next, and the longest a swing is held back.</summary>
    public const float HoldMargin = 0.1f;
    public const float HoldLongest = 2f;

    private readonly List<CharBaseController> near = [];
    private readonly AutoEnemyAreas areas = new();
    private Vector3 escapePoint;
    private float escapeUntil = float.MinValue;
    private float nextPotionTime = float.MinValue;
    private float nextPaceLook;
    private bool bossFightPace;
    private float holdUntil;
    private bool holding;

    /// <summary>True while the hero keeps out of the reach of a blow he saw wound up.</summary>
    public bool IsEscaping => Time.time < escapeUntil;

    /// <summary>
    /// The foe to fight in place of the one the fight search chose: a lesser foe close by (within reach the most
    /// wounded, else the nearest), else one that shoots or casts from afar, before a boss, and a foe that stands and
    /// fights before one running away out of reach; else the choice stands.
    /// </summary>
    public GameObject PreferredFoe(GameObject found)
    {
        var chosen = found.GetComponent<EnemyController>();
        if (chosen == null)
            return found;
        bool runsOff = IsRunningOff(chosen);
        if (!IsBoss(chosen) && !runsOff)
            return found;
        Foes(RangedHelpersRadius);
        EnemyController? helper = null, shooter = null, boss = null;
        foreach (var foe in near)
        {
            if (foe is not EnemyController e || e == chosen || IsRunningOff(e))
                continue;
            float distance = Flat(e.transform.position - hero.transform.position).Length();
            bool close = distance <= HelpersFirstRadius;
            if (IsBoss(e))
                boss ??= close ? e : null;
            else if (close)
                helper = helper == null || IsBetterHelper(e, distance, helper) ? e : helper;
            else if (e.Stats is { IsAttackRanged: true })
                shooter ??= e;
        }
        var instead = helper ?? shooter ?? (runsOff ? boss : null);
        return instead != null ? instead.gameObject : found;
    }

    /// <summary>A boss alone at the hero's side, without lesser foes within <see cref="HelpersFirstRadius"/>: the fight in which its swings are stepped out of.</summary>
    private bool IsDuel()
    {
        Foes(HelpersFirstRadius);
        return near.Exists(c => IsBoss(c as EnemyController)) && !near.Exists(c => c is EnemyController e && !IsBoss(e));
    }

    /// <summary>Of two helpers the one within the hero's reach, the more wounded one when both are, else the nearer (the first found).</summary>
    private bool IsBetterHelper(EnemyController candidate, float distance, EnemyController best)
    {
        float reach = hero.GetMeleeAttackDistance();
        bool inReach = distance <= reach + candidate.ColliderRadius;
        bool bestInReach = Flat(best.transform.position - hero.transform.position).Length() <= reach + best.ColliderRadius;
        return inReach && (!bestInReach || candidate.Char!.HPCurrent < best.Char!.HPCurrent);
    }

    /// <summary>A foe that flees or falls back and stands beyond the hero's reach.</summary>
    private bool IsRunningOff(EnemyController foe)
        => foe.aiStatus is AIStatuses.Flee or AIStatuses.Fallback
            && Flat(foe.transform.position - hero.transform.position).Length() > hero.GetMeleeAttackDistance() + foe.ColliderRadius;

    /// <summary>The stick's direction towards the point out of the blow's reach.</summary>
    public Vector3 EscapeStick(Vector3 here)
    {
        var way = Flat(escapePoint - here);
        return way.LengthSquared() > 1e-6f ? Vector3.Normalize(way) : Vector3.Zero;
    }

    /// <summary>
    /// Runs out of a foe's spell area the hero stands in, and watches the foes about for the wind-up of a blow that
    /// strikes all round them and, with a boss alone at the hero's side, for its swing: within its reach the hero runs
    /// out of it, or, from a wound-up blow, rolls straight away when his own swing holds him (or stomps the foe when
    /// others crowd him). True while he keeps away.
    /// </summary>
    public bool KeepOutOfBlows()
    {
        if (IsEscaping)
        {
            if (hero.canAction && !hero.isRolling)
                hero.MoveToTarget(escapePoint);
            return true;
        }
        if (hero.canAction && areas.At(hero.transform.position, hero.ColliderRadius) is { } area)
        {
            escapePoint = EscapePoint(area.Centre, area.Radius + hero.ColliderRadius + EscapeMargin);
            escapeUntil = Time.time + AreaEscapeSeconds;
            AutoPlay.Log.Log("DODGE", "area", "run");
            hero.MoveToTarget(escapePoint);
            return true;
        }
        bool duel = IsDuel();
        Foes(WatchRadius);
        foreach (var foe in near)
        {
            if (foe is not EnemyController e || (AutoWindUp.Of(e) ?? (duel && IsBoss(e) ? AutoWindUp.OfSwing(e) : null)) is not { } blow)
                continue;
            float safe = blow.Reach + hero.ColliderRadius + EscapeMargin;
            if (Flat(hero.transform.position - blow.Centre).Length() >= safe || (!blow.IsSpecial && !hero.canAction))
                continue;
            if (blow.IsSpecial && StunsTheBlow(e))
                return true;
            escapePoint = EscapePoint(blow.Centre, safe);
            escapeUntil = blow.LandsAt + EscapeAfterLanding;
            AutoPlay.Log.Log("DODGE", e.CacheKey, blow.IsSpecial ? "special" : "swing", hero.canAction ? "run" : "roll");
            if (hero.canAction)
                hero.MoveToTarget(escapePoint);
            else
                hero.RollTowards(escapePoint);
            return true;
        }
        return false;
    }

    /// <summary>
    /// With a boss alone at the hero's side, a swing is held back while the boss may begin its own before the hero's
    /// swing lets him go again, as a player strikes between a boss's blows (at most <see cref="HoldLongest"/> at a
    /// time). True while held.
    /// </summary>
    public bool HoldsSwing()
    {
        if (!IsDuel())
            return holding = false;
        float lockTime = CharBaseController.LockFraction * hero.AttackLengths(hero.attackOption, false).Wanted;
        Foes(WatchRadius);
        foreach (var foe in near)
        {
            if (foe is not EnemyController { aiStatus: AIStatuses.Attack or AIStatuses.Pursue or AIStatuses.Fallback } boss || !IsBoss(boss) || boss.Enemy is not { } record
                || Flat(hero.transform.position - boss.transform.position).Length() >= boss.GetMeleeAttackDistance() + hero.ColliderRadius + EscapeMargin)
                continue;
            float nextSwingIn = Math.Max(0f, record.GetAttackCooldown() - boss.attackTime);
            if (nextSwingIn >= lockTime + HoldMargin)
                continue;
            if (!holding)
                holdUntil = Time.time + HoldLongest;
            holding = Time.time < holdUntil;
            return holding;
        }
        holding = false;
        return false;
    }

    /// <summary>
    /// Casts the first ready spell that the fight calls for: the stomp on a crowd, the berserker's rage on a foe in
    /// reach in a boss fight or a crowd, the charged hit and the blade guard on a foe within reach, the others only
    /// while the stomp's mana is left. True when one was cast.
    /// </summary>
    public bool CastWhatTheFightCallsFor(GameObject target, bool targetInReach)
    {
        if (hero.Hero is not { } record || !hero.canAction || target.GetComponent<EnemyController>() is not { IsDead: false })
            return false;
        Foes(StompReach);
        int crowd = near.Count;
        bool bossFight = IsBossFight();
        int stompCost = record.Spells.Find(s => s is { SpellType: KDConsts.SpellCardTypes.Stomp })?.MagicCost ?? 0;
        for (int i = 0; i < record.Spells.Count; i++)
        {
            var spell = record.Spells[i];
            if (spell == null || spell.IsPassive || spell.IsToggle || !spell.IsCastable(record))
                continue;
            // The stomp's mana is kept for the crowd it stuns.
            bool spare = spell.SpellType == KDConsts.SpellCardTypes.Stomp || record.MPCurrent - spell.MagicCost >= stompCost;
            bool wanted = spell.SpellType switch
            {
                KDConsts.SpellCardTypes.Stomp => crowd >= StompCrowd,
                KDConsts.SpellCardTypes.Berserker => targetInReach && (bossFight || crowd >= StompCrowd + 1),
                KDConsts.SpellCardTypes.ChargedHit or KDConsts.SpellCardTypes.BladeGuard => targetInReach,
                _ => false,
            };
            if (!wanted || !spare)
                continue;
            AutoPlay.Log.Log("CAST", spell.SpellType.ToString(), spell.SpellLevel, target.name);
            hero.CastSpell(spell, i + 1);
            return true;
        }
        return false;
    }

    /// <summary>A foe winding up within the stomp's reach, with another foe there, is stunned by it when it is ready, which stops the blow; true when cast.</summary>
    private bool StunsTheBlow(EnemyController foe)
    {
        if (!hero.canAction || hero.Hero is not { } record || Flat(foe.transform.position - hero.transform.position).Length() > StompReach + foe.ColliderRadius)
            return false;
        Foes(StompReach + foe.ColliderRadius);
        if (near.Count < StompCrowd)
            return false;
        int option = record.Spells.FindIndex(s => s is { SpellType: KDConsts.SpellCardTypes.Stomp } && s.IsCastable(record));
        if (option < 0)
            return false;
        AutoPlay.Log.Log("DODGE", foe.CacheKey, "stomp");
        hero.CastSpell(record.Spells[option], option + 1);
        return true;
    }

    /// <summary>While a boss is near, a potion is drunk from the actions panel below <see cref="BossFightPotionBelowPct"/> health.</summary>
    public void DrinkBeforeItIsLate()
    {
        if (Time.time < nextPotionTime || hero.Char is not { } record || record.GetCurrentHealthPct() >= BossFightPotionBelowPct
            || GameScene.Instance is not { actionsPanel.HPPotionsEnabled: true } map || !IsBossFight(bossOnly: true))
            return;
        nextPotionTime = Time.time + PotionInterval;
        AutoPlay.Log.Log("POTION", "Health " + (int)record.GetCurrentHealthPct() + " % with a boss near, potions " + KDContext.Slot?.GetPotionsCount(true));
        map.ActionsPanel_QuickHpPotionClicked();
    }

    /// <summary>True while a roused boss stands within a fight's view of the hero, so that the game runs at <see cref="BossFightTimeScale"/>.</summary>
    public bool IsBossFightPace()
    {
        if (Time.unscaledTime < nextPaceLook)
            return bossFightPace;
        nextPaceLook = Time.unscaledTime + PaceLookInterval;
        Foes(AutoModeHeroController.FightViewDistance);
        bossFightPace = !hero.IsDead && near.Exists(c => c is EnemyController e && e.Enemy?.EnemyGrade == KDConsts.EnemiesGrades.boss && IsRoused(e));
        return bossFightPace;
    }

    /// <summary>How often, in real seconds, the pace is looked at again.</summary>
    public const float PaceLookInterval = 0.1f;

    /// <summary>A fight with a boss near, where the spells are the tactics' to cast.</summary>
    public bool IsBossFight(bool bossOnly = false)
    {
        Foes(BossFightRadius);
        return near.Exists(c => c is EnemyController e && (bossOnly ? e.Enemy?.EnemyGrade == KDConsts.EnemiesGrades.boss : IsBoss(e)));
    }

    private static bool IsBoss(EnemyController? foe) => AutoFoes.IsBoss(foe);

    private static bool IsRoused(EnemyController foe) => AutoFoes.IsRoused(foe);

    private void Foes(float radius) => AutoFoes.Around(hero, radius, near);

    /// <summary>A point on the mesh out of the blow's reach: straight away from its centre if the mesh goes there, else the nearest turn of that way that does.</summary>
    private Vector3 EscapePoint(Vector3 centre, float safe)
    {
        var away = Flat(hero.transform.position - centre);
        away = away.LengthSquared() > 1e-6f ? Vector3.Normalize(away) : Vector3.Transform(Vector3.UnitZ, hero.transform.rotation);
        foreach (float turn in EscapeTurns)
        {
            var direction = Vector3.Transform(away, Quaternion.CreateFromAxisAngle(Vector3.UnitY, turn * MathF.PI / 180f));
            var wanted = centre + direction * (safe + 0.5f);
            if (NavMesh.SamplePosition(wanted, out var hit, 1f, NavMesh.AllAreas) && Flat(hit.position - centre).Length() >= safe)
                return hit.position;
        }
        return centre + away * (safe + 0.5f);
    }

    private static readonly float[] EscapeTurns = [0f, 40f, -40f, 80f, -80f, 120f, -120f];

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
