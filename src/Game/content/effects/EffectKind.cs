namespace Vantor.KeldraARPG1.Content;

/// <summary>What an effect does over time, read from its name: a short burst, a loop, a flying projectile or an area.</summary>
public enum EffectKind
{
    /// <summary>A small quick spray of sparks where a blow lands ("HitEffectRed").</summary>
    Hit,

    /// <summary>A cast flash at the caster's feet: a ground ring and a rising column ("FrostMuzzleBig").</summary>
    Muzzle,

    /// <summary>A flash, a fireball of particles, flying sparks and a shockwave ring ("FireballExplosion", "GroundImpact").</summary>
    Explosion,

    /// <summary>A fast sweep of streaks ("FireSlash", "StormCleave").</summary>
    Slash,

    /// <summary>Motes rising around a body and a glowing ring at its feet, for as long as the effect lasts ("BuffSpeed").</summary>
    Aura,

    /// <summary>Drifting motes of a lingering harm ("DebufDark", "Poisoned", "IceSlowed").</summary>
    Debuff,

    /// <summary>Sparks circling over a stunned head ("Stun").</summary>
    Stun,

    /// <summary>Rising sparkles and a soft glow of healing or mana ("EffectHeal", "Healing").</summary>
    Heal,

    /// <summary>Grey puffs of smoke ("SpawnSmokeLarge").</summary>
    Smoke,

    /// <summary>Golden sparkles thrown up from an opened chest or a picked-up item ("OpenableOpen").</summary>
    Sparkle,

    /// <summary>A golden column of light on a hero who gained a level.</summary>
    LevelUp,

    /// <summary>A slowly turning ring on the ground under the current target.</summary>
    Highlight,

    /// <summary>A glowing core with a trail, the look of a flying spell or staff shot.</summary>
    Projectile,

    /// <summary>A flying arrow (or a thrown spear) with a faint streak.</summary>
    Arrow,

    /// <summary>A small shot with a bright tracer.</summary>
    Bullet,

    /// <summary>A spell area on the ground: drifting motes over a disc with a glowing rim.</summary>
    AreaGround,

    /// <summary>A spell area with things falling on it from above ("AreaIceRain8").</summary>
    AreaRain,

    /// <summary>A column shooting up from the ground ("AreaFirePillar").</summary>
    AreaPillar,

    /// <summary>A whirl turning and rising ("AreaTornado", "AreaSpinningStorm").</summary>
    AreaSwirl,

    /// <summary>A spray ahead of the caster ("AreaFireSprayDragon", "ConeDefault").</summary>
    Cone,

    /// <summary>A strip ahead of the caster ("LineCleaveFire").</summary>
    Line,
}
