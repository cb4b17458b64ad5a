/*
 * Checks that every enemy and ally type leads to the right controller class and that the class
 * answers correctly about its kind. The stats helper turns a type into a class name, ClassNamed
 * finds that class by reflection, and ByRule works out the expected enemy name on its own, so the
 * two can be compared. Ally names don't follow that rule and are listed in a table. The later
 * tests spawn through Generate to see that the name really produces that class.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Navigation;
using Keldra.Engine.Platform;
using KeldraSaga.Game.Tests.common;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Game.Scenes;
using static Vantor.KeldraARPG1.Common.KDConsts;

namespace KeldraSaga.Game.Tests.enemies.kinds;

public sealed class KindClassesTests : IDisposable
{
    private readonly TestHost host = new();

    public KindClassesTests() => MapResources.Register();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looks only in the namespace and assembly of EnemyController. A null name or an unknown class
    /// gives null instead of an exception, so the caller can report it with the others.
    /// </summary>
    private static Type? ClassNamed(string? name)
        => name == null ? null : typeof(EnemyController).Assembly.GetType(typeof(EnemyController).Namespace + "." + name, false);

    /// <summary>The naming rule: the first two pieces capitalised and joined, the rest kept with their underscores.</summary>
    private static string ByRule(string typeName)
    {
        var pieces = typeName.Split('_');
        static string Up(string s) => char.ToUpperInvariant(s[0]) + s[1..];
        // For a5_golem_fire the pieces a5 and golem become A5Golem, and fire is added after an
        // underscore, giving A5Golem_fireController. A single piece such as goblin gives
        // GoblinController. The first two pieces must not be empty, since Up reads their first
        // letter.
        string head = Up(pieces[0]) + (pieces.Length > 1 ? Up(pieces[1]) : "");
        return string.Join("_", [head, .. pieces.Skip(2)]) + "Controller";
    }

    [Fact]
    public void EveryEnemyTypeHasItsOwnKindClassNamedByTheRuleAndNoneHasNone()
    {
        var wrong = new List<string>();
        var seen = new HashSet<Type>();
        // Goes by number, so a gap in the enum shows up too: its text is the bare number, which
        // has no class. A type numbered above 106 is checked only if this bound is raised.
        for (int value = 1; value <= 106; value++)
        {
            var type = (EnemiesTypes)value;
            string? name = EnemyStatsHelper.GetEnemyController(type);
            var kind = ClassNamed(name);
            // The order matters: a missing class stops the test before its members are used, and
            // only a class that passed everything reaches seen.Add. That returns false for a class
            // already taken by another type, so sharing a class counts as wrong.
            if (name != ByRule(type.ToString()) || kind == null || !kind.IsSubclassOf(typeof(EnemyController)) || kind.IsSubclassOf(typeof(AllyController))
                || !seen.Add(kind))
                wrong.Add(type + " -> " + name);
        }
        Assert.Empty(wrong);
        Assert.Null(EnemyStatsHelper.GetEnemyController(EnemiesTypes.none));
    }

    [Theory]
    [InlineData("goblin", "GoblinController")]
    [InlineData("spider1_giant", "Spider1GiantController")]
    [InlineData("boss_fire_demon", "BossFire_demonController")]
    [InlineData("rain_leader_warrior", "RainLeader_warriorController")]
    [InlineData("a5_golem_fire", "A5Golem_fireController")]
    public void NamesFollowTheRule(string typeName, string expected)
    {
        // The names are written out here, so a mistake made alike in the helper and in ByRule
        // would still be noticed.
        Assert.Equal(expected, EnemyStatsHelper.GetEnemyController(Enum.Parse<EnemiesTypes>(typeName)));
        Assert.NotNull(ClassNamed(expected));
    }

    /// <summary>
    /// The columns are the class name, then hired, quest, evoked and revives by itself. Exactly one
    /// of the three sorts is true in each row. Reviving doesn't follow from the sort: among the
    /// quest allies the templar, the royal knight and the hood warrior revive, the baron's people
    /// and the guild soldier don't.
    /// </summary>
    public static TheoryData<AllyTypes, string, bool, bool, bool, bool> Allies => new()
    {
        { AllyTypes.default_knight, "AllyDefaultknightController", true, false, false, true },
        { AllyTypes.barbarian1, "AllyBarbarian1Controller", true, false, false, true },
        { AllyTypes.wizard1, "AllyWizard1Controller", true, false, false, true },
        { AllyTypes.paladin1, "AllyPaladin1Controller", true, false, false, true },
        { AllyTypes.templar1, "AllyTemplar1Controller", false, true, false, true },
        { AllyTypes.thief1, "AllyThief1Controller", true, false, false, true },
        { AllyTypes.shaman1, "AllyShaman1Controller", true, false, false, true },
        { AllyTypes.dwarf1, "AllyDwarf1Controller", true, false, false, true },
        { AllyTypes.baron_daughter, "AllyBarondaughterController", false, true, false, false },
        { AllyTypes.baron_soldier, "AllyBaronsoldierController", false, true, false, false },
        { AllyTypes.guild_soldier, "AllyGuildsoldierController", false, true, false, false },
        { AllyTypes.royal_knight, "AllyRoyalknightController", false, true, false, true },
        { AllyTypes.hood_warrior, "AllyHoodwarriorController", false, true, false, true },
        { AllyTypes.evo_ice_demon, "SpellEvoEvoicedemonController", false, false, true, false },
        { AllyTypes.evo_fire_demon, "SpellEvoEvofiredemonController", false, false, true, false },
    };

    [Theory]
    [MemberData(nameof(Allies))]
    public void EveryAllyTypeResolvesToItsClassWithItsSortOfAlly(AllyTypes type, string expected, bool main, bool quest, bool evoked, bool revives)
    {
        Assert.Equal(expected, EnemyStatsHelper.GetAllyController(type));
        var holder = new GameObject("Ally");
        holder.AddComponent<NavMeshAgent>();
        // The helper has just been shown to give this same name, so this is the class the type
        // would get.
        var ally = AllyController.Generate(holder, new Ally(type, 3), expected);

        Assert.Equal(expected, ally.GetType().Name);
        // Compared as one tuple, so a failure shows all four answers together.
        Assert.Equal((main, quest, evoked, revives), (ally.IsAllyMain, ally.IsAllyQuest, ally.IsAllyEvoked, ally.IsAutoRevive));
        Assert.Equal(evoked, ally.IsSpellEvocation);
        Assert.False(ally.IsNotAttackableEvocation);
        Assert.Equal(KDContext.Layers.Ally, ally.gameObject.layer);
        // IsType accepts only this exact class, so an animator left with its plain base controller
        // fails.
        Assert.IsType<Keldra.Engine.Animation.AnimatorOverrideController>(ally.mainAnimator!.runtimeAnimatorController);
    }

    [Fact]
    public void NoAllyTypeLeadsToTheFemaleArcherThoughHerClassAnswersAsAHiredCompanion()
    {
        Assert.Null(EnemyStatsHelper.GetAllyController(AllyTypes.None));
        // Goes through the whole enum, so a new ally type that led to this class would fail here.
        Assert.DoesNotContain(Enum.GetValues<AllyTypes>(), t => EnemyStatsHelper.GetAllyController(t) == nameof(AllyFemalearcher1Controller));
        // Added by hand because no type leads to it. No set-up runs, so its answers must come from
        // the class alone.
        var archer = new GameObject("Archer").AddComponent<AllyFemalearcher1Controller>();
        Assert.True(archer.IsAllyMain && archer.IsAutoRevive && !archer.IsAllyQuest && !archer.IsAllyEvoked);
    }

    [Theory]
    [InlineData(EnemiesTypes.goblin)]
    [InlineData(EnemiesTypes.boss_dragon)]
    [InlineData(EnemiesTypes.tower_bow)]
    [InlineData(EnemiesTypes.zombie)]
    [InlineData(EnemiesTypes.armor_fighter)]
    public void SpawnedEnemiesGetTheirKindClassWithoutAnErrorLine(EnemiesTypes type)
    {
        // Opened before the spawn, so that errors from the set-up are caught as well as those of
        // the first step.
        using var log = new LogCapture();
        var holder = new GameObject("Enemy");
        holder.AddComponent<NavMeshAgent>();
        var enemy = EnemyController.Generate(holder, new Enemy(type, EnemiesVariants.warrior, EnemiesGrades.normal, 4),
            EnemyStatsHelper.GetEnemyController(type), new EnemySpawnProperties());
        host.Step();

        Assert.Equal(ByRule(type.ToString()), enemy.GetType().Name);
        Assert.NotNull(enemy.Visual);
        // Both kinds of line are joined, so an exception that was only logged fails the test just
        // like an error.
        Assert.Empty(log.Of(LogType.Error).Concat(log.Of(LogType.Exception)));
    }

    /// <summary>Walk-as-run and idle-as-stun: fixed answers of some kinds, else idle-as-stun exactly for creature bodies.</summary>
    [Theory]
    [InlineData(EnemiesTypes.goblin, false, false)]
    [InlineData(EnemiesTypes.spider, false, true)]
    [InlineData(EnemiesTypes.spider1_giant, true, true)]
    [InlineData(EnemiesTypes.dark_mage, true, true)]
    [InlineData(EnemiesTypes.boss_leviathan, true, false)]
    [InlineData(EnemiesTypes.a5_death, false, false)]
    [InlineData(EnemiesTypes.human_destroyer, false, true)]
    [InlineData(EnemiesTypes.elven, true, false)]
    public void KindsAnswerWalkAsRunAndIdleAsStunByTheirTable(EnemiesTypes type, bool walkAsRun, bool idleAsStun)
    {
        var holder = new GameObject("Enemy");
        holder.AddComponent<NavMeshAgent>();
        var enemy = EnemyController.Generate(holder, new Enemy(type, EnemiesVariants.warrior, EnemiesGrades.normal, 4),
            EnemyStatsHelper.GetEnemyController(type), new EnemySpawnProperties());

        // The two answers don't depend on each other: the rows hold all four pairs, from the
        // goblin with neither to the dark mage with both.
        Assert.Equal((walkAsRun, idleAsStun), (enemy.AnimUseWalkAsRun, enemy.AnimUseIdleAsStun));
    }
}
