using System.Numerics;
using Vantor.KeldraARPG1.Common;
using static Vantor.KeldraARPG1.Domain.Cards.GameCardSpell;

namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>
/// Writes one row of the spell table into a card. Level-dependent numbers are straight lines in the
/// card's level: the value at level 1 plus the step for every level above the first.
/// </summary>
internal sealed class SpellEntry
{
    private readonly GameCardSpell card;

    public SpellEntry(GameCardSpell card)
    {
        this.card = card;
    }

    public int Level => card.SpellLevel;

    public float Grow(float atLevel1, float step) => atLevel1 + (step * (Level - 1));

    public int Grow(int atLevel1, int step) => atLevel1 + (step * (Level - 1));

    /// <summary>A cell of the hero's spell tree with its level limits, mana and cooldown.</summary>
    public SpellEntry Hero(KDConsts.SpellCategories category, int row, int col, int maxLevel,
        int heroLevel, int heroLevelStep, int mana, int manaStep, float cooldown, float cooldownStep = 0f)
    {
        card.SpellCategory = category;
        card.TreeRow = row;
        card.TreeCol = col;
        card.MaxSpellLevel = maxLevel;
        card.MinHeroLevel = Grow(heroLevel, heroLevelStep);
        card.MagicCost = Grow(mana, manaStep);
        card.CooldownTime = Grow(cooldown, cooldownStep);
        return this;
    }

    /// <summary>An enemy's or ally's special attack with the AI's casting hints.</summary>
    public SpellEntry Enemy(int mana, float cooldown, SpellTargets aiTarget, float aiDistance)
    {
        card.SpellCategory = KDConsts.SpellCategories.enemy;
        card.TreeRow = 0;
        card.TreeCol = 0;
        card.MaxSpellLevel = KDConsts.Spells.DefaultMaxLevel;
        card.MagicCost = mana;
        card.CooldownTime = cooldown;
        card.AITarget = aiTarget;
        card.AIDistance = aiDistance;
        return this;
    }

    public SpellEntry Passive()
    {
        card.IsPassive = true;
        return this;
    }

    public SpellEntry Toggle(string? group = null)
    {
        card.IsToggle = true;
        card.ToggleGroup = group;
        return this;
    }

    public SpellEntry NoDependency()
    {
        card.IgnoreDependency = true;
        return this;
    }

    /// <summary>Cast presentation: clip, its target length, caster-particle delay, shake and sounds.</summary>
    public SpellEntry Cast(string? animation, float length, float delay, string? shake, string voice, string sound)
    {
        card.CasterAnimation = animation;
        card.CasterAnimationTargetLength = length;
        card.CasterEffectsDelayFactor = delay;
        card.CastCameraShake = shake;
        card.SfxImmediate = voice;
        card.SfxCast = sound;
        return this;
    }

    public SpellEntry CasterParticle(string name, ParticlePositions position, bool follows = false)
    {
        card.CasterEffects.Add(new GameCardSpellParticle(name, follows, position));
        return this;
    }

    public SpellEntry Projectile(string type, KDConsts.ProjectileSpecials special, float size, float speed,
        float lifetime, ProjectilePositions spawn, float offsetX, float offsetY, float offsetZ)
    {
        var projectile = card.ProjectileStats;
        projectile.ProjectileType = type;
        projectile.ProjectileSpecial = special;
        projectile.ProjectileSize = size;
        projectile.ProjectileSpeed = speed;
        projectile.ProjectileLifetime = lifetime;
        projectile.ProjectileSpawnPosition = spawn;
        projectile.ProjectileSpawnOffset = new Vector3(offsetX, offsetY, offsetZ);
        return this;
    }

    /// <summary>Appends a new effect; effects keep the order in which they are added.</summary>
    public SpellEffectEntry Effect(EffectTriggers trigger, SpellTargets target, SpellAreas area, EffectTypes type)
    {
        var effect = new GameCardSpellEffect
        {
            EffectTrigger = trigger,
            Target = target,
            Area = area,
            EffectType = type,
        };
        card.Effects.Add(effect);
        return new SpellEffectEntry(this, effect);
    }
}
