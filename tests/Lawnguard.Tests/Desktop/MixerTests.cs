using Lawnguard.Desktop.Sound;

namespace Lawnguard.Tests.Desktop;

/// <summary>The mixer run straight on buffers, as the audio thread runs it, with no device.</summary>
public class MixerTests
{
    private const int Rate = Tone.Rate;
    private readonly Mixer mixer = new();

    private static float[] Sine(double seconds, float peak, double hz = 440) =>
        Enumerable.Range(0, (int)(seconds * Rate)).Select(i => peak * (float)Math.Sin(2 * Math.PI * hz * i / Rate)).ToArray();

    // The left channel of the next frames the device would ask for (the right is the same).
    private float[] Mix(int frames, int blocks = 1)
    {
        var heard = new List<float>();
        for (int b = 0; b < blocks; b++)
        {
            var stereo = new float[frames * 2];
            mixer.Mix(stereo);
            for (int i = 0; i < frames; i++)
            {
                Assert.Equal(stereo[2 * i], stereo[(2 * i) + 1]);
                heard.Add(stereo[2 * i]);
            }
        }
        return [.. heard];
    }

    private static float Peak(ReadOnlySpan<float> samples)
    {
        float peak = 0f;
        foreach (float s in samples) peak = MathF.Max(peak, MathF.Abs(s));
        return peak;
    }

    [Fact]
    public void A_sum_of_many_loud_voices_stays_under_full_scale_and_is_still_loud()
    {
        // Forty full-scale clips, some in step, some not: unlimited they would peak near 40.
        for (int i = 0; i < 40; i++) mixer.Start(Sine(0.3, 1f, 200 + (i % 4 * 50)), 0f, 1f, 1f + (i % 3 * 0.1f), false);
        float[] heard = Mix(512, blocks: 30);
        Assert.True(Peak(heard) <= Limiter.Ceiling + 1e-4f, $"peak {Peak(heard)}");
        Assert.True(Peak(heard) > 0.8f, $"the limiter took the sound down to {Peak(heard)}");
    }

    [Theory]
    [InlineData(0.5f)]   // a peak just over the ceiling
    [InlineData(30f)]    // a single sample far over it, the worst case for a limiter that reacts late
    public void A_sudden_peak_is_met_by_the_look_ahead(float spike)
    {
        float[] clip = new float[2000];
        clip[1000] = spike + Limiter.Ceiling;
        mixer.Start(clip, 0f, 1f, 1f, false);
        Assert.True(Peak(Mix(3000)) <= Limiter.Ceiling + 1e-4f);
    }

    [Fact]
    public void A_quiet_voice_passes_unchanged_but_for_the_look_ahead()
    {
        float[] tone = Sine(0.1, 0.5f);
        mixer.Start(tone, 0f, 1f, 1f, false);
        float[] heard = Mix(tone.Length + Limiter.LookAhead);
        // After the few samples of the voice's fade-in, every sample is the clip's, late by the look-ahead.
        for (int i = 200; i < tone.Length; i++) Assert.Equal(tone[i], heard[i + Limiter.LookAhead - 1], 5);
    }

    [Theory]
    [InlineData(1f, 4410)]
    [InlineData(2f, 2205)]    // twice the pitch: half the time
    [InlineData(0.5f, 8820)]
    public void A_voice_ends_when_the_mix_reaches_the_end_of_its_clip(float pitch, int frames)
    {
        var voice = mixer.Start(Sine(0.1, 0.5f), 0f, 1f, pitch, false);
        Mix(frames - 10);
        Assert.False(voice.ended);
        Assert.Equal(1, mixer.Sounding);
        Mix(20);
        Assert.True(voice.ended);
        Assert.Equal(0, mixer.Sounding);
    }

    [Fact]
    public void A_looping_voice_goes_round_until_stopped_then_fades_out_and_ends()
    {
        var voice = mixer.Start(Sine(0.05, 0.5f), 0f, 1f, 1f, true);
        float[] heard = Mix(Rate);
        Assert.False(voice.ended);
        Assert.True(Peak(heard.AsSpan(Rate - 2000)) > 0.45f, "the loop went quiet");

        voice.Stop();
        float[] after = Mix(2000);
        Assert.True(voice.ended);
        Assert.True(Peak(after.AsSpan(400)) == 0f, "it went on after the stop");
        // Stopped mid-wave, it slides down rather than cutting off.
        Assert.All(after.Zip(after.Skip(1)).Take(200), p => Assert.True(MathF.Abs(p.Second - p.First) < 0.05f));
    }

    [Fact]
    public void A_paused_voice_holds_its_place_and_a_resumed_one_goes_on_from_it()
    {
        float[] ramp = Enumerable.Range(0, Rate).Select(i => i / (float)Rate * 0.5f).ToArray();
        var voice = mixer.Start(ramp, 0f, 1f, 1f, false);
        Mix(Rate / 4);
        voice.Pause();
        float heldAt = Mix(1000)[0];
        Assert.Equal(0f, Peak(Mix(Rate)));
        Assert.False(voice.ended);

        voice.Resume();
        float[] again = Mix(1000);
        // It comes back near where it stood (the fades cost a few samples), not at its start or later on.
        Assert.InRange(again[^1], heldAt, heldAt + 0.02f);
    }

    [Fact]
    public void Volume_and_pitch_reach_a_voice_and_nonsense_values_do_no_harm()
    {
        var voice = mixer.Start(Sine(1, 0.5f), 0f, float.NaN, float.PositiveInfinity, false);
        Assert.Equal(0f, Peak(Mix(1000)));
        voice.SetVolume(0.4f);
        voice.SetPitch(1f);
        Assert.InRange(Peak(Mix(2000).AsSpan(1000)), 0.19f, 0.21f);
        voice.SetVolume(-3f);
        Assert.Equal(0f, Peak(Mix(2000).AsSpan(1000)));
    }

    [Fact]
    public void A_clip_started_past_its_end_ends_at_once_and_a_looping_one_wraps_round()
    {
        var once = mixer.Start(Sine(0.1, 0.5f), 1f, 1f, 1f, false);
        var loop = mixer.Start(Sine(0.1, 0.5f), 1.05f, 1f, 1f, true);
        Mix(10);
        Assert.True(once.ended);
        Assert.False(loop.ended);
    }
}
