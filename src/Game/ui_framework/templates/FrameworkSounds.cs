using System.Reflection;
using Keldra.Engine.Audio;
using Vantor.KeldraARPG1.Common;
using Vantor.KeldraARPG1.Engine;

namespace Vantor.KeldraARPG1.Templates;

/// <summary>Generated clips of every music track and of the interface sounds, under the paths the players load.</summary>
public static class FrameworkSounds
{
    public static void Register()
    {
        foreach (var track in ConstantTexts(typeof(KDConsts.Musics)))
            MusicTracks.Register(track);
        foreach (var sound in ConstantTexts(typeof(KDConsts.Sfx.General)))
            SoundSynth.Register(GameUtils.SfxFolder + sound);
    }

    private static IEnumerable<string> ConstantTexts(Type constants)
        => constants.GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.IsLiteral && f.FieldType == typeof(string))
            .Select(f => (string)f.GetRawConstantValue()!);
}
