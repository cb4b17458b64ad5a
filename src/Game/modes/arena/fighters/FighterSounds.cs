using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>
/// Generated clips of every sound the arena's sound table names (the punches, the block, the hero's and the
/// opponents' voices) that no other part of the game has registered already: the voices in the creature the
/// table gives the fighter, the punches as fists, the block as a clang.
/// </summary>
public static class FighterSounds
{
    public static void Register()
    {
        var sounds = new Dictionary<string, SoundKind>(StringComparer.Ordinal);
        foreach (var set in FighterSoundSets.All)
        {
            sounds.TryAdd(set.Win, SoundKind.Voice(set.Creature, set.Size, VoiceMood.Call));
            sounds.TryAdd(set.Death, SoundKind.Voice(set.Creature, set.Size, VoiceMood.Death));
            foreach (var hurt in set.Hurts)
                sounds.TryAdd(hurt, SoundKind.Voice(set.Creature, set.Size, VoiceMood.Hurt));
            foreach (var punch in set.Attacks)
                sounds.TryAdd(punch, new SoundKind(SoundCategory.Swing, SoundVariety.Fist));
            sounds.TryAdd(set.Block, new SoundKind(SoundCategory.Impact, SoundVariety.Block));
        }
        foreach (var (name, kind) in sounds)
        {
            string path = GameUtils.SfxFolder + name;
            if (!Resources.IsRegistered(path))
                SoundSynth.Register(path, kind);
        }
    }
}
