using Keldra.Engine.Audio;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>
/// The creature and size behind every voice name of the character tables ("goblin-hurt", "dragon-dead",
/// "ally-general-female-hurt"): the name without its "-dead", "-hurt" or "-taunt" ending is looked up here.
/// The hero's voices are a man's or a woman's by the sex letter.
/// </summary>
public static class VoiceFamilies
{
    private static readonly Dictionary<string, (SoundVariety Creature, float Size)> ByName = new(StringComparer.Ordinal)
    {
        ["goblin"] = (SoundVariety.Goblin, 0.8f), ["rat"] = (SoundVariety.Goblin, 0.6f), ["ratleader"] = (SoundVariety.Goblin, 1f),
        ["lizard"] = (SoundVariety.Goblin, 1.1f), ["hellrot"] = (SoundVariety.Demon, 0.7f), ["imp"] = (SoundVariety.Demon, 0.6f),
        ["skeleton"] = (SoundVariety.Skeleton, 1f), ["zombie"] = (SoundVariety.Skeleton, 1.2f), ["ghoul"] = (SoundVariety.Skeleton, 1.1f),
        ["spider-small"] = (SoundVariety.Spider, 0.8f), ["spider-alien"] = (SoundVariety.Spider, 1.2f), ["spider-fem"] = (SoundVariety.Spider, 1.6f),
        ["insect"] = (SoundVariety.Spider, 0.7f), ["trap"] = (SoundVariety.Spider, 0.9f),
        ["beast"] = (SoundVariety.Wolf, 1.5f), ["claw"] = (SoundVariety.Wolf, 0.9f), ["pangolin"] = (SoundVariety.Wolf, 1.1f),
        ["troll"] = (SoundVariety.Brute, 1.4f), ["orc"] = (SoundVariety.Brute, 1.1f), ["ogre"] = (SoundVariety.Brute, 1.5f),
        ["trollfight"] = (SoundVariety.Brute, 1.3f), ["jugger"] = (SoundVariety.Brute, 1.7f), ["golem"] = (SoundVariety.Brute, 2f),
        ["cyclop"] = (SoundVariety.Brute, 1.8f), ["cyclop_leader"] = (SoundVariety.Brute, 2f), ["minotaur"] = (SoundVariety.Brute, 1.7f),
        ["demon"] = (SoundVariety.Demon, 1.2f), ["firedemon"] = (SoundVariety.Demon, 1.6f), ["destroyer"] = (SoundVariety.Demon, 1.8f),
        ["demongod"] = (SoundVariety.Demon, 2.2f), ["overlord"] = (SoundVariety.Demon, 1.5f),
        ["dragon"] = (SoundVariety.Dragon, 2f), ["exterminator"] = (SoundVariety.Dragon, 1.3f),
        ["wraith"] = (SoundVariety.Ghost, 1f), ["ghost"] = (SoundVariety.Ghost, 1.1f), ["fallen"] = (SoundVariety.Ghost, 1.3f),
        ["axemaster"] = (SoundVariety.Man, 1.3f), ["centaur"] = (SoundVariety.Man, 1.4f), ["tribal"] = (SoundVariety.Man, 1.3f),
        ["tribal2"] = (SoundVariety.Man, 1.3f), ["tribal3"] = (SoundVariety.Man, 1.5f), ["human-light"] = (SoundVariety.Man, 1f),
        ["human-heavy"] = (SoundVariety.Man, 1.25f), ["thief"] = (SoundVariety.Man, 0.9f), ["cultleader"] = (SoundVariety.Man, 1.1f),
        ["barbarian-brog"] = (SoundVariety.Man, 1.4f), ["ally-male"] = (SoundVariety.Man, 1f), ["ally-general-male"] = (SoundVariety.Man, 1.1f),
        ["ally-wizard"] = (SoundVariety.Man, 1.05f), ["ally-thief"] = (SoundVariety.Man, 0.9f), ["ally-shaman"] = (SoundVariety.Man, 1.15f),
        ["ally-paladin"] = (SoundVariety.Man, 1.2f), ["ally-dwarf"] = (SoundVariety.Man, 1.3f),
        ["ally-general-female"] = (SoundVariety.Woman, 1f), ["baron-daughter"] = (SoundVariety.Woman, 0.85f),
        ["goddess"] = (SoundVariety.Goddess, 1f),
    };

    /// <summary>The creature of a voice name, or null when the tables name a voice this list does not know.</summary>
    public static SoundKind? Of(string voiceName, VoiceMood mood)
    {
        return ByName.TryGetValue(BaseName(voiceName), out var family) ? SoundKind.Voice(family.Creature, family.Size, mood) : null;
    }

    public static SoundKind Hero(bool female, VoiceMood mood) => SoundKind.Voice(female ? SoundVariety.Woman : SoundVariety.Man, 1f, mood);

    /// <summary>What a voice name says: "-dead" a death, "-hurt" a hurt, anything else (taunts, attacks) a call.</summary>
    public static VoiceMood MoodOf(string voiceName)
    {
        if (voiceName.Contains("-dead", StringComparison.Ordinal) || voiceName.StartsWith("Death", StringComparison.Ordinal))
            return VoiceMood.Death;
        if (voiceName.Contains("-hurt", StringComparison.Ordinal) || voiceName.StartsWith("Hurt", StringComparison.Ordinal))
            return VoiceMood.Hurt;
        return VoiceMood.Call;
    }

    private static string BaseName(string voiceName)
    {
        foreach (var ending in new[] { "-dead", "-hurt", "-taunt" })
        {
            int at = voiceName.LastIndexOf(ending, StringComparison.Ordinal);
            if (at > 0)
                return voiceName[..at];
        }
        return voiceName;
    }
}
