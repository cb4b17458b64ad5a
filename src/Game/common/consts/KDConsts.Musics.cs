namespace Vantor.KeldraARPG1.Common;

public static partial class KDConsts
{
    /// <summary>Music track names under the music folder.</summary>
    public static class Musics
    {
        public const float VOLUME_DEFAULT = 0.85f;
        public const string MainMenu = "main-menu-1";
        public const string ActComplete = "act-complete";
        public const string EndGame = "end-game";
        public const string EndFinalCutscene = "end-final-cutscene";
        public const string cutscene_evil_emperor = "cutscene_evil_emperor";
        public const string game_general_ascension_quiet = "game_general_ascension_quiet";
        public const string game_quiet_hay_and_grain = "game_quiet_hay_and_grain";
        public const string game_tension_the_overwhelming = "game_tension_the_overwhelming";
        public const string game_encounter = "game_encounter";
        public const string game_hunt = "game_hunt";
        public const string game_journey = "game_journey";
        public const string game_outdoor_forest_1 = "game_outdoor_forest_1";
        public const string game_outdoor_forest_2 = "game_outdoor_forest_2";
        public const string game_outdoor_forest_3 = "game_outdoor_forest_3";
        public const string game_outdoor_forest_quiet1 = "game_outdoor_forest_quiet1";
        public const string game_outdoor_general1 = "game_outdoor_general1";
        public const string game_outdoor_general2 = "game_outdoor_general2";
        public const string game_outdoor_tension1 = "game_outdoor_tension1";
        public const string game_tension_prepare_battle = "game_tension_prepare_battle";
        public const string game_tension_evil_near = "game_tension_evil_near";
        public const string game_tension_army_death = "game_tension_army_death";
        public const string game_dungeon_1 = "game_dungeon_1";
        public const string game_dungeon_2 = "game_dungeon_2";
        public const string game_dark_1 = "game_dark_1";
        public const string game_dark_2 = "game_dark_2";
        public const string game_dark_3 = "game_dark_3";
        public const string game_dark_4 = "game_dark_4";
        public const string game_cave_1 = "game_cave_1";
        public const string game_cathedral1 = "game_cathedral1";
        public const string game_town1 = "game_town1";
        public const string game_town2 = "game_town2";
        public const string game_castle1 = "game_castle1";
        public const string game_town3 = "game_town3";
        public const string game_boss_battle1 = "game_boss_battle1";
        public const string game_boss_battle2 = "game_boss_battle2";
        public const string game_boss_battle3 = "game_boss_battle3";
        public const string game_boss_battle4 = "game_boss_battle4";
        public const string game_boss_battle5 = "game_boss_battle5";
        public const string game_boss_battle6 = "game_boss_battle6";
        public const string game_boss_battle7 = "game_boss_battle7";
        public const string game_boss_battle8 = "game_boss_battle8";
        public const string game_battle1 = "game_battle1";
        public const string game_battle2 = "game_battle2";
        public const string game_battle3 = "game_battle3";
        public const string game_battle4 = "game_battle4";
        public const string game_battle5 = "game_battle5";
        public const string game_ambush_1 = "game_ambush_1";
        public const string game_ambush_2 = "game_ambush_2";
        public const string game_emotional_1 = "game_emotional_1";
        public const string game_fighting_1 = "game_fighting_1";
    }
}
