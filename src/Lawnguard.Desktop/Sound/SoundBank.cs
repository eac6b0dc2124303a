using System.Collections.Concurrent;
using System.Globalization;
using Lawnguard.Engine;
using NAudio.Midi;

namespace Lawnguard.Desktop.Sound;

/// <summary>
/// Every sound of the game as samples. Each effect comes from <c>assets/Sounds/N.wav</c> (or .ogg)
/// when a sound designer put one there, else from the cache, else from the synth; each track from
/// <c>assets/Music/NAME.wav</c> (or .ogg), else from its score <c>assets/Music/NAME.mid</c> rendered
/// by our synth (cached), else from the score composed in code.
/// </summary>
internal sealed class SoundBank
{
    /// <summary>Part of every cache key: a change to a recipe or an instrument must change it.</summary>
    public const string SynthVersion = "lawnguard synth 2";

    public static readonly TrackInfo[] Tracks =
    [
        new("Music/Oskelvane - Faster", "Oskelvane - Faster", true, Scores.MainMenu),
        new("Music/SelectCard", "SelectCard", true, Scores.InPlay),
        new("Music/winmusic", "winmusic", false, Scores.Win),
    ];

    private readonly Dictionary<int, AudioClip> effectClips;
    private readonly Dictionary<string, MusicTrack> trackClips;

    private SoundBank(IReadOnlyDictionary<int, float[]> effects, IReadOnlyDictionary<string, TrackSamples> music)
    {
        Effects = effects;
        Music = music;
        effectClips = effects.ToDictionary(e => e.Key, e => Clip(e.Key.ToString(CultureInfo.InvariantCulture), e.Value));
        trackClips = Tracks.ToDictionary(t => t.Path, t => new MusicTrack(
            Clip(t.File, music[t.Path].Tune),
            music[t.Path].Crowd is { } crowd ? Clip(t.File + " crowd", crowd) : null,
            t.Loops));
    }

    public IReadOnlyDictionary<int, float[]> Effects { get; }

    /// <summary>By the path the game asks for.</summary>
    public IReadOnlyDictionary<string, TrackSamples> Music { get; }

    /// <summary>
    /// Reads or makes every sound; <paramref name="cacheFolder"/> null makes everything afresh. The
    /// sounds are made on every core, but <paramref name="warn"/> hears one line at a time.
    /// </summary>
    public static SoundBank Load(string assetsRoot, string? cacheFolder, Action<string> warn)
    {
        var gate = new Lock();
        Action<string> said = warn;
        warn = line =>
        {
            lock (gate) said(line);
        };
        var cache = new ClipCache(cacheFolder, warn);
        var effects = new ConcurrentDictionary<int, float[]>();
        var music = new ConcurrentDictionary<string, TrackSamples>();
        Parallel.Invoke(
            () => Parallel.ForEach(EffectRecipes.All, e => effects[e.Key] = Effect(assetsRoot, cache, e.Key, e.Value, warn)),
            () => Parallel.ForEach(Tracks, t => music[t.Path] = Track(assetsRoot, cache, t, warn)));
        return new SoundBank(effects, music);
    }

    /// <summary>Hands every sound to the game's sound hooks.</summary>
    public void Register()
    {
        foreach (var (id, clip) in effectClips) SoundLibrary.SetEffect(id, clip);
        foreach (var (path, track) in trackClips) SoundLibrary.SetTrack(path, track);
    }

    /// <summary>The score of a track: its file under assets/Music when there is a readable one, else the one composed here.</summary>
    public static byte[] Score(string assetsRoot, TrackInfo track, Action<string> warn)
    {
        string file = Path.Combine(assetsRoot, "Music", track.File + ".mid");
        if (File.Exists(file))
        {
            string? problem;
            try
            {
                byte[] bytes = SafeFile.ReadAllBytes(file, MidiCheck.MaxBytes, followLink: true);
                problem = MidiCheck.Problem(bytes);
                if (problem is null) return bytes;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                problem = e.Message;
            }
            warn($"the score {OutsideText.Shown(file)} cannot be played ({problem}); playing the built-in one");
        }
        using var stream = new MemoryStream();
        MidiFile.Export(stream, track.Compose());
        return stream.ToArray();
    }

    private static AudioClip Clip(string name, float[] samples) =>
        new(name, samples.Length / (float)Tone.Rate, new ClipSamples(samples));

    private static float[] Effect(string assetsRoot, ClipCache cache, int id, (float peak, Tone[] tones) recipe, Action<string> warn) =>
        Designed(Path.Combine(assetsRoot, "Sounds", id.ToString(CultureInfo.InvariantCulture)), warn)
        ?? cache.Get($"effect {id}", ClipCache.Bytes($"{SynthVersion}\neffect {id}"), () => Mixdown.Render(recipe.tones, recipe.peak));

    private static TrackSamples Track(string assetsRoot, ClipCache cache, TrackInfo track, Action<string> warn)
    {
        if (Designed(Path.Combine(assetsRoot, "Music", track.File), warn) is { } designed) return new TrackSamples(designed, null);
        byte[] score = Score(assetsRoot, track, warn);
        byte[] key = [.. ClipCache.Bytes($"{SynthVersion}\n{track.Loops}\n"), .. score];
        var midi = new MidiFile(new MemoryStream(score), false);
        // Tune and crowd layer come from one rendering; each is cached on its own.
        var render = new Lazy<(float[] tune, float[] crowd)>(() => ScoreSynth.Render(midi, track.Loops));
        float[] tune = cache.Get(track.File, key, () => render.Value.tune);
        float[]? crowd = ScoreSynth.HasCrowd(midi) ? cache.Get(track.File + " crowd", key, () => render.Value.crowd) : null;
        return new TrackSamples(tune, crowd);
    }

    // A designer's file replaces the made sound; one that cannot be decoded is reported and the made one plays.
    private static float[]? Designed(string stem, Action<string> warn)
    {
        if (SoundFile.Find(stem) is not { } file) return null;
        var (samples, problem) = SoundFile.Read(file);
        if (problem is not null) warn($"the sound {OutsideText.Shown(file)} cannot be played ({problem}); playing the built-in one");
        return samples;
    }
}
