using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Loader;
using KeldraSaga.Game.Tests.menus;
using KeldraSaga.Game.Tests.scene;
using Vantor.KeldraARPG1.Common;

namespace KeldraSaga.Game.Tests.devtools;

/// <summary>
/// After a bed is disposed every static field of the game holds what it holds in a process that has just loaded
/// the game: a second copy of the game's assembly, loaded on its own, gives those first values.
/// </summary>
public sealed class ProcessStateTests
{
    /// <summary>Statics filled once per process and meant to outlive every test: tables read from the content, caches of what never changes.</summary>
    private static readonly HashSet<string> Persisting =
    [
        // Content registered with the engine's resources once per process.
        "Vantor.KeldraARPG1.Content.ContentResources.registered",
        "Vantor.KeldraARPG1.Engine.CharacterSounds.registered",
        "Vantor.KeldraARPG1.Game.Scenes.MapResources.registered",
        "Vantor.KeldraARPG1.Templates.UIFrameworkResources.registered",
        "Vantor.KeldraARPG1.Maps.Authoring.PropTemplates.Registered",
        "Vantor.KeldraARPG1.Common.ContextHooks.<ClearAnimationCache>k__BackingField",
        "Vantor.KeldraARPG1.Modes.Runner.RunnerScenes.registered",
        "Vantor.KeldraARPG1.Modes.Arena.FighterBodies.registered",
        "Vantor.KeldraARPG1.Modes.Arena.ArenaHudTemplates.registered",
        // Tables read from the content on first use.
        "Vantor.KeldraARPG1.Content.Equipment.EquipmentTemplates.Templates",
        "Vantor.KeldraARPG1.Content.Equipment.EquipmentTemplates.Textures",
        "Vantor.KeldraARPG1.Content.EffectNames.all",
        "Vantor.KeldraARPG1.Engine.CharacterSounds.kinds",
        "Vantor.KeldraARPG1.Content.SpellIcons.types",
        "Vantor.KeldraARPG1.Controllers.CharacterTemplates.humanoid",
        "Vantor.KeldraARPG1.Scenes.HeroSummaryPanel.classIcons",
        "Vantor.KeldraARPG1.Templates.ActSelectionTemplates.pictures",
        "Vantor.KeldraARPG1.Controllers.Enemies.EnemyTemplates.<KindsBuilt>k__BackingField",
        "Vantor.KeldraARPG1.Controllers.Enemies.EnemyTemplates.Controllers",
        "Vantor.KeldraARPG1.Controllers.Enemies.EnemyTemplates.lying",
        "Vantor.KeldraARPG1.Content.Portraits.Painted",
        "Vantor.KeldraARPG1.Content.EquipmentIconNames.subjects",
        "Vantor.KeldraARPG1.Maps.Authoring.PropMesh.Shapes",
        "Vantor.KeldraARPG1.Controllers.Enemies.AnimationHelper.CachedClips",
        "Vantor.KeldraARPG1.Modes.Runner.RiderTemplates.riding",
        "Vantor.KeldraARPG1.Modes.Arena.FighterAnimator.shared",
        "Vantor.KeldraARPG1.Modes.Arena.ArenaCrowd.cheering",
        "Vantor.KeldraARPG1.Templates.SplashSceneBuilder.crest",
        "Vantor.KeldraARPG1.Engine.MusicTracks.Known",
        "Vantor.KeldraARPG1.Engine.MusicTracks.Made",
        "Vantor.KeldraARPG1.Engine.MusicTracks.Named",
        // The serialiser's contracts, made once per type.
        "Vantor.KeldraARPG1.Common.JsonContracts.created",
        // Hooks laid once into the engine's loop, which keeps them across engine resets.
        "Vantor.KeldraARPG1.Online.FrameTasks.hooked",
        "Vantor.KeldraARPG1.Common.Slots.SlotWriter.isHooked",
        "Vantor.KeldraARPG1.Common.Storage.RecordFileWriter.isHooked",
        // What the computer is, read once.
        "Vantor.KeldraARPG1.Online.Coupons.PCContext.initialized",
        "Vantor.KeldraARPG1.Online.Coupons.PCContext.deviceId",
        "Vantor.KeldraARPG1.Online.Coupons.PCContext.osVersion",
        // The play-test bot's log and report of its last run, read after the run; each new run starts its own.
        "Vantor.KeldraARPG1.DevTools.AutoPlay.<Log>k__BackingField",
        "Vantor.KeldraARPG1.DevTools.AutoPlay.<Report>k__BackingField",
        // Attack ids never repeat within a process.
        "Vantor.KeldraARPG1.Engine.Handlers.AttackIds._last",
        // Readied by the first map of the process for all that follow.
        "Vantor.KeldraARPG1.Controllers.Enemies.AIContext.<IsInitialized>k__BackingField",
    ];

