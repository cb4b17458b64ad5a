using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>Holds the game at the bot's time scale; a pause or a cut-scene skip is undone at the next frame.</summary>
public sealed class AutoModeMain : Behaviour
{
    protected override void Update()
    {
        base.Update();
        if (Time.timeScale != KDConsts.AUTOMODE_TIME_SCALE)
            Time.timeScale = KDConsts.AUTOMODE_TIME_SCALE;
    }
}
