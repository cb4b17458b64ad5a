/*
 * Checks two visual steps on the bed's armed hero: where SpellParticles puts an effect meant for
 * the weapon, and which shaders the dressed figure ends up with. Both read the finished scene
 * objects, without stepping a frame.
 */
using Keldra.Engine.Core;
using Keldra.Engine.Rendering;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Domain.Cards;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Game.Scenes;

namespace KeldraSaga.Game.Tests.characters.hero;

/// <summary>A spell particle placed along the weapon, and the figures' tintable shaders, on the flat map.</summary>
public sealed class WeaponParticleTests : IDisposable
{
    private readonly HeroFightBed bed = new();

    public void Dispose() => bed.Dispose();

    private static List<GameCardSpellParticle> AlongTheWeapon() =>
        [new GameCardSpellParticle(GameScene.StunParticle, true, GameCardSpell.ParticlePositions.Weapon)];

    [Fact]
    public void OnTheArmedHeroItStandsAtHisOriginAndEmitsFromTheBladeWhileAnEnemyGetsNone()
    {
        var hero = bed.Hero;
        // The renderer the particle systems must point at; the effect object itself stays parented
        // to the hero, not to the weapon.
        var blade = hero.Weapon1!.GetComponentInChildren<MeshRenderer>()!;

        var effect = Assert.Single(SpellParticles.Create(AlongTheWeapon(), hero, hero.transform));

        Assert.Same(hero.transform, effect.transform.parent);
        Assert.Equal(System.Numerics.Vector3.Zero, effect.transform.localPosition);
        var systems = effect.GetComponentsInChildren<ParticleSystem>();
        Assert.NotEmpty(systems);
        Assert.All(systems, s => Assert.Same(blade, s.shapeMeshRenderer));
        Assert.All(systems, s => Assert.Equal(ParticleSystemShapeType.MeshRenderer, s.shape));

        var enemy = bed.Dummy(new System.Numerics.Vector3(0f, 0f, 3f));
        // For an enemy the weapon position yields an empty list instead of an effect placed
        // elsewhere on the body.
        Assert.Empty(SpellParticles.Create(AlongTheWeapon(), enemy, enemy.transform));
    }

    [Fact]
    public void TheDressedHerosPlainMobileShadersBecomeTheirTintableVariants()
    {
        // Inactive renderers are included, so a hidden body part that kept a plain shader would
        // fail the test too.
        var materials = bed.Hero.Visual!.GetComponentsInChildren<Renderer>(true).SelectMany(r => r.materials).Select(m => m.shader.name).ToList();

        // The keys of TintableShaders are the plain shader names, so none may remain after
        // dressing.
        Assert.DoesNotContain(materials, GameUtils.TintableShaders.ContainsKey);
        Assert.Contains("Mobile/DiffuseColor", materials);
    }
}
