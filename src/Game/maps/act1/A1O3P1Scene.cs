using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Props;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>
/// The fortress's depths: the fire demon rises in his pit, and his fall ends in the emperor's cut-scene, whose
/// music carries on over the fire and blood it leaves; the hero then escapes on foot. The hired ally stays out of
/// the demon's pit and the escape, but the player keeps him: he waits back in town.
/// </summary>
public sealed class A1O3P1Scene : BossDungeonScene
{
    public const string EmperorMusic = "cutscene_evil_emperor";

    public static readonly BossDungeon Fortress = new("Q1_05P", 5, 6, "game_dark_3", "game_boss_battle4", "game_boss_battle5")
    {
        FinalWait = 3f,
        FinalFadeIn = 1f,
        FinalFadeOut = 0.6f,
        FinalFadeMusic = "game_emotional_1",
        RevivesAllyForFinal = false,
    };

    private GameObject? finalEffects;
    private GameObject? bloodEffects;
    private GameCutSceneTrigger? cutSceneFinalMidTrigger;
    private bool playingFinalMusic;

    protected override BossDungeon Dungeon => Fortress;

    public bool PlayingFinalMusic => playingFinalMusic;

    protected override void InitQuestItems()
    {
        finalEffects = StoryLookups.Named(gameObject, "FinalEffects");
        bloodEffects = StoryLookups.Named(gameObject, "BloodEffects");
        SetActive(finalEffects, false);
        SetActive(bloodEffects, false);
        cutSceneFinalMidTrigger = CutsceneMarkers.Attach(StoryLookups.Named(gameObject, "CutsceneFinalCompleteTriggerMid"), CutsceneMarkers.MidwayId, CutSceneFinalMidTrigger_OnActivated);
        base.InitQuestItems();
    }

    protected override void SpawnBoss()
    {
        RemoveAllEnemies(true, false, false);
        RemoveAlly(true);
        SpawnRegionsByCode("", true);
        SetCurrentMusic(Fortress.BossMusic, true);
    }

    protected override void ActivateFinalObjects()
    {
        RemoveAllEnemies(true, true, false);
        RemoveAlly(true);
        SetActive(finalEffects, true);
        SetActive(bloodEffects, true);
        if (!playingFinalMusic)
            SetCurrentMusic(EmperorMusic, false);
    }

    /// <summary>Halfway through, the emperor's theme takes over and keeps playing after the cut-scene.</summary>
    protected override void AuthorFinalCutscene(CutsceneScript script, GameObject? done)
    {
        base.AuthorFinalCutscene(script, done);
        script.Signal(cutSceneFinalMidTrigger?.gameObject, LinesEnd(Dungeon.ExitTaskId, 0.5f) * 0.5f);
    }

    private void CutSceneFinalMidTrigger_OnActivated(int id)
    {
        SetCurrentMusic(EmperorMusic, true);
        playingFinalMusic = true;
    }
}
