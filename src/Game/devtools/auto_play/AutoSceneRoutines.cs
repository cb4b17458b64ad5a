using System.Collections;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Items.Base;
using Vantor.KeldraARPG1.Modes.Arena;
using Vantor.KeldraARPG1.Modes.Runner;
using Vantor.KeldraARPG1.Scenes;

using Object = Keldra.Engine.Core.Object;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// The bot's move on each scene between the maps: it waits a moment, then presses what a player would press to go
/// on; it fights the arena's fist fights and rides the horse rides on their buttons, spends its points in hero
/// management, shops at the merchant's, and watches the closing.
/// </summary>
public sealed class AutoSceneRoutines : Behaviour
{
    public const string HeroName = "Varko";

    protected override void Start()
    {
        base.Start();
        StartCoroutine(Run());
    }

    private IEnumerator Run()
    {
        yield return new WaitForSeconds(KDConsts.AUTOMODE_DELAY);
        // A ride is ridden at its own pace: at the bot's speed the road would pass between two looks at it.
        if (GetComponent<HorseGameScene>() == null)
            gameObject.AddComponent<AutoModeMain>();
        switch (GetComponent<BaseUIScene>())
        {
            case MainMenuScene menu:
                AutoPlay.Log.Log("SCENE", "Main menu");
                if ((Act5Stage.IsAsked && Act5Stage.SaveAskedSlotIfNone()) || (StoryStage.Asked is { } stage && StoryStage.SaveSlotIfNone(stage)))
                    menu.InitSlots(true);
                if (KDContext.Slots?.SavedSlotsInfos.Count > 0)
                    menu.ContinueAdventureButtonClicked();
                else
                    menu.BeginNewAdventure(KDConsts.AUTOMODE_PLAY_TUTORIAL);
                break;
            case HeroCreationScene creation:
                AutoPlay.Log.Log("SCENE", "Hero creation");
                if (creation.txtHeroName != null)
                    creation.txtHeroName.text = HeroName;
                if (KDConsts.AUTOMODE_IS_FEMALE)
                    creation.ButtonSexFemaleClicked();
                yield return new WaitForSeconds(1f);
                creation.ConfirmHeroClicked();
                creation.ConfirmDlg_ConfirmDialogClosed(null!, true);
                break;
            case ActSelectionScene acts when KDContext.IsGameCompletedAct4:
                AutoPlay.Log.Log("SCENE", "Act selection, story completed");
                if (Act5Restock.AtActSelection(acts, out var trip))
                    yield return trip;
                else if (Act5Shot.Is(Act5Shot.Closing))
                    acts.ButtonWatchFinalSceneClicked();
                else
                    acts.ButtonPlayAct5Clicked();
                break;
            case Act5SelectionScene levels:
                yield return Act5AutoList.Run(levels);
                break;
            case ActSelectionScene acts when acts.currentAct != null:
                AutoPlay.Log.Log("SCENE", "Act selection");
                acts.DetailsPanel_ButtonConfirmClicked(acts.currentAct);
                break;
            case ShopScene shop:
                yield return AutoShop.Run(shop);
                break;
            case HeroManagementScene management:
                yield return AutoHeroManagement.Run(management);
                break;
            case FinalGameScene closing:
                AutoPlay.Log.Log("SCENE", "Closing");
                if (Act5Shot.Is(Act5Shot.Closing))
                    break;
                // Watched to its end the first time; watched again from the act selection, its skip button is taken.
                if (KDContext.TmpEnableCancelFinalScene)
                {
                    closing.ButtonSkipClicked();
                    break;
                }
                while (!closing.sceneCompleted)
                    yield return null;
                AutoPlay.Log.Log("SCENE", "Closing watched to its end");
                yield return new WaitForSeconds(KDConsts.AUTOMODE_DELAY);
                closing.ButtonExitClicked();
                break;
            case ActCompleteScene complete:
                AutoPlay.Log.Log("SCENE", "Act complete");
                AutoPlay.ActCompleted();
                complete.ButtonContinueClick();
                break;
            case FightingGameScene arena:
                // The arena stops its own routines as the fight ends; the bot's outlives them to answer the result.
                (Object.FindObjectOfType<AutoPlayWatch>() as Behaviour ?? this).StartCoroutine(AutoArenaFight.Run(arena));
                break;
            case HorseGameScene ride:
                (Object.FindObjectOfType<AutoPlayWatch>() as Behaviour ?? this).StartCoroutine(AutoHorseRider.Run(ride));
                break;
        }
    }
}
