using System.Numerics;
using Keldra.Engine.Core;
using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Content.Equipment;
using Vantor.KeldraARPG1.Domain;
using Vantor.KeldraARPG1.Game.Scenes;
using Vantor.KeldraARPG1.Modes.Arena;

namespace KeldraSaga.Game.Tests.modes.arena;

/// <summary>
/// The two fighters on their own, without an arena: the hero's template and a troll, facing each other and
/// close enough that a fist is inside the other's body from the moment it is switched on. Neither takes input
/// nor decides until a test asks it to.
/// </summary>
internal sealed class FighterPair : IDisposable
{
    public FighterPair(float gap = 0.5f)
    {
        Host = new TestHost();
        KDGameContext.Seed(5);
        KDContext.Settings = new GameSettings { IsSoundOn = false, IsMusicOn = false };
        MapResources.Register();
        EquipmentTemplates.Register();
        FighterBodies.Register();
        Hero = Keldra.Engine.Core.Object.Instantiate(Resources.Load<GameObject>("Fighting/HeroFightM")!).GetComponent<FightingHeroController>()!;
        Hero.transform.rotation = Quaternion.CreateFromYawPitchRoll(MathF.PI / 2f, 0f, 0f);
        var opponent = new GameObject("Enemy");
        opponent.transform.position = new Vector3(gap, 0f, 0f);
        opponent.transform.rotation = Quaternion.CreateFromYawPitchRoll(-MathF.PI / 2f, 0f, 0f);
        Opponent = opponent.AddComponent<ProbeOpponent>();
        FighterBodies.Dress(Opponent);
        Hero.TargetController = Opponent;
        Opponent.TargetController = Hero;
        Hero.SetHero(null);
        Opponent.Initialize();
        foreach (FightingBaseController fighter in new FightingBaseController[] { Hero, Opponent })
        {
            fighter.HPMax = 100;
            (fighter.DamageLow, fighter.DamageMed, fighter.DamageHigh) = (4, 8, 12);
            fighter.MoveSpeed = 3f;
            fighter.InitForNewGame();
        }
        Host.Step(2);
    }

    public TestHost Host { get; }

    public FightingHeroController Hero { get; }

    public ProbeOpponent Opponent { get; }

    /// <summary>Seconds of game time until the fighter may act again.</summary>
    public float LockedFor(FightingBaseController fighter)
    {
        float start = Time.time;
        Assert.True(Host.RunUntil(() => fighter.CanAction, 3f), "the fighter stayed locked");
        return Time.time - start;
    }

    public void Dispose()
    {
        Host.Dispose();
        KDContext.Settings = new GameSettings();
    }
}
