using System.Globalization;
using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Navigation;
using Keldra.Engine.Physics;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// A countdown the hero must see out while a shielded foe stands in the fight, as the task panel's timer and the
/// foe's shield show a player: the bot keeps running along the room away from the crowd, strikes only a foe that can
/// be hurt once it stands at his side, drinks before the blows add up, keeps clear of the map's ways out and never
/// swings at the shielded one.
/// </summary>
public sealed class AutoHoldOut
{
    /// <summary>Health in percent below which a potion is drunk while holding out: several foes strike between two looks.</summary>
    public const float DrinkBelowPct = 65f;
    public const float PotionCheckInterval = 0.25f;

    /// <summary>How far each way is looked along the mesh for a place to run to, in how many directions.</summary>
    public const float FleeStride = 6f;
    public const int FleeDirections = 16;

    /// <summary>Seconds between two choices of where to run, so the hero keeps a way long enough to make ground on it.</summary>
    public const float ReplanInterval = 0.4f;

    /// <summary>A foe this close to the hero, by the reach of his weapon, corners him: it is fought rather than run from.</summary>
    public const float CorneredReachFactor = 1f;

    /// <summary>
    /// A way that passes this close to a way out of the map (beyond its volume) is not taken, and the hero standing
    /// this close runs on rather than fights there: the countdown is seen out on the map. A way out also presses on
    /// the choice of where to run as this many foes do.
    /// </summary>
    public const float ExitClearance = 1.5f;
    public const float ExitPress = 3f;

    public const float StatusLogInterval = 10f;

    private readonly List<EnemyController> foes = [];
    private readonly List<(Vector3 At, float Radius)> exits = [];
    private bool holding;
    private float replanClock = ReplanInterval, potionClock, statusClock;
    private Vector3? runTo;
    private Vector3 lastRun;

    private static AutoLogEngine K => AutoPlay.Log;

    /// <summary>A foe whose health no blow lowers (a shield, a scripted invulnerability).</summary>
    public static bool IsUnhurtable(EnemyController foe) => foe.Char is { IsInvincible: true };

    /// <summary>True while the task panel counts down and a living foe of the map cannot be hurt: the countdown is to be survived.</summary>
    public static bool IsHoldOut(GameScene map, IEnumerable<EnemyController> living)
        => map.activeTaskPanel is { IsTaskTimer: true, CurrentTime: > 0f } && living.Any(IsUnhurtable);

    /// <summary>
    /// The bot's step during a hold-out: potions, a blow at a hurtable foe that corners the hero (or a roll when they
    /// hem him in), else the run away from the crowd. True while holding out, when the rest of the bot's step waits.
    /// </summary>
    public bool Play(GameScene map, AutoModeHeroController hero)
    {
        foes.Clear();
        foes.AddRange(map.GetComponentsInChildren<EnemyController>(false).Where(e => e.gameObject.activeInHierarchy && !e.IsAllyAny && !e.IsDead && e.Char != null));
        if (!IsHoldOut(map, foes))
        {
            if (holding)
                K.Log("HOLDOUT", "The countdown is over", Status(map, hero));
            holding = false;
            return false;
        }
        if (!holding)
        {
            holding = true;
            statusClock = 0f;
            replanClock = ReplanInterval;
            exits.Clear();
            exits.AddRange(map.GetComponentsInChildren<GameLocation>(false).Select(l => l.Exit).Where(v => v != null && v.activeInHierarchy)
                .SelectMany(v => v!.GetComponentsInChildren<Collider>(true)).Select(c => (c.bounds.center, MathF.Max(c.bounds.extents.X, c.bounds.extents.Z))));
            K.Log("HOLDOUT", "Hold out against a foe that cannot be hurt", Status(map, hero));
        }
        float dt = Time.deltaTime;
        statusClock += dt;
        if (statusClock >= StatusLogInterval)
        {
            statusClock = 0f;
            K.Log("HOLDOUT", "Holding out", Status(map, hero));
        }
        DrinkInTime(map, hero, dt);
        if (hero.isRolling || !hero.canAction || hero.IsDead)
            return true;
        if (!IsNearExit(hero.transform.position) && Cornering(hero) is { } foe)
        {
            runTo = null;
            if (!hero.RollOutOfDanger())
                Strike(hero, foe);
            return true;
        }
        replanClock += dt;
        if (runTo is not { } aim || replanClock >= ReplanInterval || Flat(aim - hero.transform.position).Length() < 1f)
        {
            replanClock = 0f;
            runTo = PlaceToRun(hero.transform.position);
        }
        if (runTo is { } to)
            hero.MoveToTarget(to);
        return true;
    }

