using Lawnguard.Engine;

namespace Lawnguard.Game.Sound;

/// <summary>
/// The clips the sound hooks play: effects by sound number and music by the path the game asks for.
/// The desktop fills it before the first scene; headless runs, tests and --mute leave it empty, so
/// every hook is silent.
/// </summary>
public static class SoundLibrary
{
    // Per thread, as the world is: tests run side by side, each with its own.
    [ThreadStatic] private static Dictionary<int, AudioClip>? effectClips;
    [ThreadStatic] private static Dictionary<string, MusicTrack>? musicTracks;

    private static Dictionary<int, AudioClip> effects => effectClips ??= [];

    private static Dictionary<string, MusicTrack> tracks => musicTracks ??= new(StringComparer.Ordinal);

    /// <summary>The clip of sound number <paramref name="id"/>; null for a number with no sound.</summary>
    public static AudioClip? Effect(int id) => effects.GetValueOrDefault(id);

    /// <summary>The music at <paramref name="path"/>; null for a path with no music.</summary>
    public static MusicTrack? Track(string path) => tracks.GetValueOrDefault(path);

    public static void SetEffect(int id, AudioClip clip) => effects[id] = clip;

    public static void SetTrack(string path, MusicTrack track) => tracks[path] = track;

    public static void Clear()
    {
        effects.Clear();
        tracks.Clear();
    }
}
