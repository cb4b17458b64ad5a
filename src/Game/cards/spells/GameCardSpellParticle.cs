using Newtonsoft.Json;

namespace Vantor.KeldraARPG1.Domain.Cards;

/// <summary>One particle template shown for a spell, on its caster or on each character it reaches.</summary>
[JsonObject(MemberSerialization.OptIn)]
public class GameCardSpellParticle
{
    [JsonProperty("en")]
    public string? EffectName { get; set; }

    [JsonProperty("ft")]
    public bool FollowTarget { get; set; }

    [JsonProperty("ps")]
    public GameCardSpell.ParticlePositions Position { get; set; }

    public GameCardSpellParticle()
    {
    }

    public GameCardSpellParticle(string effectName, bool followTarget, GameCardSpell.ParticlePositions position)
    {
        EffectName = effectName;
        FollowTarget = followTarget;
        Position = position;
    }
}
