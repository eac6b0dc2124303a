namespace Lawnguard.Engine;

/// <summary>
/// Plays a clip on the object. Play state and position run on real (unscaled) time, as sound does:
/// a paused game pauses its sources explicitly. A clip that is not looping stops at its end; its
/// voice is let go then rather than stopped, so the device plays it out to its last sample.
/// </summary>
public sealed class AudioSource : Component
{
    // What a source plays follows the sound device (a headless run has none) and never the game's
    // rules, so none of it counts as game state for the state hash.
    private AudioClip? currentClip;
    private IAudioVoice? voice;
    [NotState] private float level = 1f;
    [NotState] private float speed = 1f;
    [NotState] private bool looping;
    [NotState] private bool paused;

    /// <summary>Start playing the clip whenever the source is switched on.</summary>
    [NotState]
    public bool playOnAwake = true;

    /// <summary>The clip to play; changing it stops the one playing.</summary>
    public AudioClip? clip
    {
        get => currentClip;
        set
        {
            if (ReferenceEquals(value, currentClip)) return;
            Stop();
            currentClip = value;
        }
    }

    /// <summary>0 (silent) to 1 (full).</summary>
    public float volume
    {
        get => level;
        set
        {
            level = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            voice?.SetVolume(level);
        }
    }

    /// <summary>Playback speed, 0 to 3; 1 is normal, 2 plays twice as fast and an octave higher.</summary>
    public float pitch
    {
        get => speed;
        set
        {
            speed = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 3f);
            voice?.SetPitch(speed);
        }
    }

    public bool loop
    {
        get => looping;
        set
        {
            looping = value;
            voice?.SetLoop(value);
        }
    }

    /// <summary>True while sounding; false when stopped, paused or ended.</summary>
    public bool isPlaying => voice is not null && !paused;

    /// <summary>Position in the clip, in seconds; 0 when stopped.</summary>
    [field: NotState]
    public float time { get; private set; }

    /// <summary>Plays the clip from its start (again, if it was playing or paused).</summary>
    public void Play()
    {
        Stop();
        if (currentClip is null) return;
        voice = AudioOutput.device.Play(currentClip, 0f, level, speed, looping);
    }

    /// <summary>Holds a playing clip where it is, until <see cref="UnPause"/>.</summary>
    public void Pause()
    {
        if (!isPlaying) return;
        paused = true;
        voice!.Pause();
    }

    /// <summary>Goes on from where <see cref="Pause"/> held it; nothing if not paused.</summary>
    public void UnPause()
    {
        if (voice is null || !paused) return;
        paused = false;
        voice.Resume();
    }

    /// <summary>Stops and rewinds to the start.</summary>
    public void Stop()
    {
        voice?.Stop();
        voice = null;
        paused = false;
        time = 0f;
    }

    protected internal override void OnEnable()
    {
        if (playOnAwake && currentClip is not null) Play();
    }

    protected internal override void OnDisable() => Stop();

    protected internal override void OnDestroy() => Stop();

    protected internal override void Update()
    {
        if (!isPlaying) return;
        time += Time.unscaledDeltaTime * speed;
        float length = currentClip!.length;
        if (time < length) return;
        if (looping && length > 0f)
        {
            time %= length;
            return;
        }
        voice = null;
        time = 0f;
    }
}
