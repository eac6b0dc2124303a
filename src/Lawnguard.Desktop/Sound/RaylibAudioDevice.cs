using System.Runtime.InteropServices;
using Lawnguard.Engine;
using Raylib_cs;

namespace Lawnguard.Desktop.Sound;

/// <summary>
/// The sound card, through Raylib: a clip that plays once is a loaded sound with an alias a voice
/// (aliases share the samples), a looping clip a music stream read from the clip's WAV bytes in
/// memory, so it loops without a seam. Everything runs on the main thread.
/// </summary>
internal sealed unsafe class RaylibAudioDevice : IAudioDevice, IDisposable
{
    private readonly Dictionary<AudioClip, Raylib_cs.Sound> sounds = [];
    private readonly Dictionary<AudioClip, Stack<Raylib_cs.Sound>> spare = [];
    private readonly Dictionary<AudioClip, (nint bytes, int length)> streams = [];
    private readonly List<RaylibMusicVoice> music = [];

    private RaylibAudioDevice() { }

    /// <summary>The device, or null when this machine has none (then the game plays silently).</summary>
    public static RaylibAudioDevice? Open()
    {
        // It may open while the window does; its start-up lines are as unwanted as the window's.
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady()) return new RaylibAudioDevice();
        Raylib.CloseAudioDevice();
        return null;
    }

    public IAudioVoice Play(AudioClip clip, float offset, float volume, float pitch, bool loop)
    {
        if (clip.handle is not ClipSamples samples || samples.Samples.Length == 0) return SilentAudioDevice.Instance;
        IAudioVoice voice = loop ? StartMusic(clip, samples, offset) : StartSound(clip, samples);
        voice.SetVolume(volume);
        voice.SetPitch(pitch);
        return voice;
    }

    /// <summary>Loads every clip ahead of its first play; run while the game starts, before the device plays anything.</summary>
    public void Prepare(IEnumerable<AudioClip> clips)
    {
        foreach (var clip in clips)
        {
            if (clip.handle is not ClipSamples samples) continue;
            if (samples.Wav is { } wav) streams[clip] = InNativeMemory(wav);
            else sounds[clip] = LoadSound(samples.Pcm!);
        }
    }

    /// <summary>Each frame: feeds the music streams.</summary>
    public void Update()
    {
        music.RemoveAll(m => m.Ended);
        foreach (var voice in music) voice.Feed();
    }

    public void Dispose()
    {
        foreach (var voice in music) voice.Stop();
        foreach (var alias in spare.Values.SelectMany(s => s)) Raylib.UnloadSoundAlias(alias);
        foreach (var sound in sounds.Values) Raylib.UnloadSound(sound);
        foreach (var (bytes, _) in streams.Values) NativeMemory.Free((void*)bytes);
        Raylib.CloseAudioDevice();
    }

    private RaylibSoundVoice StartSound(AudioClip clip, ClipSamples samples)
    {
        if (!sounds.TryGetValue(clip, out var sound)) sounds[clip] = sound = LoadSound(samples.Pcm ?? WavFile.Pcm(samples.Samples));
        if (!spare.TryGetValue(clip, out var free)) spare[clip] = free = new Stack<Raylib_cs.Sound>();
        var alias = free.Count > 0 ? free.Pop() : Raylib.LoadSoundAlias(sound);
        Raylib.PlaySound(alias);
        return new RaylibSoundVoice(alias, free);
    }

    private RaylibMusicVoice StartMusic(AudioClip clip, ClipSamples samples, float offset)
    {
        if (!streams.TryGetValue(clip, out var wav)) streams[clip] = wav = InNativeMemory(samples.Wav ?? WavFile.Bytes(WavFile.Pcm(samples.Samples)));
        Music stream;
        fixed (byte* type = ".wav\0"u8) stream = Raylib.LoadMusicStreamFromMemory((sbyte*)type, (byte*)wav.bytes, wav.length);
        var voice = new RaylibMusicVoice(stream, offset);
        music.Add(voice);
        return voice;
    }

    private static Raylib_cs.Sound LoadSound(short[] samples)
    {
        fixed (short* data = samples)
        {
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = Tone.Rate, SampleSize = 16, Channels = 1, Data = data };
            return Raylib.LoadSoundFromWave(wave);
        }
    }

    // The stream reads the file's bytes as it plays, so they stay until the device closes.
    private static (nint bytes, int length) InNativeMemory(byte[] bytes)
    {
        nint copy = (nint)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>((void*)copy, bytes.Length));
        return (copy, bytes.Length);
    }
}
