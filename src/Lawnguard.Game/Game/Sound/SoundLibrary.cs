using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>
/// The clips the sound hooks play: effects by sound number and music by the path the game asks for.
/// The desktop fills it before the first scene; headless runs, tests and --mute leave it empty, so
/// every hook is silent.
/// </summary>
public static class SoundLibrary
{
    private static readonly Dictionary<int, AudioClip> effects = [];
    private static readonly Dictionary<string, MusicTrack> tracks = new(StringComparer.Ordinal);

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
