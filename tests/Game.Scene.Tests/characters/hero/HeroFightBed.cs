using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Input;
using Keldra.Engine.Physics;
using KeldraSaga.Game.Tests.menus;
using KeldraSaga.Game.Tests.scene;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Controllers.Enemies;
using Vantor.KeldraARPG1.Game.Controllers.Player;
using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.Game.Tests.characters.hero;

/// <summary>The flat development map with the slot's level-1 warrior under scripted keys, and dummies the test places.</summary>
internal sealed class HeroFightBed : IDisposable
{
    private readonly MapTestBed bed = new(false);

    public HeroFightBed()
    {
        VirtualInput.Source = Keys;
        DevFlatMap.Register();
        SceneManager.LoadScene(DevFlatMapScene.SceneName);
        bed.Host.Step(2);
        Map = GameScene.Instance!;
        Hero = Map.heroController!;
    }

    public ScriptedKeys Keys { get; } = new();

    public Keldra.Engine.Platform.TestHost Host => bed.Host;

    public GameScene Map { get; }

    public HeroController Hero { get; }

    /// <summary>A sleeping goblin at <paramref name="offset"/> from the hero, in the hero's own frame (z ahead, x to the right), its body of the radius given.</summary>
    public EnemyController Dummy(Vector3 offset, float radius = 0.4f, int health = 0)
    {
        var holder = new GameObject("Dummy");
        holder.transform.SetParent(Map.transform, false);
        holder.transform.position = Hero.transform.TransformPoint(offset);
        var dummy = Map.SpawnEnemy(KDConsts.EnemiesTypes.goblin, KDConsts.EnemiesVariants.warrior, KDConsts.EnemiesGrades.normal, null, holder);
        var body = dummy.charCollider!;
        body.radius = radius;
        body.height = 1.8f;
        body.center = new Vector3(0f, 0.9f, 0f);
        if (health > 0)
            dummy.Char!.HPCurrent = health;
        return dummy;
    }

    /// <summary>Holds the key for one frame, then lets go.</summary>
    public void Tap(KeyCode key)
    {
        Keys.Keys.Add(key);
        Host.Step();
        Keys.Keys.Remove(key);
    }

    public void Dispose()
    {
        VirtualInput.Source = NullInputSource.Instance;
        SceneManager.UnregisterScene(DevFlatMapScene.SceneName);
        bed.Dispose();
    }
}
