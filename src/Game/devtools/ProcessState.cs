using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Common.Progression;
using Vantor.KeldraARPG1.Common.Storage;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Controls;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Engine.Stats;
using Vantor.KeldraARPG1.Modes.Runner;
using Vantor.KeldraARPG1.Online;
using Vantor.KeldraARPG1.Online.Leaderboards;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// The one list of the values the game's scenes share through the process, put back as a process that has just
/// started holds them: the device-wide records, the saved games, the values one scene hands to the next, the
/// slot views of the rules and the outside services. Tables and caches read once from the content stay.
/// </summary>
public static class ProcessState
{
    /// <summary>Waits for the saves and the record writes under way, then puts every shared value back.</summary>
    public static void Reset()
    {
        KDContext.FlushSaves();
        RecordFileWriter.Flush();
        KDContext.IsInitialized = false;
        KDContext.IsEscKeyConsumed = false;
        KDContext.Settings = new GameSettings();
        KDContext.HelpMsgs = new HelpMessages();
        KDContext.Stats = new GameStats();
        KDContext.CurrentCulture = null;
        KDContext.CultureChanged();
        KDContext.Slots = new GameSlots();
        KDContext.Slot = null;
        KDContext.QuestStatsSource = null;
        KDContext.RequestShowProgressSaved = false;
        KDContext.ScenesStack.Clear();
        KDContext.TmpGameScene = null;
        KDContext.TmpEnableCancelFinalScene = false;
        KDContext.MovingFromLocationId = null;
        KDContext.HeroManagementMode = KDConsts.ManagementModes.Game;
        KDContext.ShopMode = KDConsts.ManagementModes.Game;
        KDContext.HeroManagementRespec = KDConsts.GameRespecResults.None;
        KDContext.ActCompletedResult = null;
        KDContext.CutsceneDialogueTask = null;
        KDContext.IsGamesServiceInitialized = false;
        Act5Clock.Forget();
        AIUtils.LastAngle = 0f;
        AIUtils.LastDistance = 0f;
        CheckPointsMainCS.fPathLength = CheckPointsMainCS.DefaultPatchLength;
        CheckPointsMainCS.fNextPathLength = CheckPointsMainCS.DefaultPatchLength;
        CardServices.Reset();
        QuestServices.Reset();
        LevelServices.Reset();
        RulesHooks.Reset();
        OnlineServices.Reset();
        Leaderboards.Reset();
        RemoteConfigValues.ApplyJson(null);
        PromotionCatalogue.Current = PromotionCatalogue.Desktop;
        GameUIHelper.MapTexts = null;
    }
}
