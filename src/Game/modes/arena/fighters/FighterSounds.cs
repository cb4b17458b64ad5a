using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>
/// Generated clips of every sound the arena's sound table names (the punches, the block, the hero's and the
/// opponents' voices) that no other part of the game has registered already, each in the family of its role.
/// </summary>
public static class FighterSounds
{
    public static void Register()
    {
        foreach (var (name, category) in Sounds().Distinct())
        {
            string path = GameUtils.SfxFolder + name;
            if (!Resources.IsRegistered(path))
                SoundSynth.Register(path, category);
        }
    }

    private static IEnumerable<(string Name, SoundCategory Category)> Sounds()
    {
        foreach (var set in FighterSoundSets.All)
        {
            foreach (var voice in set.VoiceNames)
                yield return (voice, SoundCategory.Voice);
            foreach (var punch in set.Attacks)
                yield return (punch, SoundCategory.Swing);
            yield return (set.Block, SoundCategory.Impact);
        }
    }
}
