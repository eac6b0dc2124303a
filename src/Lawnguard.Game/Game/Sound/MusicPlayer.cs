using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>
/// Puts the music a path names on the two music sources: the tune on the first, its crowd layer on
/// the second, started together so they stay in step. Asking for the music already on keeps it going.
/// </summary>
public static class MusicPlayer
{
    public static void Change(string path)
    {
        var track = SoundLibrary.Track(path);
        if (track is null || GameAPP.au is not AudioSource tune) return;
        if (ReferenceEquals(tune.clip, track.tune) && KeepGoing(tune, GameAPP.au1)) return;
        tune.clip = track.tune;
        tune.loop = track.loops;
        tune.volume = GameAPP.gameMusicVolume;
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
        if (GameAPP.au1 is AudioSource crowd && crowd.volume > GameAPP.gameMusicVolume) crowd.volume = GameAPP.gameMusicVolume;
    }

    // A tune held by the lose menu goes on from where it was; one that has ended starts again.
    private static bool KeepGoing(AudioSource tune, AudioSource? crowd)
    {
        tune.UnPause();
        crowd?.UnPause();
        return tune.isPlaying;
    }
}
