using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;

namespace KeldraSaga.Game.Tests.context;

public class LayersTests
{
    [Fact]
    public void EveryGameLayerHasItsOwnNumberBesideTheBuiltIns()
    {
        int[] layers =
        [
            KDContext.Layers.Hero, KDContext.Layers.Ally, KDContext.Layers.Npc, KDContext.Layers.Enemy,
            KDContext.Layers.Environment, KDContext.Layers.IgnoreRaycast, KDContext.Layers.Default,
            KDContext.Layers.Projectile, KDContext.Layers.Weapon, KDContext.Layers.EnemyWeapon,
            KDContext.Layers.Breakable, KDContext.Layers.Pickable, KDContext.Layers.BreakablesOpened,
            KDContext.Layers.EnvMenu, KDContext.Layers.DMMap,
        ];
        Assert.All(layers, l => Assert.InRange(l, 0, 31));
        Assert.Equal(15, layers.Distinct().Count());
        Assert.Equal(0, KDContext.Layers.Default);
        Assert.Equal(2, KDContext.Layers.IgnoreRaycast);
        Assert.Equal(KDContext.Layers.Enemy, LayerMask.NameToLayer("Enemy"));
    }

    [Fact]
    public void SpellIgnoreMaskHoldsItsSixLayers()
    {
        var expected = (1 << 0) | (1 << 2) | (1 << KDContext.Layers.Projectile) | (1 << KDContext.Layers.Hero)
            | (1 << KDContext.Layers.Ally) | (1 << KDContext.Layers.Npc);
        Assert.Equal(expected, KDContext.Layers.HeroSpellEnemyIgnoreMask);
    }

    [Fact]
    public void AttackMasksSeparateTheSides()
    {
        var heroTargets = new LayerMask(KDContext.Layers.HeroAttackTargetMask);
        Assert.True(heroTargets.Contains(KDContext.Layers.Enemy));
        Assert.True(heroTargets.Contains(KDContext.Layers.Breakable));
        Assert.False(heroTargets.Contains(KDContext.Layers.Ally));
        Assert.Equal(KDContext.Layers.HeroVisibilyIgnoreMask, KDContext.Layers.HeroAttackIgnoreMask);
        Assert.Equal(KDContext.Layers.EnemyVisibilyIgnoreMask, KDContext.Layers.EnemyAttackIgnoreMask);
        Assert.Equal(KDContext.Layers.HeroAllyMask, KDContext.Layers.EnemyAttackTargetMask);
    }

    [Theory]
    [InlineData(new int[0], 0, 0)]
    [InlineData(new[] { 3, 3 }, 0, 8)]
    [InlineData(new[] { 4 }, 8, 24)]
    [InlineData(new[] { -1 }, 0, int.MinValue)]
    public void MasksAreTheBitsOfTheirLayers(int[] layers, int start, int expected)
    {
        Assert.Equal(expected, KDContext.Layers.AddToMask(start, layers));
        if (start == 0)
            Assert.Equal(expected, KDContext.Layers.GetLayerMask(layers));
    }
}
