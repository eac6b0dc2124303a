/*
 * Follows sound effects from the GameAPP calls to the audio device and judges them by the lines
 * the device logs. A SoundStage supplies the running game, half-second clips and the recording
 * device, and disposing it clears the shared sound library. Voices are numbered in the order they
 * start, so a test reads NextVoice before playing anything and then looks for that number's pause,
 * resume and stop lines. Stepping the host moves time on by a sixtieth of a second a frame.
 */
using Lawnguard.Engine;
using Lawnguard.Game;

namespace Lawnguard.Tests.Game;

public class SoundHookTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own stage and an
    /// empty history of voices.
    /// </summary>
    private readonly SoundStage stage = new();

    public void Dispose() => stage.Dispose();

    [Theory]
    [InlineData(0.5f, 0.4f, "v0.2")]
    [InlineData(1f, 1f, "v1")]
    [InlineData(0.5f, 0f, "v0")]
    public void An_effect_plays_at_its_volume_times_the_sound_setting(float volume, float setting, string heard)
    {
        GameAPP.gameSoundVolume = setting;
        GameAPP.PlaySound(SoundId.LimbOff, volume);
        // The spaces around the volume keep "v0" from matching "v0.2". The name "effect 7" comes
        // from the stage, which names a clip after its number, so this depends on the value of
        // LimbOff.
        Assert.Contains(stage.Device.Log, l => l.Contains("play effect 7@0 ") && l.Contains($" {heard} ") && l.EndsWith("loop=False"));
    }

    [Fact]
    public void Moving_the_sound_slider_changes_the_effects_already_sounding()
    {
        GameAPP.PlaySound(SoundId.LimbOff, 0.5f);
        // Only lines logged after this mark count, so the effect's own start cannot satisfy the
        // check. The new volume is 0.5 * 0.5 = 0.25.
        int mark = stage.Device.Log.Count;
        GameAPP.gameSoundVolume = 0.5f;
        stage.Host.Step();
        Assert.Contains(stage.LogFrom(mark), l => l.EndsWith("volume 0.25"));
    }

    [Fact]
    public void A_number_with_no_sound_plays_nothing_and_raises_nothing()
    {
        int mark = stage.Device.Log.Count;
        foreach (int id in new[] { -1, 0, 17, 99, int.MaxValue }) GameAPP.PlaySound(id, 0.5f);
        // This number does have a clip, so it is the NaN volume alone that must keep the effect
        // from playing.
        GameAPP.PlaySoundNotPause(SoundId.LimbOff, float.NaN);
        Assert.Empty(stage.LogFrom(mark));
    }

    [Fact]
    public void An_effect_ends_with_its_clip()
    {
        GameAPP.PlaySound(SoundId.LimbOff, 0.5f);
        stage.Host.Step(27); // 0.45 s
        Assert.Equal(1, EffectVoices.Count);
        stage.Host.Step(4);  // 0.52 s
        Assert.Equal(0, EffectVoices.Count);
        Assert.Contains(stage.Device.Log, l => l.EndsWith(" stop"));
    }

    [Fact]
    public void A_pause_holds_effects_asked_through_PlaySound_and_not_those_through_PlaySoundNotPause()
    {
        // Numbers are worked out before anything plays, and hold only if the three effects start
        // in this order with no other voice between them.
        int lawn = stage.NextVoice, menu = lawn + 1, late = lawn + 2;
        GameAPP.PlaySound(SoundId.LimbOff, 0.5f);
        GameAPP.PlaySoundNotPause(SoundId.Pause, 0.5f);
        Time.timeScale = 0f;
        stage.Host.Step(60); // a second of pause: the menu's sound has ended, the lawn's waits
        Assert.Contains($"{lawn} pause", stage.Device.Log);
        Assert.DoesNotContain($"{menu} pause", stage.Device.Log);
        Assert.Contains($"{menu} stop", stage.Device.Log);
        Assert.DoesNotContain($"{lawn} stop", stage.Device.Log);

        GameAPP.PlaySound(SoundId.Shot, 0.5f); // asked for while paused: held at once
        Assert.Contains($"{late} pause", stage.Device.Log);

        Time.timeScale = 1f;
        stage.Host.Step();
        Assert.Contains($"{lawn} resume", stage.Device.Log);
        // The lawn's effect was paused before any frame ran, so its full half second is still to
        // come: 1 + 31 frames make 0.53 s.
        stage.Host.Step(31);
        Assert.Contains($"{lawn} stop", stage.Device.Log);
    }

    [Fact]
    public void One_sound_number_sounds_at_most_four_times_at_once_and_a_new_one_ends_the_oldest()
    {
        int first = stage.NextVoice;
        // Six starts against a limit of four end the two oldest, first and first + 1, in that
        // order. LimbOff is counted separately and ends none of them.
        for (int i = 0; i < 6; i++) GameAPP.PlaySound(SoundId.Shot, 0.5f);
        GameAPP.PlaySound(SoundId.LimbOff, 0.5f);
        Assert.Equal(EffectVoices.MaxPerSound, EffectVoices.CountOf(SoundId.Shot));
        Assert.Equal(1, EffectVoices.CountOf(SoundId.LimbOff));
        Assert.Equal(new[] { $"{first} stop", $"{first + 1} stop" }, stage.Device.Log.Where(l => l.EndsWith(" stop")));
    }
}
