/*
 * Names the sound files of the six fighter sets and pairs each set with the creature and size of
 * its voice. Hero builds its set from a sex letter on each call, the opponents' sets are built
 * once through Opponent, and All gathers both kinds for registration.
 */
using Keldra.Engine.Audio;

namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>The sound table of the arena: every fighter kind's set. The opponents punch and block like the hero.</summary>
public static class FighterSoundSets
{
    /// <summary>
    /// Must stay above the opponents' fields: static fields are initialised in textual order and
    /// Opponent hands this array on, so below them it would still be null.
    /// </summary>
    private static readonly string[] Punches = ["Weapons/FightingAttack1", "Weapons/FightingAttack2", "Weapons/FightingAttack3"];
    private const string Block = "Weapons/FightingBlock1";

    public static FighterSoundSet Hero(bool female)
    {
        string sex = female ? "F" : "M";
        return new("Hero/Taunt" + sex + "1", "Hero/Death" + sex + "1", ["Hero/Hurt" + sex + "1", "Hero/Hurt" + sex + "2", "Hero/Hurt" + sex + "3"], Punches, Block, female ? SoundVariety.Woman : SoundVariety.Man, 1f);
    }

    public static readonly FighterSoundSet Barbarian = Opponent("Ally/barbarian-brog", "taunt1", [1, 2, 3], SoundVariety.Man, 1.4f);
    public static readonly FighterSoundSet Exterminator = Opponent("Enemies/exterminator", "taunt1", [1, 2, 3], SoundVariety.Dragon, 1.3f);
    public static readonly FighterSoundSet Troll = Opponent("Enemies/trollfight", "taunt1", [1, 2, 3], SoundVariety.Brute, 1.3f);

    /// <summary>The orc with the hammer fists: the ogre's voices, its hurts running 2, 3, 1.</summary>
    public static readonly FighterSoundSet Ogre = Opponent("Enemies/ogre", "taunt2", [2, 3, 1], SoundVariety.Brute, 1.5f);

    public static IEnumerable<FighterSoundSet> All => [Hero(false), Hero(true), Barbarian, Exterminator, Troll, Ogre];

    /// <summary>
    /// The hurt numbers keep their order: the ogre's 2, 3, 1 puts "Enemies/ogre-hurt2" at index 0,
    /// the light punch.
    /// </summary>
    private static FighterSoundSet Opponent(string voice, string taunt, int[] hurts, SoundVariety creature, float size)
        => new(voice + "-" + taunt, voice + "-dead1", hurts.Select(n => voice + "-hurt" + n).ToArray(), Punches, Block, creature, size);
}
