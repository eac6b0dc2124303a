using Lawnguard.Engine;

namespace Lawnguard.Game.Sound;

/// <summary>
/// Puts the music a path names on the two music sources: the tune on the first, its crowd layer on
/// the second, started together so they stay in step. Asking for the music already on keeps it going.
/// </summary>
public static class MusicPlayer
{
    /// <summary>How long the tune takes to come back after a level's opening faded it out.</summary>
    public const float ComeBackSeconds = 1.5f;

    // Per thread, as the world is: tests run side by side, each with its own. No come-back under way
    // while the seconds into it are null.
    [ThreadStatic] private static bool settingUp;
    [ThreadStatic] private static float comeBackFrom;
    [ThreadStatic] private static float? comeBackSeconds;

    /// <summary>The level the music plays at: the music setting through the slider's taper.</summary>
    public static float Level => VolumeTaper.Gain(GameAPP.gameMusicVolume);

    public static void Change(string path)
    {
        var track = SoundLibrary.Track(path);
        if (track is null || GameAPP.au is not AudioSource tune) return;
        if (ReferenceEquals(tune.clip, track.tune) && KeepGoing(tune, GameAPP.au1)) return;
        tune.clip = track.tune;
        tune.loop = track.loops;
        tune.volume = Level;
        tune.Play();
        if (GameAPP.au1 is not AudioSource crowd) return;
        crowd.clip = track.crowd;
        crowd.loop = track.loops;
        // The layer waits silent until the lawn is crowded.
        crowd.volume = 0f;
        crowd.Play();
    }

    /// <summary>
    /// Each frame: the crowd layer never sounds above the music volume, so the slider turns it down
    /// at once in a pause too, where the crowd ramp stands still.
    /// </summary>
    public static void FollowSlider()
    {
        if (GameAPP.au1 is AudioSource crowd && crowd.volume > Level) crowd.volume = Level;
    }

    /// <summary>
    /// Each frame: the tune plays at the music level, except while a level is being set up, whose
    /// opening fades it out. Found below the level once the set-up is over, it comes back in over
    /// <see cref="ComeBackSeconds"/> of real time, easing in, rather than jumping back mid-phrase.
    /// </summary>
    public static void FollowLevel(AudioSource tune, bool levelSettingUp, float realSeconds)
    {
        bool setUpOver = settingUp && !levelSettingUp;
        settingUp = levelSettingUp;
        if (levelSettingUp) return;
        if (setUpOver && tune.volume < Level)
        {
            comeBackFrom = tune.volume;
            comeBackSeconds = 0f;
        }
        if (comeBackSeconds is not float into)
        {
            tune.volume = Level;
            return;
        }
        into = MathF.Min(ComeBackSeconds, into + realSeconds);
        comeBackSeconds = into < ComeBackSeconds ? into : null;
        float share = into / ComeBackSeconds;
        tune.volume = comeBackFrom + ((Level - comeBackFrom) * share * share);
    }

    /// <summary>No come-back under way (a new app, a test).</summary>
    public static void Reset()
    {
        settingUp = false;
        comeBackSeconds = null;
    }

    // A tune held by the lose menu goes on from where it was; one that has ended starts again.
    private static bool KeepGoing(AudioSource tune, AudioSource? crowd)
    {
        tune.UnPause();
        crowd?.UnPause();
        return tune.isPlaying;
    }
}
