using Keldra.Engine.Animation;
using Keldra.Engine.Animation.Procedural;
using Keldra.Engine.Core;
using Keldra.Engine.Physics;
using Keldra.Engine.Rendering.Figures;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Controllers.Enemies;

/// <summary>
/// The models of every enemy and ally kind ("Enemies/goblin", "Allies/baron_daughter", "Allies/NPC/NPC_wizard1")
/// and the breakables of the random dungeon ("Objects/Breakables/BreakableBarrel01" ...). A kind's figure is a
/// humanoid, a four-legged beast, a dragon, a tower or a trap by what its name says, coloured by its name, and
/// larger for bosses and giants; the kinds' own looks replace these when they come.
/// </summary>
public static class EnemyTemplates
{
    public const string BreakablesFolder = "Objects/Breakables/";

    public static readonly string[] BreakableNames =
        ["BreakableBarrel01", "BreakableBarrel04", "BreakableCrate01", "BreakableCrate02", "BreakableUrn01", "BreakableUrn02"];

    private static readonly string[] Beasts =
        ["spider", "arachn", "beasts", "pangolin", "insect", "dog", "cerberus", "foxy", "tiger", "slider", "slug", "reptil", "leviathan"];

    private static readonly string[] Large = ["boss_", "giant", "troll", "ogre", "golem", "cyclop", "juggernaut", "minotaur", "lord"];

    private static AnimatorController? quadruped;
    private static AnimatorController? dragon;
    private static AnimatorController? tower;
    private static AnimatorController? trap;

    public static void Register()
    {
        foreach (var type in Enum.GetValues<KDConsts.EnemiesTypes>())
        {
            if (type != KDConsts.EnemiesTypes.none)
                Resources.Register(LevelPrefabs.EnemiesFolder + type, () => BuildKind(type.ToString()));
        }
        foreach (var type in Enum.GetValues<KDConsts.AllyTypes>())
        {
            if (type == KDConsts.AllyTypes.None)
                continue;
            Resources.Register(LevelPrefabs.AlliesFolder + type, () => BuildKind(type.ToString()));
            Resources.Register(LevelPrefabs.AllyNpcFolder + type, () => BuildKind(type.ToString()));
        }
        foreach (var name in BreakableNames)
            Resources.Register(BreakablesFolder + name, () => BuildBreakable(name));
    }

    private static GameObject BuildKind(string kind)
    {
        float size = Large.Any(kind.Contains) ? 1.45f : 1f;
        var body = Tint(kind, 0);
        var accent = Tint(kind, 1);
        GameObject figure;
        if (kind.Contains("dragon", StringComparison.Ordinal))
            figure = CharacterTemplates.Figure(CreatureFigures.Dragon(new CreatureLook { name = kind, body = body, accent = accent }),
                dragon ??= CharacterAnimatorController.Create(CreatureClips.Dragon()));
        else if (kind.StartsWith("tower_", StringComparison.Ordinal))
            figure = CharacterTemplates.Figure(CreatureFigures.Tower(new CreatureLook { name = kind, body = body, accent = accent }),
                tower ??= CharacterAnimatorController.Create(CreatureClips.Tower()));
        else if (kind.StartsWith("poison_", StringComparison.Ordinal))
            figure = CharacterTemplates.Figure(CreatureFigures.Trap(new CreatureLook { name = kind, body = body, accent = accent }),
                trap ??= CharacterAnimatorController.Create(CreatureClips.Trap()));
        else if (Beasts.Any(kind.Contains))
            figure = CharacterTemplates.Figure(CreatureFigures.Quadruped(new CreatureLook { name = kind, size = size, body = body, accent = accent }),
                quadruped ??= CharacterAnimatorController.Create(CreatureClips.Quadruped()));
        else
            figure = CharacterTemplates.Figure(HumanoidFigure.Build(new HumanoidLook
            {
                name = kind, height = 1.8f * size, bulk = size > 1f ? 1.25f : 1f, shirt = body, trousers = accent,
                female = kind.Contains("girl", StringComparison.Ordinal) || kind.Contains("daughter", StringComparison.Ordinal)
                    || kind.Contains("goddess", StringComparison.Ordinal),
            }), CharacterTemplates.Humanoid);
        figure.name = kind;
        return figure;
    }

    /// <summary>A colour of its own for every kind name, steady from run to run.</summary>
    private static Color Tint(string kind, int salt)
    {
        uint h = 2166136261;
        foreach (char c in kind)
            h = (h ^ c) * 16777619;
        h = (h ^ (uint)salt) * 16777619;
        // A hue from the hash at moderate saturation and brightness, so no kind comes out garish or black.
        float hue = h % 360 / 60f, saturation = 0.45f + (h >> 9) % 30 / 100f, value = 0.42f + (h >> 17) % 30 / 100f;
        float chroma = value * saturation, x = chroma * (1f - MathF.Abs(hue % 2f - 1f)), m = value - chroma;
        var (r, g, b) = (int)hue switch
        {
            0 => (chroma, x, 0f),
            1 => (x, chroma, 0f),
            2 => (0f, chroma, x),
            3 => (0f, x, chroma),
            4 => (x, 0f, chroma),
            _ => (chroma, 0f, x),
        };
        return new Color(r + m, g + m, b + m);
    }

    private static GameObject BuildBreakable(string name)
    {
        var model = name.Contains("Barrel", StringComparison.Ordinal) ? PropModels.Barrel()
            : name.Contains("Crate", StringComparison.Ordinal) ? PropModels.Crate()
            : PropModels.Urn();
        model.name = name;
        var box = model.AddComponent<BoxCollider>();
        box.size = new System.Numerics.Vector3(0.8f, 1f, 0.8f);
        box.center = new System.Numerics.Vector3(0f, 0.5f, 0f);
        model.AddComponent<BreakableObject>();
        model.SetLayerRecursively(KDContext.Layers.Breakable);
        return model;
    }
}
