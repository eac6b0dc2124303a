using System.Diagnostics;
using Lawnguard.Desktop.Sound;
using Lawnguard.Engine;
using Lawnguard.TestSupport;

namespace Lawnguard.Tests.Desktop;

/// <summary>Sound through the desktop's real audio output, recorded from the test sound server's sink.</summary>
[Collection(WindowAndProcessCollection.Name)]
public class RealDeviceSoundTests
{
    private const int Rate = 44100;
    private const int RecordSeconds = 6; // longer than the playing below, with room for a slow start

    [Trait("Tier", Tier.Render)]
    [FactWithSoundSink]
    public void An_effect_and_a_looping_track_played_on_the_device_come_out_of_the_sink()
    {
        string file = Path.GetTempFileName();
        try
        {
            using (var recorder = Record(file))
            {
                Thread.Sleep(500); // the recorder connects before anything plays
                using (var device = RaylibAudioDevice.Open() ?? throw new Xunit.Sdk.XunitException("the sound server is up, yet no device opened"))
                {
                    var (peak, tones) = EffectRecipes.All[SoundId.Explosion];
                    float[] boom = Mixdown.Render(tones, peak);
                    device.Play(new AudioClip("40", boom.Length / (float)Rate, new ClipSamples(boom)), 0f, 1f, 1f, false);
                    Thread.Sleep(1800);
                    // A 0.4 s tone played for 2 s: heard for well over 0.4 s, it came round again, so the
                    // music stream loops (the margin is for a loaded machine, where the server drops some).
                    float[] hum = Mixdown.Render([new Tone(Waveform.Sine, 440, 440, 0.4f, 10f)], 0.5f);
                    device.Play(new AudioClip("hum", 0.4f, new ClipSamples(hum)), 0f, 1f, 1f, true);
                    Thread.Sleep(2000);
                }
                recorder.WaitForExit();
            }
            short[] heard = SinkRecording.Read(file);
            Assert.True(heard.Length > Rate * 2, $"only {heard.Length} samples recorded");
            Assert.True(Loudest(heard) > 3000, "no sound came out");
            // 50 ms windows that are mostly the hum's 440 Hz: a 0.4 s clip heard for 0.7 s or more looped.
            double humSeconds = Windows(heard).Count(w => Loudest(w) > 1500 && ShareAt440(w) > 0.8) * 0.05;
            Assert.True(humSeconds >= 0.7, $"the looping track was heard for {humSeconds} s only");
        }
        finally
        {
            File.Delete(file);
        }
    }

    [Trait("Tier", Tier.Render)]
    [FactWithSoundSink]
    public void An_effect_is_heard_whole_while_each_frame_takes_longer_than_half_of_it()
    {
        string file = Path.GetTempFileName();
        float[] tone = Enumerable.Range(0, Rate * 6 / 10).Select(i => 0.5f * MathF.Sin(2 * MathF.PI * 440 * i / Rate)).ToArray();
        SoundLibrary.SetEffect(SoundId.Tap, new AudioClip("tap", tone.Length / (float)Rate, new ClipSamples(tone)));
        var host = new HeadlessHost(() => GameScene.Build());
        host.Step();
        try
        {
            using (var recorder = Record(file))
            {
                Thread.Sleep(500);
                using (var device = RaylibAudioDevice.Open() ?? throw new Xunit.Sdk.XunitException("the sound server is up, yet no device opened"))
                {
                    AudioOutput.device = device;
                    Thread.Sleep(300); // the stream is under way
                    GameAPP.PlaySound(SoundId.Tap, 1f);
                    for (int frame = 0; frame < 5; frame++)
                    {
                        host.Step(1, dt: 0.4f);
                        Thread.Sleep(400);
                    }
                    EffectVoices.StopAll();
                    AudioOutput.device = SilentAudioDevice.Instance;
                }
                recorder.WaitForExit();
            }
            // 10 ms windows of the tone at its level: 0.6 s of them, less the edges (cut at the second
            // frame, as effects were, it lasted 0.4 s).
            bool[] loud = [.. SinkRecording.Read(file).Chunk(Rate / 100).Select(w => Loudest(w) > 8000)];
            double heard = loud.Count(l => l) * 0.01;
            Assert.True(heard is >= 0.52 and <= 0.62, $"heard for {heard:0.00} s, {Stretches(loud)}");
        }
        finally
        {
            SoundLibrary.Clear();
            File.Delete(file);
        }
    }

    [Trait("Tier", Tier.Render)]
    [FactWithSoundSink]
    public async Task Sounds_that_fail_to_load_leave_the_game_silent_and_logged_not_stopped()
    {
        EngineState.Reset(1); // a fresh engine plays into the silent device until a real one connects
        var logged = new List<string>();
        Log.Written += logged.Add;
        try
        {
            using var audio = (await GameAudio.Start(mute: false, RaylibAudioDevice.Open, () => throw new IOException("disk gone"))).Connect();
            Assert.Same(SilentAudioDevice.Instance, AudioOutput.device);
            Assert.Contains(logged, l => l.Contains("disk gone") && l.Contains("without sound"));
        }
        finally
        {
            Log.Written -= logged.Add;
        }
    }

    // Interrupted rather than killed, the recorder writes out what it holds before it ends.
    private static Process Record(string file)
    {
        string sink = Environment.GetEnvironmentVariable(SinkRecording.SinkVariable)!;
        var start = new ProcessStartInfo("sh", ["-c", $"exec timeout -s INT {RecordSeconds} parec -d {sink}.monitor --format=s16le --channels=1 --rate={Rate} --raw > \"{file}\""])
        {
            UseShellExecute = false,
        };
        return Process.Start(start)!;
    }

    // "0.31 s from 1.20 s, 0.22 s from 1.55 s": where the loud windows were, to tell a cut from a drop-out.
    private static string Stretches(bool[] loud)
    {
        var parts = new List<string>();
        for (int i = 0; i < loud.Length; i++)
        {
            if (!loud[i] || (i > 0 && loud[i - 1])) continue;
            int end = Array.IndexOf(loud, false, i) is int e and >= 0 ? e : loud.Length;
            parts.Add(FormattableString.Invariant($"{(end - i) * 0.01:0.00} s from {i * 0.01:0.00} s"));
        }
        return string.Join(", ", parts);
    }

    private static int Loudest(short[] samples) => samples.Length == 0 ? 0 : samples.Max(v => Math.Abs((int)v));

    private static IEnumerable<short[]> Windows(short[] samples) => samples.Chunk(Rate / 20);

    // Goertzel: the window's power at 440 Hz against its whole power (about 1 for a pure 440 Hz tone).
    private static double ShareAt440(short[] window)
    {
        double coeff = 2 * Math.Cos(2 * Math.PI * 440 / Rate), s1 = 0, s2 = 0, total = 0;
        foreach (short v in window)
        {
            double s0 = v + coeff * s1 - s2;
            s2 = s1;
            s1 = s0;
            total += (double)v * v;
        }
        double power = s1 * s1 + s2 * s2 - coeff * s1 * s2;
        return total == 0 ? 0 : 2 * power / (window.Length * total);
    }
}
