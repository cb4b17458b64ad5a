using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Engine;
using Vantor.KeldraARPG1.Utilities;

namespace Vantor.KeldraARPG1.DevTools;

/// <summary>
/// The development scene "SoundSheet": renders a sample of every kind of every sound family and one track of every
/// music role, each as a WAV file and a spectrogram PNG (see <see cref="Spectrogram"/>), into the folder named by
/// <see cref="FolderVariable"/> ("sound-sheet" when unset), then quits. It needs no window and no sound device.
/// </summary>
public sealed class SoundSheet : Behaviour
{
    public const string SceneName = "SoundSheet";
    public const string FolderVariable = "KELDRA_SOUND_SHEET";

    public static void Register() => SceneManager.RegisterScene(SceneName, _ => new GameObject(SceneName).AddComponent<SoundSheet>());

    protected override void Start()
    {
        base.Start();
        string folder = Environment.GetEnvironmentVariable(FolderVariable) is { Length: > 0 } set ? set : "sound-sheet";
        try
        {
            int written = 0;
            foreach (var (name, kind) in SoundSheetSamples.Effects())
                written += Write(folder, name, SoundSynth.Create("Sounds/Sfx/Sheet/" + name, kind));
            foreach (var (role, track) in SoundSheetSamples.Music())
                written += Write(folder, "music-" + role.ToString().ToLowerInvariant() + "-" + track, MusicTracks.Make(track));
            Console.WriteLine($"The sound sheet wrote {written} files to {Path.GetFullPath(folder)}");
            Application.Quit(0);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Console.Error.WriteLine("The sound sheet could not be written to " + LogHelper.Quote(folder) + ": " + e.Message);
            Application.Quit(1);
        }
    }

    /// <summary>Writes the clip's WAV and spectrogram under the name; how many files that makes.</summary>
    public static int Write(string folder, string name, AudioClip clip)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, name + ".wav"), WavFile.Of(clip));
        var samples = new float[clip.samples];
        clip.GetData(samples, 0);
        var (width, height, rgb) = Spectrogram.Picture(samples, clip.frequency);
        File.WriteAllBytes(Path.Combine(folder, name + ".png"), PngFile.Of(width, height, rgb));
        return 2;
    }
}
