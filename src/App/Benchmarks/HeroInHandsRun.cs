using System.Globalization;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.App.Benchmarks;

/// <summary>
/// With the environment variable <see cref="Variable"/> set to a number of frames, a story map is measured as it
/// plays: the frame statistics are held back until the map has given the hero to the player (a hub's intro card
/// and its cut-scene over) and its first second has passed, then that many frames run and the game ends. A place
/// that has not given the hero back after <see cref="LongestWait"/> seconds (one that opens a menu, or waits for
/// the player in a dialogue) is measured from then on, and says so.
/// </summary>
public static class HeroInHandsRun
{
    public const string Variable = "KELDRA_BENCH_IN_HANDS";

    private const float FirstSecond = 1f;

    public const float LongestWait = 90f;

    /// <summary>How long the hero must stay in the player's hands, so a moment between two cut-scenes does not count.</summary>
    private const float SteadyFor = 0.5f;

    private static int _frames, _left;
    private static float _started = -1f, _mapStarted = -1f, _inHandsSince = -1f;

    public static void Install()
    {
        if (!int.TryParse(Environment.GetEnvironmentVariable(Variable), NumberStyles.None, CultureInfo.InvariantCulture, out _frames) || _frames < 1)
            return;
        FrameStatistics.heldBack = true;
        EngineLoop.AddHook(EngineStage.AfterLateUpdate, 0, Step);
    }

    private static void Step()
    {
        if (!FrameStatistics.heldBack)
        {
            if (--_left <= 0)
                Application.Quit();
            return;
        }
        float now = Time.realtimeSinceStartup;
        if (_started < 0f)
            _started = now;
        if (now - _started > LongestWait)
        {
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Hero not in the player's hands {LongestWait:F0} s after the start; measured from there"));
            Release();
            return;
        }
        var map = GameScene.Instance;
        if (map == null)
            return;
        if (_mapStarted < 0f)
            _mapStarted = now;
        bool inHands = map.IsInputEnabled && map.heroController != null && map.heroController.enabled;
        if (!inHands)
        {
            _inHandsSince = -1f;
            return;
        }
        if (_inHandsSince < 0f)
            _inHandsSince = now;
        if (now - _mapStarted < FirstSecond || now - _inHandsSince < SteadyFor)
            return;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"Hero in the player's hands {now - _mapStarted:F1} s after the map's first frame"));
        Release();
    }

    private static void Release()
    {
        FrameStatistics.heldBack = false;
        _left = _frames;
    }
}
