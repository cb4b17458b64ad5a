using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// Holds the game at the bot's time scale, slowed to the boss-fight pace while the bot's hero fights a boss on the
/// map; a pause or a cut-scene skip is undone at the next frame.
/// </summary>
public sealed class AutoModeMain : Behaviour
{
    private MapAutoPlay? map;
    private GameScene? scene;

    protected override void Start()
    {
        base.Start();
        map = GetComponent<MapAutoPlay>();
        scene = GetComponent<GameScene>();
    }

    protected override void Update()
    {
        base.Update();
        float scale = scene is { GameStatus: GameScene.GameStatuses.Normal } && map?.amController?.Tactics.IsBossFightPace() == true ? AutoFightTactics.BossFightTimeScale : KDConsts.AUTOMODE_TIME_SCALE;
        if (Time.timeScale != scale)
            Time.timeScale = scale;
    }
}
