using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Timeline;
using Vantor.KeldraARPG1.Game.Scenes;

namespace Vantor.KeldraARPG1.Maps;

/// <summary>The act 3 temples' cut-scenes: the camera comes down over a hall while the task's lines are told, and the end marker is switched on when they are over.</summary>
public static class TempleCutscenes
{
    /// <summary>Writes the cut-scene on its holder around <paramref name="hall"/>; the time its marker comes on.</summary>
    public static float Author(GameScene map, PlayableDirector director, Vector3 hall, GameObject? done) =>
        ToldShot.Author(map, director, hall, done, ToldShot.OneLineLength);
}
