using Keldra.Engine.Audio;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>
/// The generated sounds of the characters and spells, registered under the paths the characters' sound sets
/// load them from: voices under "Sounds/Sfx/" + "Hero", "Ally" or "Enemies" + "/" + name + variant number,
/// taunts under the same folder without a number, weapon swings under "Sounds/Sfx/Weapons/", footsteps under
/// "Sounds/Sfx/Steps/", spell sounds under "Sounds/Sfx/Spells/" (a "*" becomes "F" and "M"), hit sounds under
/// "Sounds/Sfx/Impact/". The names are those of the stat and spell tables, listed in <see cref="CharacterSoundList"/>.
/// </summary>
public static class CharacterSounds
{
    private const string Folder = "Sounds/Sfx/";

    private static bool registered;

    /// <summary>
    /// Registers every sound once per process, each in the family its role needs; each clip is made on its
    /// first load. A spell sound that some caster also uses as a voice is made as a spell sound.
    /// </summary>
    public static void Register()
    {
        if (registered)
            return;
        registered = true;
        foreach (var (family, names) in CharacterSoundList.ByFamily)
        {
            foreach (var name in names)
                SoundSynth.Register(Folder + name, family);
        }
    }
}
