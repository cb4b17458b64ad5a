using System.Numerics;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Domain.Chars;
using Vantor.KeldraARPG1.Scenes;
using Vantor.KeldraARPG1.Templates;

namespace KeldraSaga.Game.Tests.menus.stages;

public sealed class DisplayStageTests : IDisposable
{
    private static readonly StageLayout Layout = new(0.3f, 0.15f, 0.6f);
    private readonly MenuTestBed bed = new();

    public void Dispose()
    {
        Screen.SetResolution(Screen.DefaultWidth, Screen.DefaultHeight);
        bed.Dispose();
    }

    private static Hero NewHero(bool female)
    {
        var hero = KDContext.CreateNewHero();
        KDContext.InitNewHeroClass(hero, false, false, true);
        hero.SetFemale(female);
        return hero;
    }

    private static bool[] Shown(HeroDisplayEnv env) =>
        [env.controllerFemale!.gameObject.activeSelf, env.controllerMale!.gameObject.activeSelf, env.controllerBoy!.gameObject.activeSelf];

    [Theory]
    [InlineData(true, false, new[] { true, false, false })]
    [InlineData(false, false, new[] { false, true, false })]
    [InlineData(true, true, new[] { false, false, true })]
    public void OnlyTheFigureThatFitsTheHeroShowsAndTheWholeStageIsOnTheMenuLayer(bool female, bool prologue, bool[] shown)
    {
        var env = DisplayStageTemplates.BuildHeroStage(Layout);
        bed.Host.Step();

        env.SetHero(NewHero(female), prologue);

        Assert.True(env.heroContainer!.activeSelf);
        Assert.Equal(shown, Shown(env));
        Assert.Same(prologue ? env.controllerBoy : female ? env.controllerFemale : env.controllerMale, env.ActiveController);
        Assert.All(env.GetComponentsInChildren<Transform>(true), t => Assert.Equal(KDContext.Layers.EnvMenu, t.gameObject.layer));
        Assert.Equal(prologue, env.ActiveController!.weapon1 == null);
    }

    [Fact]
    public void NoHeroHidesTheContainerAndLeavesTheFiguresAsTheyWere()
    {
        var env = DisplayStageTemplates.BuildHeroStage(Layout);
        bed.Host.Step();
        env.SetHero(NewHero(true), false);

        env.SetHero(null, false);

        Assert.False(env.heroContainer!.activeSelf);
        Assert.Equal([true, false, false], Shown(env));
    }

    [Theory]
    [InlineData(2250, 1000, false, 2.4f, 1.2f)]
    [InlineData(2100, 1000, false, 2.1f, 1f)]
    [InlineData(2100, 1000, true, 2.15f, 1f)]
    [InlineData(1920, 1080, true, 1f, 1f)]
    public void TheBackgroundWidensOnlyOnScreensWiderThanTwoToOne(int width, int height, bool larger, float x, float y)
    {
        Screen.SetResolution(width, height);
        var env = DisplayStageTemplates.BuildHeroStage(Layout);
        env.LargerScaleBg = larger;
        bed.Host.Step();

        Assert.Equal(x, env.bgImage!.localScale.X, 3);
        Assert.Equal(y, env.bgImage.localScale.Y, 3);
    }

    [Theory]
    [InlineData(1400, 1000, true)]
    [InlineData(1920, 1080, false)]
    public void OnAFourByThreeScreenTheFigureStandsAtTheTabletMarker(int width, int height, bool tablet)
    {
        Screen.SetResolution(width, height);
        var env = DisplayStageTemplates.BuildHeroStage(Layout);
        bed.Host.Step();

        var marker = tablet ? env.tabletHolder! : env.phoneHolder!;
        Assert.True(Vector3.Distance(marker.position, env.heroContainer!.transform.position) < 1e-4f);
        Assert.NotEqual(env.tabletHolder!.position, env.phoneHolder!.position);
    }

    [Fact]
    public void ASecondEnemyReplacesTheFirstAndFacesTheCameraAsTheFirstDid()
    {
        var env = DisplayStageTemplates.BuildEnemyStage(Layout);
        bed.Host.Step();

        env.SetEnemy(new Enemy(KDConsts.EnemiesTypes.goblin, KDConsts.EnemiesVariants.warrior, KDConsts.EnemiesGrades.normal, 3), true);
        var turned = env.enemyContainer!.transform.localRotation;
        bed.Host.Step();
        env.SetEnemy(new Enemy(KDConsts.EnemiesTypes.skeleton, KDConsts.EnemiesVariants.warrior, KDConsts.EnemiesGrades.normal, 3), false);
        bed.Host.Step();

        var children = env.enemyContainer.transform.Cast<Transform>().Select(t => t.name).ToList();
        Assert.Equal(["ENEMY_skeleton"], children);
        Assert.True(Quaternion.Dot(turned, env.enemyContainer.transform.localRotation) > 0.9999f);
        Assert.False(env.enemyLight!.activeSelf);
        Assert.Null(env.GetComponentInChildren<Vantor.KeldraARPG1.Controllers.Enemies.EnemyController>(true));
        Assert.NotEmpty(env.enemyContainer.GetComponentsInChildren<Keldra.Engine.Rendering.Renderer>());

        env.SetEnemy(null, false);
        Assert.False(env.enemyContainer.activeSelf);
    }

    [Fact]
    public void AnAllyIsMadeAnewUnderTheStageSlightlySmallerAndWithoutItsLights()
    {
        var env = DisplayStageTemplates.BuildAllyStage(Layout);
        bed.Host.Step();

        env.SetAlly(new Ally(KDConsts.AllyTypes.default_knight, 1));
        var first = env.AllyVisual!;
        Assert.Equal(AllyDisplayEnv.SCALE_FACTOR, first.transform.localScale.X, 3);
        env.SetAlly(null);
        bed.Host.Step();

        Assert.True(first == null);
        Assert.Null(env.AllyVisual);
        Assert.False(env.allyContainer!.activeSelf);
    }

    [Theory]
    [InlineData(KDConsts.AllyTypes.barbarian1)]
    [InlineData(KDConsts.AllyTypes.wizard1)]
    [InlineData(KDConsts.AllyTypes.dwarf1)]
    public void AnAllyFacesTheStageCamera(KDConsts.AllyTypes kind)
    {
        var env = DisplayStageTemplates.BuildAllyStage(Layout);
        bed.Host.Step();

        env.SetAlly(new Ally(kind, 5));
        bed.Host.Step();

        var camera = env.GetComponentInChildren<Keldra.Engine.Rendering.Camera>(true)!;
        Assert.True(Facing(env.AllyVisual!.transform, camera.transform) > 0.8f, "the ally turns its back to the stage's camera");
    }

    /// <summary>How straight the figure looks at the camera across the floor: 1 straight at it, -1 away.</summary>
    private static float Facing(Transform figure, Transform camera)
    {
        var forward = Vector3.Transform(Vector3.UnitZ, figure.rotation);
        var toCamera = camera.position - figure.position;
        forward.Y = 0f;
        toCamera.Y = 0f;
        return Vector3.Dot(Vector3.Normalize(forward), Vector3.Normalize(toCamera));
    }
}
