/*
 * Supplies the sound sheet with lazy sequences that pair a file name or a music role with what is
 * to be played; nothing is rendered here. Effects goes family by family and builds most names from
 * a family word and lower-cased enum names, so renaming an enum value also renames its sample.
 * Music has no list of its own: it groups the tracks of MusicRoles by role and takes the first of
 * each group.
 */
using Keldra.Engine.Audio;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>What the sound sheet renders: a sample of every kind of every sound family, and one track of every music role.</summary>
public static class SoundSheetSamples
{
    /// <summary>
    /// Each creature speaks at the one size given here, and a creature left out of this table gets
    /// no voice samples.
    /// </summary>
    private static readonly (SoundVariety Creature, float Size)[] Creatures =
    [
        (SoundVariety.Goblin, 0.8f), (SoundVariety.Skeleton, 1f), (SoundVariety.Wolf, 1f), (SoundVariety.Spider, 1f),
        (SoundVariety.Demon, 1.2f), (SoundVariety.Dragon, 2f), (SoundVariety.Man, 1f), (SoundVariety.Woman, 1f),
        (SoundVariety.Goddess, 1f), (SoundVariety.Brute, 1.4f), (SoundVariety.Ghost, 1f),
    ];

    /// <summary>The effects, each under a file name of its family and kind ("swing-staff", "voice-dragon-death", "steps-snow-walk").</summary>
    public static IEnumerable<(string Name, SoundKind Kind)> Effects()
    {
        foreach (var weapon in new[] { SoundVariety.Blade, SoundVariety.Blunt, SoundVariety.Bow, SoundVariety.Fist })
            yield return (Name("swing", weapon), new SoundKind(SoundCategory.Swing, weapon));
        foreach (var hit in new[] { SoundVariety.Stab, SoundVariety.Smash, SoundVariety.Block, SoundVariety.WoodBreak, SoundVariety.PotteryBreak, SoundVariety.Thud })
            yield return (Name("hit", hit), new SoundKind(SoundCategory.Impact, hit));
        foreach (var element in new[] { SoundVariety.Fire, SoundVariety.Ice, SoundVariety.Lightning, SoundVariety.Holy, SoundVariety.Poison, SoundVariety.Plain })
            yield return (Name("spell", element), new SoundKind(SoundCategory.Spell, element));
        // Grounds are read from the enum, so a new GroundKind gets its walk and run samples
        // without an edit here; the other families list their varieties by hand.
        foreach (var ground in Enum.GetValues<GroundKind>())
        {
            foreach (var pace in new[] { SoundVariety.Walk, SoundVariety.Run })
                yield return ("steps-" + Lower(ground) + "-" + Lower(pace), SoundKind.Steps(pace, ground));
        }
        // Hoofs have neither ground nor pace, so they stand outside the loop as a single sample.
        yield return ("steps-hoofs", new SoundKind(SoundCategory.Steps, SoundVariety.Hoofs));
        foreach (var (creature, size) in Creatures)
        {
            // Two moods for each of the eleven creatures make 22 voice samples.
            foreach (var mood in new[] { VoiceMood.Hurt, VoiceMood.Death })
                yield return (Name("voice", creature) + "-" + Lower(mood), SoundKind.Voice(creature, size, mood));
        }
        foreach (var cue in new[] { SoundVariety.Plain, SoundVariety.Rise, SoundVariety.Chime, SoundVariety.Fall, SoundVariety.Denied })
            yield return (Name("interface", cue), new SoundKind(SoundCategory.Interface, cue));
        // A bare category converts implicitly to a SoundKind, as no variety is chosen for these
        // two.
        yield return ("coin", SoundCategory.Coin);
        yield return ("potion", SoundCategory.Potion);
    }

    /// <summary>The first track of every role, in the order of the roles.</summary>
    public static IEnumerable<(SoundVariety Role, string Track)> Music()
        => MusicRoles.Tracks.GroupBy(MusicRoles.Of).OrderBy(g => g.Key).Select(g => (g.Key, g.First()));

    private static string Name(string family, SoundVariety variety) => family + "-" + Lower(variety);

    private static string Lower<T>(T value) where T : struct, Enum => value.ToString().ToLowerInvariant();
}
