/*
 * Sets up a slot with a level-20 hero and registers the hero management scene, all in the
 * constructor, so that a test can still change the hero or the equipment through KDContext before
 * it calls Open. Disposing it disposes the menu bed underneath.
 */
using Keldra.Engine.Platform;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Scenes;
using Vantor.KeldraARPG1.Templates;

namespace KeldraSaga.Game.Tests.menus.hero_management;

/// <summary>The hero management scene over the menu bed, for a new slot's level-20 hero.</summary>
internal sealed class HeroManagementBed : IDisposable
{
    private readonly MenuTestBed bed = new();

    public HeroManagementBed()
    {
        // The slot comes first, because the hero's level is set through it below.
        KDContext.CreateNewGameSlot(false);
        var hero = KDContext.CreateNewHero();
        KDContext.InitNewHeroClass(hero, false, false, true);
        KDContext.Slot!.Hero!.CharLevel = 20;
        HeroManagementSceneBuilder.Register();
    }

    public TestHost Host => bed.Host;

    public string PathOf(string folder, string file) => bed.PathOf(folder, file);

    public HeroManagementScene Open() => bed.Open<HeroManagementScene>(HeroManagementScene.SceneName);

    public void Dispose() => bed.Dispose();
}
