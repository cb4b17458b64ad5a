using Keldra.Engine.Audio;

namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>
/// The sounds one kind of fighter names, under the effects folder: its win taunt, death, three hurt voices
/// (light, medium, heavy punch taken), three punch whooshes and its block, and the creature and size its voice has.
/// </summary>
public sealed record FighterSoundSet(string Win, string Death, string[] Hurts, string[] Attacks, string Block, SoundVariety Creature, float Size)
{
    public IEnumerable<string> VoiceNames => [Win, Death, .. Hurts];
}
