using System.Collections;
using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>
/// The app-wide clip player: each <see cref="PlaySound"/> plays its clip once on a fresh audio source
/// and removes that source when the clip has ended, so any number of clips can overlap.
/// </summary>
public sealed class AudioManager : Component
{
    [ThreadStatic] private static AudioManager? instance; // per thread, as the world is

    /// <summary>The audio source on the manager's own object.</summary>
    public AudioSource audioSource = null!;

    /// <summary>The manager: the one known, else one found in the scene, else a new "AudioManager" object.</summary>
    public static AudioManager Instance
    {
        get
        {
            if (!IsUsable(instance))
                instance = GameObject.FindObjectOfType<AudioManager>() ?? new GameObject("AudioManager").AddComponent<AudioManager>();
            return instance!;
        }
    }

    /// <summary>Plays <paramref name="clip"/> once, at <paramref name="volume"/> times the sound-effect setting.</summary>
    public void PlaySound(AudioClip? clip, float volume, float pitch)
    {
        // A template with no clip set has nothing to play.
        if (clip is not null) StartCoroutine(PlayOnce(clip, volume, pitch));
    }

    protected override void Awake() => audioSource = GetComponent<AudioSource>() ?? gameObject.AddComponent<AudioSource>();

    private IEnumerator PlayOnce(AudioClip clip, float volume, float pitch)
    {
        var source = gameObject.AddComponent<AudioSource>();
        source.clip = clip;
        source.volume = volume * GameAPP.gameSoundVolume;
        source.pitch = pitch;
        source.Play();
        yield return new WaitForSeconds(clip.length);
        Destroy(source);
    }

    // A manager left over from an earlier world (a restarted headless app) is not this scene's.
    private static bool IsUsable(AudioManager? known)
    {
        if (!known) return false;
        var root = known!.transform;
        while (root.parent is not null) root = root.parent;
        return World.Current.Roots.Contains(root.gameObject);
    }
}
