using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.DevTools.TestScenes;
using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.App.Demos;

/// <summary>
/// Every variant of every enemy type in one attacking line, seen from in front; the arrows (or A and D) slide
/// the camera along the line, Page Up and Page Down jump ten places, and the caption names what is in the middle.
/// </summary>
public sealed class EnemyLineup : IDemoScene
{
    public string Name => CommandLine.EnemyLineupScene;

    public void Build(Scene scene)
    {
        MapResources.Register();
        var floor = FigureStudio.Build(new Vector3(0f, 2.6f, -8.5f), 10f, new Color(0.28f, 0.32f, 0.38f), out var cameraObject, movableCamera: false);
        floor.transform.localScale = new Vector3(60f, 1f, 2f);
        floor.transform.position = new Vector3(280f, 0f, 0f);
        var lineup = new GameObject("KTestEnemies").AddComponent<KTestEnemies>();
        var follow = cameraObject.AddComponent<EnemyLineupCamera>();
        follow.lineup = lineup;
        follow.caption = new GameObject("Caption").AddComponent<ScreenLabel>();
        follow.caption.position = new Vector2(16f, 20f);
    }
}
