using Keldra.Engine.Core;
using Keldra.Engine.UI;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// The replayed act's hub on an <see cref="Act5Restock"/> trip: the bot on the map walks into the merchant and
/// shops as in any town; once the shop has been visited, the hero stops where he stands and the replayed act is
/// given up as a player gives it up, from the pause window's button and its confirmation, which leads to the act
/// selection.
/// </summary>
public sealed class Act5RestockTrip : Behaviour
{
    private GameScene? map;
    private int framesToPress = MapAutoPlay.FramesPerPress;
    private bool isGivenUp;

    protected override void Start()
    {
        base.Start();
        map = GetComponent<GameScene>();
    }

    protected override void Update()
    {
        base.Update();
        if (map == null || !Act5Restock.IsShopVisited || !KDContext.IsReplayActs || !map.IsBaseLocation() || --framesToPress > 0)
            return;
        framesToPress = MapAutoPlay.FramesPerPress;
        if (map.confirmAbandonActDlg != null)
        {
            if (IsShown(map.confirmAbandonActDlg))
                map.confirmAbandonActDlg.ButtonConfirmClicked();
        }
        else if (map.pauseDlg is { IsOpen: true } pause)
        {
            if (!IsShown(pause) || pause.btnAbandonAct is not { } button || !button.gameObject.activeInHierarchy)
                return;
            AutoPlay.Log.Log("SUPPLY", "Give the replayed act up");
            isGivenUp = true;
            pause.ButtonAbandonActClicked();
        }
        // Once given up, the confirmation is awaited: the pause window still closing is no window to open again.
        else if (!isGivenUp && map.IsInputEnabled && map.heroController is AutoModeHeroController hero)
        {
            // The bot holds the game at its own time scale, so under the pause window the hero would walk on.
            if (GetComponent<MapAutoPlay>() is { } bot)
                bot.enabled = false;
            hero.SetAgentPaused(true);
            map.ActionsPanel_PauseClicked();
        }
    }

    /// <summary>A window done opening, its buttons there to be pressed.</summary>
    private static bool IsShown(UIWindow window) => window.IsOpen && window.visualState == VisualState.Shown;
}
