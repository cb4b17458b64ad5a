using Keldra.Engine.Audio;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Content;

/// <summary>The swing and shot of every weapon sound kind, under "Sounds/Sfx/Weapons/" and the kind's name.</summary>
public static class WeaponSounds
{
    public const string Folder = "Sounds/Sfx/Weapons/";

    public static readonly string[] Kinds = ["Short1", "Short2", "Short3", "Med1", "Med2", "Med3", "Bow1", "Bow2"];

    public static void Register()
    {
        foreach (var kind in Kinds)
            SoundSynth.Register(Folder + kind, SoundKinds.Weapon(kind, SoundVariety.Blade));
    }
}
