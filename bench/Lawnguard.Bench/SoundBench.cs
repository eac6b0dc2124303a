using System.Diagnostics;
using Lawnguard.Desktop.Sound;
using Lawnguard.Engine;
using Lawnguard.TestSupport;

namespace Lawnguard.Bench;

/// <summary>
/// Sound: making every clip from scratch, the start with a warm cache (what the first frame can wait
/// for), and the busy lawn's frame with sound on against --mute. Sound on plays through the real
/// device when one opens (under scripts/test.sh's kind of sound server), else through the silent one.
/// </summary>
public static class SoundBench
{
    private const int Frames = 60 * 60;

    public static void Run(BenchTable table)
    {
        Log.Enabled = false;
        string cache = Directory.CreateTempSubdirectory("lawnguard-bench-sound-").FullName;
        try
        {
            table.Measure("sounds: make every clip from scratch", () => SoundBank.Load(Sprite.AssetsRoot, null, _ => { }), warmUp: 1, runs: 5);
            SoundBank.Load(Sprite.AssetsRoot, cache, _ => { });
            table.Measure("sounds: read a warm cache (off the main thread)", () => SoundBank.Load(Sprite.AssetsRoot, cache, _ => { }), warmUp: 2, runs: 20);
            var bank = SoundBank.Load(Sprite.AssetsRoot, cache, _ => { });
            Mix(table, bank);
            Raylib_cs.Raylib.SetTraceLogLevel(Raylib_cs.TraceLogLevel.Warning);
            using (var device = RaylibAudioDevice.Open())
                if (device is not null) FirstFrame(table, bank, device);
            Lawn(bank);
        }
        finally
        {
            Directory.Delete(cache, recursive: true);
            SoundLibrary.Clear();
            Log.Enabled = true;
        }
    }

    // The audio thread's share: one 10 ms buffer of the music, its crowd layer and forty effects, each
    // effect voice started again as it ends. It must allocate nothing (bytes a run: 0).
    private static void Mix(BenchTable table, SoundBank bank)
    {
        var mixer = new Mixer();
        var tracks = bank.Music.Values.First(t => t.Crowd is not null);
        mixer.Start(tracks.Tune, 0f, 1f, 1f, loop: true);
        mixer.Start(tracks.Crowd!, 0f, 1f, 1f, loop: true);
        float[][] effects = [.. bank.Effects.Values.Take(40)];
        var voices = effects.Select(e => mixer.Start(e, 0f, 0.5f, 1f, loop: false)).ToArray();
        var buffer = new float[Tone.Rate / 100 * 2];
        table.Measure("sounds: mix a 10 ms buffer of 42 voices (the audio thread)", () => mixer.Mix(buffer), between: () =>
        {
            for (int i = 0; i < voices.Length; i++)
                if (voices[i].ended) voices[i] = mixer.Start(effects[i], 0f, 0.5f, 1f, loop: false);
        }, warmUp: 200, runs: 2000);
    }

    // What the start adds on the main thread: handing the clips over and the first frame's menu tune and sound.
    private static void FirstFrame(BenchTable table, SoundBank bank, RaylibAudioDevice device)
    {
        table.Measure("sounds: first frame's share (hand over, menu tune, menu sound)", () =>
        {
            bank.Register();
            var tune = SoundLibrary.Track("Music/Oskelvane - Faster")!.tune;
            var music = device.Play(tune, 0f, 1f, 1f, true);
            var sound = device.Play(SoundLibrary.Effect(38)!, 0f, 0.5f, 1f, false);
            music.Stop();
            sound.Stop();
        }, warmUp: 3, runs: 20);
    }

    private static void Lawn(SoundBank bank)
    {
        using var device = RaylibAudioDevice.Open();
        string through = device is null ? "the silent device (no audio device here)" : "the real audio device";
        double muted = double.MaxValue, sounding = double.MaxValue;
        int voices = 0;
        for (int round = 0; round < 2; round++)
        {
            muted = Math.Min(muted, LawnMsPerFrame(null, null, out _));
            sounding = Math.Min(sounding, LawnMsPerFrame(bank, device, out voices));
        }
        Console.WriteLine($"busy lawn, {Frames} frames: {muted:F3} ms a frame muted, {sounding:F3} ms with sound through {through} " +
            $"(+{sounding - muted:F3} ms; {voices} effects started)");
    }

    private static double LawnMsPerFrame(SoundBank? bank, RaylibAudioDevice? device, out int voices)
    {
        SoundLibrary.Clear();
        var host = new HeadlessHost(() => GameScene.Build(new GameLaunch(levelType: BoardType.Adventure, level: 1)), rethrowErrors: false);
        Log.Enabled = false;
        var counter = new CountingDevice(bank is null ? SilentAudioDevice.Instance : device ?? (IAudioDevice)SilentAudioDevice.Instance);
        bank?.Register();
        AudioOutput.device = counter;
        BusyLawnBench.StartPlaying(host);
        var board = GameAPP.board!.GetComponent<Board>()!;
        BusyLawn.Plant(board);
        long start = Stopwatch.GetTimestamp();
        for (int frame = 0; frame < Frames; frame++)
        {
            if (frame % 20 == 0) board.GetComponent<CreateZombie>()!.SetZombie(0, frame / 20 % 5, frame % 60 == 0 ? 2 : 0);
            host.Step();
        }
        double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds / Frames;
        EffectVoices.StopAll();
        GameAPP.au?.Stop();
        GameAPP.au1?.Stop();
        voices = counter.Started;
        return ms;
    }

    private sealed class CountingDevice(IAudioDevice inner) : IAudioDevice
    {
        public int Started { get; private set; }

        public IAudioVoice Play(AudioClip clip, float offset, float volume, float pitch, bool loop)
        {
            Started++;
            return inner.Play(clip, offset, volume, pitch, loop);
        }
    }
}
