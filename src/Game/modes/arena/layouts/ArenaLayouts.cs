using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Maps.Authoring;

namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>
/// The four arenas as map layouts: a small fighting floor along the x axis with the hero's marker on its left,
/// the opponent's marker (or three, in the act 2 yard) on its right, a fence or wall of props round it, lights,
/// and the places where the crowd stands. Each arena has its own ground, enclosure and lights.
/// </summary>
public sealed class ArenaLayouts : IMapDescriptions
{
    public const string EnemyMarker = "Enemy";
    public const string CrowdMarker = "Crowd";

    public IEnumerable<MapDescription> Maps =>
    [
        Arena("A1O3F1", MapKind.Outdoor, MapPalette.Swamp, 601, MapPropKind.Fence, MapPropKind.Torch, new Color(1f, 0.72f, 0.4f), [EnemyMarker], ["Q1_06F"]),
        // The yard's braziers only warm its trodden earth a little, so that floor and fence keep their colour.
        Arena("A2O1F1", MapKind.Outdoor, MapPalette.Yard, 602, MapPropKind.Palisade, MapPropKind.Brazier, new Color(1f, 0.66f, 0.38f),
            ["Enemy1", "Enemy2", "Enemy3"], ["Q2_04F", "Q2_05F", "Q2_06F"], lightIntensity: 0.5f),
        Arena("A3F1", MapKind.Dungeon, MapPalette.Fortress, 603, MapPropKind.Pillar, MapPropKind.Brazier, new Color(0.7f, 0.8f, 1f), [EnemyMarker], ["Q3_04F"]),
        Arena("A4F1", MapKind.Outdoor, MapPalette.Snow, 604, MapPropKind.RuinWall, MapPropKind.Torch, new Color(1f, 0.6f, 0.35f), [EnemyMarker], ["Q4_05F"]),
    ];

    private static MapDescription Arena(string locationId, MapKind kind, MapPalette palette, int seed, MapPropKind enclosure, MapPropKind fire,
        Color lightColor, string[] opponents, string[] quests, float lightIntensity = 1.4f)
    {
        // A hall is walled all round, so it reaches well behind the camera.
        var size = kind == MapKind.Dungeon ? new MapSize(32f, 30f) : new MapSize(26f, 18f);
        var hero = new MapSpot(-3f, 0f, 90f);
        return new MapDescription
        {
            LocationId = locationId,
            Kind = kind,
            Size = size,
            Palette = palette,
            Seed = seed,
            Density = 0f,
            Hero = hero,
            Ally = hero.Offset(0f, 1.5f),
            Quests = [.. quests.Select(FightTask)],
            Rooms = kind == MapKind.Dungeon ? [new MapRoom(0f, 0f, 30f, 28f)] : [],
            Props = [.. Enclosure(enclosure), .. Fires(fire), new MapProp(MapPropKind.Banner, new MapSpot(0f, BackOf(enclosure) + 1.2f, 180f))],
            Lights = [new MapLight(new MapSpot(-4f, -2f), lightColor, 14f, lightIntensity, 4f), new MapLight(new MapSpot(4f, -2f), lightColor, 14f, lightIntensity, 4f)],
            Markers = [.. opponents.Select(name => new MapMarker(name, new MapSpot(3f, 0f, 270f), true)), .. Crowd()],
        };
    }

    /// <summary>The fight task's object: the arena scene plays the task itself, the object only marks where it is played.</summary>
    private static MapQuest FightTask(string questId)
    {
        var task = QuestsHelper.GetQuestInfo(questId).Tasks.First(t => t.Id == 1);
        return new MapQuest(questId, [new MapTask(task.TaskCode, task.Id, new MapSpot(0f, 0f), MapTaskGoal.Scripted) { HideMiniMapIcon = true }]);
    }

    /// <summary>Where the back of the enclosure stands: a low fence or a row of pillars before the crowd, a tall wall behind it.</summary>
    private static float BackOf(MapPropKind kind) => kind is MapPropKind.Fence or MapPropKind.Pillar ? 4f : 7.8f;

    /// <summary>The back and the two ends of the floor, all behind the fighters; the front stays open to the camera.</summary>
    private static IEnumerable<MapProp> Enclosure(MapPropKind kind)
    {
        float back = BackOf(kind);
        for (float x = -8f; x <= 8f; x += 2.5f)
            yield return new MapProp(kind, new MapSpot(x, back, 0f));
        foreach (float side in new[] { -9.5f, 9.5f })
        {
            for (float z = 1.5f; z <= back - 1f; z += 2.5f)
                yield return new MapProp(kind, new MapSpot(side, z, 90f));
        }
    }

    private static IEnumerable<MapProp> Fires(MapPropKind kind) =>
        [new MapProp(kind, new MapSpot(-7.5f, 3f)), new MapProp(kind, new MapSpot(7.5f, 3f)), new MapProp(kind, new MapSpot(-11f, 4f)), new MapProp(kind, new MapSpot(11f, 4f))];

    /// <summary>Two rows of onlookers behind the back fence, facing the floor.</summary>
    private static IEnumerable<MapMarker> Crowd()
    {
        int n = 0;
        foreach (float z in new[] { 5.4f, 6.6f })
        {
            for (float x = -8f; x <= 8f; x += 1.35f)
            {
                float jitter = (n * 37 % 11 - 5) * 0.06f;
                yield return new MapMarker(CrowdMarker + n, new MapSpot(x + jitter, z, 180f), true);
                n++;
            }
        }
    }
}
