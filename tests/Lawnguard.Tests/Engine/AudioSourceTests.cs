/*
 * Checks an AudioSource from both sides: the state it reports (isPlaying, time, volume, pitch) and
 * the commands it sends to the device. The constructor puts a recording device in place, Source
 * makes a speaker with a one-second clip, and host.Step moves time on by 60 frames a second. The
 * position is worked out from real time and pitch, not asked of the voice, since the recording
 * device reports none.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Engine;

public class AudioSourceTests
{
    private readonly HeadlessHost host = new();
    private readonly AudioRecordingDevice device = new();
    private readonly AudioClip second = new("chime", 1f);

    /// <summary>
    /// Field initialisers run first, so the host already exists here. The order matters because a
    /// new host puts the silent device back and would drop this one.
    /// </summary>
    public AudioSourceTests() => AudioOutput.device = device;

    private AudioSource Source(bool playOnAwake = true)
    {
        var source = new GameObject("speaker").AddComponent<AudioSource>();
        source.playOnAwake = playOnAwake;
        // The clip is set only after the component was added, so play on awake finds nothing to
        // start and the logs begin with the test's own Play.
        source.clip = second;
        return source;
    }

    [Theory]
    [InlineData(1f, 1f, false, 15, true, 0.25f)]   // a quarter second in
    [InlineData(0f, 1f, false, 15, true, 0.25f)]   // sound runs on real time, a frozen game or not
    [InlineData(1f, 2f, false, 15, true, 0.5f)]    // twice the pitch, twice as far
    [InlineData(1f, 1f, false, 61, false, 0f)]     // a one-second clip has ended and stopped
    [InlineData(1f, 1f, true, 75, true, 0.25f)]    // a looping clip wraps round
    [InlineData(1f, 0f, false, 600, true, 0f)]     // pitch 0 holds it where it is
    public void Playback_position_follows_real_time_and_pitch(float timeScale, float pitch, bool loop, int frames, bool playing, float position)
    {
        var source = Source();
        source.pitch = pitch;
        source.loop = loop;
        source.Play();
        // Set after Play and still without effect on the position: with scale 0, 15 frames move it
        // by the same 0.25 s.
        Time.timeScale = timeScale;

        host.Step(frames);

        Assert.Equal(playing, source.isPlaying);
        Assert.Equal(position, source.time, 0.001f);
    }

    [Fact]
    public void The_silent_default_device_plays_to_the_end_like_a_real_one()
    {
        // Assigning null selects the silent device instead of leaving none.
        AudioOutput.device = null!;
        Assert.Same(SilentAudioDevice.Instance, AudioOutput.device);
        var source = Source();
        source.Play();
        // 59 frames are 0.983 s, just inside the one-second clip, and two more take it past the
        // end.
        host.Step(59);
        Assert.True(source.isPlaying);
        host.Step(2);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void Pause_holds_the_position_unpause_goes_on_and_stop_rewinds()
    {
        var source = Source();
        source.UnPause();            // nothing to resume
        source.Pause();              // nothing to pause
        source.Play();
        host.Step(12);
        source.Pause();
        host.Step(30);
        Assert.False(source.isPlaying);
        // 12 frames played give 0.2 s, and the 30 paused ones add nothing.
        Assert.Equal(0.2f, source.time, 0.001f);

        source.UnPause();
        host.Step(6);
        Assert.True(source.isPlaying);
        Assert.Equal(0.3f, source.time, 0.001f);

        source.Stop();
        Assert.Equal(0f, source.time);
        // The two calls before Play left no trace, and unpausing resumed voice 1 instead of
        // starting a second one.
        Assert.Equal(["1 play chime@0 v1 p1 loop=False", "1 pause", "1 resume", "1 stop"], device.Log);
    }

    [Fact]
    public void Play_again_restarts_from_the_start_on_a_new_voice()
    {
        var source = Source();
        source.Play();
        host.Step(30);
        source.Play();
        Assert.Equal(0f, source.time);
        // The old voice is stopped before the new one starts, so the two never overlap.
        Assert.Equal(["1 play chime@0 v1 p1 loop=False", "1 stop", "2 play chime@0 v1 p1 loop=False"], device.Log);
    }

    [Theory]
    [InlineData(0.4f, 0.4f)]
    [InlineData(-1f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void Volume_stays_between_silent_and_full_and_reaches_the_voice(float set, float kept)
    {
        var source = Source();
        source.Play();
        source.volume = set;
        Assert.Equal(kept, source.volume);
        // The voice receives the limited value, not the one that was set: 2 arrives as 1, and NaN
        // as 0.
        Assert.Equal(FormattableString.Invariant($"1 volume {kept}"), device.Log[^1]);
    }

    /// <summary>
    /// The range is 0 to 3. NaN becomes 1, the normal pitch, unlike volume, where it becomes 0.
    /// </summary>
    [Theory]
    [InlineData(1.5f, 1.5f)]
    [InlineData(5f, 3f)]
    [InlineData(-1f, 0f)]
    [InlineData(float.NaN, 1f)]
    public void Pitch_stays_in_its_range(float set, float kept)
    {
        var source = Source();
        source.pitch = set;
        Assert.Equal(kept, source.pitch);
    }

    [Fact]
    public void Play_on_awake_starts_when_switched_on_and_switching_off_stops()
    {
        var go = new GameObject("music");
        // Switched off before the source is added, so the clip can be set before anything tries to
        // start it.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.clip = second;
        go.SetActive(true);
        Assert.True(source.isPlaying);

        go.SetActive(false);
        Assert.False(source.isPlaying);

        // The clip is still set, so only this flag keeps the source quiet when the object comes
        // back on.
        source.playOnAwake = false;
        go.SetActive(true);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void A_new_clip_or_destroying_the_source_stops_the_voice_and_no_clip_plays_nothing()
    {
        var source = Source(playOnAwake: false);
        source.Play();
        // A change of clip ends the sound and does not start the new one, which needs its own
        // Play.
        source.clip = new AudioClip("other", 2f);
        Assert.False(source.isPlaying);

        source.Play();
        EngineObject.Destroy(source);
        // A frame runs before the log is read, so the stop may come with the destroy or during
        // that frame.
        host.Step();
        Assert.Equal(["1 play chime@0 v1 p1 loop=False", "1 stop", "2 play other@0 v1 p1 loop=False", "2 stop"], device.Log);

        var empty = new GameObject("empty").AddComponent<AudioSource>();
        empty.Play();
        Assert.False(empty.isPlaying);
    }
}