    [Fact]
    public void EveryStaticOfTheGameIsBackToItsFirstValueOnceABedIsDisposed()
    {
        using (var map = new MapTestBed())
        {
            map.Open();
            map.Host.StepSeconds(1f);
        }
        using (var menus = new MenuTestBed())
            menus.OpenMenu();

        var first = FirstValues();
        var now = Values(typeof(KDContext).Assembly);
        var left = now.Where(field => !Persisting.Contains(field.Key) && first.TryGetValue(field.Key, out var was) && was != field.Value)
            .Select(field => $"{field.Key}: {first[field.Key]} -> {field.Value}")
            .Order().ToList();

        Assert.True(left.Count == 0, "Statics not put back by the beds:\n" + string.Join("\n", left));
    }

    private static Dictionary<string, string> FirstValues()
    {
        var context = new FreshLoad(Path.GetDirectoryName(typeof(KDContext).Assembly.Location)!);
        try
        {
            return Values(context.LoadFromAssemblyName(typeof(KDContext).Assembly.GetName()));
        }
        finally
        {
            context.Unload();
        }
    }

    private static Dictionary<string, string> Values(Assembly game)
    {
        var values = new Dictionary<string, string>();
        foreach (var type in game.GetTypes())
        {
            if (type.ContainsGenericParameters || type.IsDefined(typeof(CompilerGeneratedAttribute), false))
                continue;
            try
            {
                RuntimeHelpers.RunClassConstructor(type.TypeHandle);
            }
            catch (TypeInitializationException)
            {
                continue;
            }
            foreach (var field in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (field.IsLiteral || field.IsDefined(typeof(ThreadStaticAttribute), false))
                    continue;
                values[type.FullName + "." + field.Name] = Describe(field.GetValue(null), 0);
            }
        }
        return values;
    }

    /// <summary>What a value holds, in words that read the same for both copies of the game: plain values as they are, work by whether it is done, collections by their count, other objects by their own fields one level down.</summary>
    private static string Describe(object? value, int depth)
    {
        switch (value)
        {
            case null:
            case Keldra.Engine.Core.Object gone when gone == null:
                return "null";
            case string text:
                return "\"" + text + "\"";
            case Enum e:
                return Convert.ToInt64(e, CultureInfo.InvariantCulture).ToString(CultureInfo.InvariantCulture);
            case IConvertible plain:
                return plain.ToString(CultureInfo.InvariantCulture);
            case Task work:
                return work.IsCompleted ? "done" : "pending";
            case Delegate call:
                return string.Join("+", call.GetInvocationList().Select(d => d.Method.DeclaringType?.Name + "." + d.Method.Name));
            case ICollection many:
                return value.GetType().Name + "[" + many.Count + "]";
        }
        var type = value.GetType();
        if (depth > 0 || type.IsPointer || type.FullName?.StartsWith("System.", StringComparison.Ordinal) == true)
            return type.Name;
        var fields = type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .Select(f => f.Name + "=" + Describe(f.GetValue(value), depth + 1));
        return type.Name + "{" + string.Join(", ", fields) + "}";
    }

    /// <summary>The game and the engine loaded a second time, apart from the copies the tests run.</summary>
    private sealed class FreshLoad(string folder) : AssemblyLoadContext(isCollectible: true)
    {
        protected override Assembly? Load(AssemblyName name)
        {
            var path = Path.Combine(folder, name.Name + ".dll");
            return name.Name is "KeldraSaga.Game" or "Keldra.Engine" && File.Exists(path) ? LoadFromAssemblyPath(path) : null;
        }
    }
}
