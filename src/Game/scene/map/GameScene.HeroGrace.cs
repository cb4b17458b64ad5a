using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Controllers;
using Vantor.KeldraARPG1.Domain.Cards;

namespace Vantor.KeldraARPG1.Game.Scenes;

/// <summary>
/// The hero's short grace when he is set down on a map and when he rises again: for a few seconds of game time
/// the blows, shots and spells of his foes do him no harm, so that a checkpoint among enemies is not a death
/// loop and the player can act before the fight takes him.
/// </summary>
public abstract partial class GameScene
{
    public const float HeroGraceSeconds = 3f;

    private float heroGraceEnd = float.NegativeInfinity;

    public bool IsHeroInGrace => Time.time < heroGraceEnd;

    public void BeginHeroGrace() => heroGraceEnd = Time.time + HeroGraceSeconds;

    /// <summary>Whether the grace spares this character from a hit or from an effect meant for the caster's foes.</summary>
    private bool IsSparedByGrace(CharBaseController target, GameCardSpellEffect? effect = null)
        => target.IsCharHero && IsHeroInGrace && (effect == null || effect.Target == GameCardSpell.SpellTargets.Enemy);
}
