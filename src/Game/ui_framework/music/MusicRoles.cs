using Keldra.Engine.Audio;
using static Vantor.KeldraARPG1.Common.KDConsts.Musics;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>The place or moment every music track is played in, which sets its tempo, mode, instruments and rhythm.</summary>
public static class MusicRoles
{
    private static readonly Dictionary<string, SoundVariety> ByTrack = new(StringComparer.Ordinal)
    {
        [MainMenu] = SoundVariety.Menu, [game_cathedral1] = SoundVariety.Menu,
        [ActComplete] = SoundVariety.Victory, [EndGame] = SoundVariety.Victory,
        [EndFinalCutscene] = SoundVariety.Defeat, [game_emotional_1] = SoundVariety.Defeat,
        [cutscene_evil_emperor] = SoundVariety.Tension, [game_tension_the_overwhelming] = SoundVariety.Tension,
        [game_tension_prepare_battle] = SoundVariety.Tension, [game_tension_evil_near] = SoundVariety.Tension,
        [game_tension_army_death] = SoundVariety.Tension, [game_outdoor_tension1] = SoundVariety.Tension,
        [game_general_ascension_quiet] = SoundVariety.Forest, [game_journey] = SoundVariety.Forest,
        [game_outdoor_forest_1] = SoundVariety.Forest, [game_outdoor_forest_2] = SoundVariety.Forest,
        [game_outdoor_forest_3] = SoundVariety.Forest, [game_outdoor_forest_quiet1] = SoundVariety.Forest,
        [game_outdoor_general1] = SoundVariety.Forest, [game_outdoor_general2] = SoundVariety.Forest,
        [game_quiet_hay_and_grain] = SoundVariety.Town, [game_town1] = SoundVariety.Town, [game_town2] = SoundVariety.Town,
        [game_town3] = SoundVariety.Town, [game_castle1] = SoundVariety.Town,
        [game_dungeon_1] = SoundVariety.Dungeon, [game_dungeon_2] = SoundVariety.Dungeon, [game_cave_1] = SoundVariety.Dungeon,
        [game_dark_1] = SoundVariety.Dungeon, [game_dark_2] = SoundVariety.Dungeon, [game_dark_3] = SoundVariety.Dungeon,
        [game_dark_4] = SoundVariety.Dungeon,
        [game_encounter] = SoundVariety.Battle, [game_hunt] = SoundVariety.Battle, [game_battle1] = SoundVariety.Battle,
        [game_battle2] = SoundVariety.Battle, [game_battle3] = SoundVariety.Battle, [game_battle4] = SoundVariety.Battle,
        [game_battle5] = SoundVariety.Battle, [game_ambush_1] = SoundVariety.Battle, [game_ambush_2] = SoundVariety.Battle,
        [game_fighting_1] = SoundVariety.Battle,
        [game_boss_battle1] = SoundVariety.Boss, [game_boss_battle2] = SoundVariety.Boss, [game_boss_battle3] = SoundVariety.Boss,
        [game_boss_battle4] = SoundVariety.Boss, [game_boss_battle5] = SoundVariety.Boss, [game_boss_battle6] = SoundVariety.Boss,
        [game_boss_battle7] = SoundVariety.Boss, [game_boss_battle8] = SoundVariety.Boss,
    };

    /// <summary>The track's role; a track this table does not know plays as an outdoor track.</summary>
    public static SoundVariety Of(string track) => ByTrack.GetValueOrDefault(track, SoundVariety.Forest);

    public static bool Knows(string track) => ByTrack.ContainsKey(track);
}
