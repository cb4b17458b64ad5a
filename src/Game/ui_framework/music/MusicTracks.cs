using System.Collections.Concurrent;
using Keldra.Engine.Audio;
using Keldra.Engine.Core;
using Vantor.KeldraARPG1.Common;

namespace Vantor.KeldraARPG1.Engine;

/// <summary>
/// The one place where music tracks are made. A track is made on a worker thread as soon as it is first
/// named (a map names its track while it loads), so the frame that starts it only picks up the finished clip.
/// Loading a track that is still being made waits for it. A made track takes a few MiB, so only the
/// <see cref="KeptTracks"/> last named stay made (a map's track, the one fading out, the menu's); an older one is
/// made again when it is named again.
/// </summary>
public static class MusicTracks
{
    public const int KeptTracks = 4;

    private static readonly ConcurrentDictionary<string, bool> Known = new(StringComparer.Ordinal);
    private static readonly object Gate = new();
    private static readonly Dictionary<string, Task<AudioClip>> Made = new(StringComparer.Ordinal);

    // The made tracks, the one named longest ago first.
    private static readonly List<string> Named = [];

    /// <summary>Registers the track under its resource path, served from what the worker made.</summary>
    public static void Register(string track)
    {
        Known[track] = true;
        Resources.Register(MusicManager.MusicFolder + track, () => Making(track).GetAwaiter().GetResult());
    }

    /// <summary>Starts making a known track on a worker unless it is made or being made already; nothing while music is off.</summary>
    public static void Prepare(string? track)
    {
        if (!string.IsNullOrEmpty(track) && Known.ContainsKey(track) && KDContext.Settings.IsMusicOn)
            Making(track);
    }

    /// <summary>
    /// Whether the track can start at once: made, or not one of these tracks at all (there is nothing to wait
    /// for). A known track not yet asked for starts being made.
    /// </summary>
    public static bool IsReady(string track) => !Known.ContainsKey(track) || Making(track).IsCompleted;

    /// <summary>How many tracks are made or being made now.</summary>
    public static int MadeCount
    {
        get
        {
            lock (Gate)
                return Made.Count;
        }
    }

    private static Task<AudioClip> Making(string track)
    {
        lock (Gate)
        {
            Named.Remove(track);
            Named.Add(track);
            if (!Made.TryGetValue(track, out var making))
                Made[track] = making = Task.Run(() => SoundSynth.Create(MusicManager.MusicFolder + track, new SoundKind(SoundCategory.Music, MusicRoles.Of(track))));
            while (Named.Count > KeptTracks)
            {
                string oldest = Named[0];
                Named.RemoveAt(0);
                Made.Remove(oldest);
                Resources.Release(MusicManager.MusicFolder + oldest);
            }
            return making;
        }
    }
}
