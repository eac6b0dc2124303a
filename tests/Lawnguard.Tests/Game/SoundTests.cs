/*
 * Checks two ways of playing a clip: AudioManager, which adds an AudioSource to its own object for
 * each clip and removes it when the clip ends, and SoundCtrl, which sits on an object that lives
 * as long as its clip. Each test gets a new HeadlessHost before its body runs, and
 * AudioManager.Instance then finds or creates the manager in that host's world. Time moves only
 * through host.Step, at 60 frames to the second. The sound volume, the time scale and the
 * GameAPP.sound list are static state that the tests set or read directly.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

public class SoundTests
{
    private readonly HeadlessHost host = new();

    /// <summary>
    /// The list includes the manager's own audioSource, so an idle manager has one player, not
    /// none.
    /// </summary>
    private static List<AudioSource> Players(AudioManager manager) => manager.gameObject.GetComponents<AudioSource>();

    [Fact]
    public void Instance_is_found_or_created_once()
    {
        var first = AudioManager.Instance;
        Assert.Same(first, AudioManager.Instance);
        Assert.Single(host.World.Roots, r => r.name == "AudioManager");
        Assert.Same(first.audioSource, Assert.Single(Players(first)));
    }

    [Fact]
    public void Instance_is_the_manager_already_in_the_scene_and_keeps_its_audio_source()
    {
        // The AudioSource is added before the manager, which must adopt it; the single player
        // counted at the end shows that no second one was added.
        var placed = EngineObject.Instantiate(new Template("Sounds", go =>
        {
            go.AddComponent<AudioSource>();
            go.AddComponent<AudioManager>();
        }));
        var manager = AudioManager.Instance;
        Assert.Same(placed, manager.gameObject);
        Assert.Same(placed.GetComponent<AudioSource>(), manager.audioSource);
        Assert.Single(Players(manager));
    }

    [Fact]
    public void A_new_app_gets_its_own_manager_not_the_one_of_an_earlier_run()
    {
        var earlier = AudioManager.Instance;
        var again = new HeadlessHost();
        var manager = AudioManager.Instance;
        Assert.NotSame(earlier, manager);
        Assert.Contains(manager.gameObject, again.World.Roots);
    }

    [Fact]
    public void Two_clips_played_together_play_on_their_own_players_and_each_goes_when_it_ends()
    {
        var manager = AudioManager.Instance;
        var shortClip = new AudioClip("pop", 0.25f);
        var longClip = new AudioClip("groan", 0.5f);
        manager.PlaySound(shortClip, 1f, 1f);
        manager.PlaySound(longClip, 1f, 1f);

        var playing = Players(manager).Where(p => p != manager.audioSource).ToList();
        Assert.Equal(new[] { shortClip, longClip }, playing.Select(p => p.clip));
        Assert.All(playing, p => Assert.True(p.isPlaying));

        // Twenty frames fall between the two clip lengths, 0.25 s and 0.5 s, so just the short
        // one's player is gone; the twelve after them pass the end of the long one.
        host.Step(20); // 0.33 s
        Assert.Equal(new[] { longClip }, Players(manager).Where(p => p != manager.audioSource).Select(p => p.clip));
        host.Step(12); // 0.53 s
        Assert.Same(manager.audioSource, Assert.Single(Players(manager)));
    }

    /// <summary>
    /// Here the setting is a plain factor, 0.5 × 0.4 = 0.2, unlike the decibel slider that
    /// GameAPP.PlaySound follows.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 0.4f, 0.2f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.8f, 0f, 0f)]
    public void A_clip_plays_at_its_volume_times_the_sound_setting_and_at_its_pitch(float volume, float setting, float heard)
    {
        GameAPP.gameSoundVolume = setting;
        var manager = AudioManager.Instance;
        manager.PlaySound(new AudioClip("chomp", 1f), volume, 1.5f);
        // Components are listed in the order they were added, so the last is the player just made
        // for this clip.
        var player = Players(manager)[^1];
        Assert.Equal(heard, player.volume, 5);
        Assert.Equal(1.5f, player.pitch);
    }

    [Fact]
    public void Playing_no_clip_adds_no_player()
    {
        var manager = AudioManager.Instance;
        manager.PlaySound(null, 1f, 1f);
        Assert.Single(Players(manager));
    }

    /// <summary>
    /// Builds a sound object with its clip in place before SoundCtrl is added, and enters it in
    /// GameAPP.sound by hand so that the tests can see it leave the list when it dies.
    /// </summary>
    private static SoundCtrl SoundObject(float clipSeconds)
    {
        var clip = new AudioClip("splat", clipSeconds);
        var go = EngineObject.Instantiate(new Template("Splat", g =>
        {
            g.AddComponent<AudioSource>().clip = clip;
            g.AddComponent<SoundCtrl>();
        }));
        var sound = go.GetComponent<SoundCtrl>()!;
        GameAPP.sound.Add(sound);
        return sound;
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(2f)]
    [InlineData(0.5f)]
    public void A_sound_object_lives_as_long_as_its_clip_in_real_time_at_any_speed(float timeScale)
    {
        Time.timeScale = timeScale;
        var sound = SoundObject(1f);
        // The two checks bracket the end of the 1 s clip: 57 frames are 0.95 s and 63 are 1.05 s.
        // Neither count changes with the time scale, which is what ties the lifetime to real time.
        host.Step(57); // 0.95 real seconds
        Assert.True(sound.gameObject);
        Assert.Contains(sound, GameAPP.sound);
        host.Step(6);  // 1.05 real seconds
        Assert.False(sound.gameObject);
        Assert.Empty(GameAPP.sound);
    }

    [Fact]
    public void A_sound_object_woken_while_paused_waits_for_the_game_to_run_again()
    {
        Time.timeScale = 0f;
        var sound = SoundObject(1f);
        // Two real seconds of pause, twice the clip's length, must not remove the object. Two
        // running frames, about 0.03 s, then do, so it does not wait out the whole clip after the
        // pause.
        host.Step(120);
        Assert.True(sound.gameObject);
        Time.timeScale = 1f;
        host.Step(2); // 0.01 of its clip length, in scaled time
        Assert.False(sound.gameObject);
        Assert.Empty(GameAPP.sound);
    }
}
