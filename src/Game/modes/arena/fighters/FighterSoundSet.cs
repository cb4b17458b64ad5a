namespace Vantor.KeldraARPG1.Modes.Arena;

/// <summary>
/// The sounds one kind of fighter names, under the effects folder: its win taunt, death, three hurt voices
/// (light, medium, heavy punch taken), three punch whooshes and its block.
/// </summary>
public sealed record FighterSoundSet(string Win, string Death, string[] Hurts, string[] Attacks, string Block)
{
    public IEnumerable<string> VoiceNames => [Win, Death, .. Hurts];
}