    /// <summary>The closest foe that can be hurt standing within the hero's reach; the shielded ones are never chosen.</summary>
    private EnemyController? Cornering(AutoModeHeroController hero)
    {
        float reach = CorneredReachFactor * (hero.IsCurrentWeaponRanged ? AutoModeHeroController.CrowdRadius : hero.GetMeleeAttackDistance());
        var here = hero.transform.position;
        return foes.Where(f => !IsUnhurtable(f) && Flat(f.transform.position - here).Length() - f.ColliderRadius <= reach)
            .OrderBy(f => Flat(f.transform.position - here).Length())
            .FirstOrDefault();
    }

    private static void Strike(AutoModeHeroController hero, EnemyController foe)
    {
        var look = Flat(foe.transform.position - hero.transform.position);
        if (look.LengthSquared() > 1e-6f)
            hero.transform.rotation = QuaternionEx.LookRotation(Vector3.Normalize(look), Vector3.UnitY);
        hero.StopAgent();
        if (hero.IsCurrentWeaponRanged)
            hero.AttackRanged();
        else
            hero.AttackMelee();
    }

    /// <summary>
    /// Of the places the mesh lets the hero run straight to in each direction, the one where the foes press least
    /// (each counting by the inverse of its distance to the way there), preferring the longer and more open ways and
    /// the direction he already runs in, so he circles the room rather than backing into a corner.
    /// </summary>
    private Vector3? PlaceToRun(Vector3 here)
    {
        Vector3? best = null;
        var bestDirection = lastRun;
        float bestScore = float.MinValue;
        for (int i = 0; i < FleeDirections; i++)
        {
            float angle = i * 2f * MathF.PI / FleeDirections;
            var direction = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            NavMesh.Raycast(here, here + direction * FleeStride, out var hit, NavMesh.AllAreas);
            var reached = hit.position;
            float travel = Flat(reached - here).Length();
            if (travel < 1f || exits.Any(exit => IsTowardsExit(exit, here, reached)))
                continue;
            NavMesh.Raycast(reached, reached + direction * FleeStride, out var further, NavMesh.AllAreas);
            float open = Flat(further.position - reached).Length();
            float press = 0f;
            foreach (var foe in foes)
                press += 1f / MathF.Max(0.5f, DistanceToWay(foe.transform.position, here, reached));
            foreach (var (at, radius) in exits)
                press += ExitPress / MathF.Max(0.5f, DistanceToWay(at, here, reached) - radius);
            float score = -10f * press + 0.3f * travel + 0.15f * open + 0.5f * Vector3.Dot(direction, lastRun);
            if (score > bestScore)
            {
                bestScore = score;
                best = reached;
                bestDirection = direction;
            }
        }
        lastRun = bestDirection;
        return best;
    }

    /// <summary>A way that comes within the clearance of the way out, and nearer to it than the hero stands.</summary>
    private static bool IsTowardsExit((Vector3 At, float Radius) exit, Vector3 here, Vector3 reached)
    {
        float closest = DistanceToWay(exit.At, here, reached);
        return closest < exit.Radius + ExitClearance && closest < Flat(exit.At - here).Length() - 0.01f;
    }

    private bool IsNearExit(Vector3 spot) => exits.Any(exit => Flat(exit.At - spot).Length() < exit.Radius + ExitClearance);

    private static float DistanceToWay(Vector3 point, Vector3 from, Vector3 to)
    {
        var way = Flat(to - from);
        float length = way.LengthSquared();
        float t = length < 1e-6f ? 0f : Math.Clamp(Vector3.Dot(Flat(point - from), way) / length, 0f, 1f);
        return Flat(point - (from + way * t)).Length();
    }

    private void DrinkInTime(GameScene map, AutoModeHeroController hero, float dt)
    {
        potionClock += dt;
        if (potionClock < PotionCheckInterval || hero.Char is not { } record)
            return;
        potionClock = 0f;
        if (record.GetCurrentHealthPct() < DrinkBelowPct && map.actionsPanel is { HPPotionsEnabled: true })
            map.ActionsPanel_QuickHpPotionClicked();
    }

    /// <summary>The countdown left, the hero's health and potions and the nearest foe.</summary>
    private string Status(GameScene map, AutoModeHeroController hero)
    {
        var here = hero.transform.position;
        float nearest = foes.Count == 0 ? float.NaN : foes.Min(f => Flat(f.transform.position - here).Length());
        return string.Format(CultureInfo.InvariantCulture, "{0:0} s left, hero hp {1:0} %, potions {2}, {3} foes, nearest {4:0.0} m",
            map.activeTaskPanel?.CurrentTime ?? 0f, hero.Char?.GetCurrentHealthPct() ?? 0f, KDContext.Slot?.GetPotionsCount(true) ?? 0, foes.Count, nearest);
    }

    private static Vector3 Flat(Vector3 v) => new(v.X, 0f, v.Z);
}
