/*
 * Drives the game's sound effects through GameAPP.PlaySound and PlaySoundNotPause and judges them
 * by the text log of a recording device and the counts in EffectVoices. xUnit builds a new
 * instance of the class for each test, so each starts on its own SoundStage, and Dispose then
 * empties the static sound library. A test reads stage.NextVoice before it asks for a sound,
 * because that number is worked out from the play lines logged so far. After a change of slider or
 * time scale it steps the host, so that a frame carries the change to the voices.
 */
using System.Globalization;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

public class SoundHookTests : IDisposable
{
    private readonly SoundStage stage = new();

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The slider is not linear: 22.5 dB down is a factor of 10^(-22.5/20), about 0.075, so volume
    /// 0.5 at half the slider is heard at 0.5 × 0.075 = 0.0375. The ends map to themselves, 1 to
    /// full volume and 0 to silence.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, 0.5f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0.5f, 0.5f, 0.0375f)] // half the slider is 22.5 dB down
    [InlineData(0.5f, 0f, 0f)]
    public void An_effect_plays_at_its_volume_times_the_level_of_the_sound_setting(float volume, float setting, float heard)
    {
        GameAPP.gameSoundVolume = setting;
        GameAPP.PlaySound(SoundId.LimbOff, volume);
        string line = Assert.Single(stage.Device.Log, l => l.Contains("play effect 7@0 ") && l.EndsWith("loop=False"));
        Assert.Equal(heard, VolumeIn(line), 4);
    }

    [Fact]
    public void Moving_the_sound_slider_changes_the_effects_already_sounding()
    {
        int voice = stage.NextVoice;
        GameAPP.PlaySound(SoundId.LimbOff, 0.5f);
        GameAPP.gameSoundVolume = 0.5f;
        stage.Host.Step();
        // Single demands exactly one volume line for this voice, so repeating the volume when the
        // effect starts would fail here too.
        Assert.Equal(0.0375f, VolumeIn(Assert.Single(stage.Device.Log, l => l.StartsWith($"{voice} volume "))), 4);
    }

    // "3 play effect 7@0 v0.5 p1 loop=False" or "3 volume 0.25".
    private static float VolumeIn(string line)
    {
        string[] words = line.Split(' ');
        // A volume line carries its number last. In a play line the number follows a 'v', and the
        // digit check keeps a word that merely begins with v from being taken for it.
        string word = words[^2] == "volume" ? words[^1] : words.First(w => w.Length > 1 && w[0] == 'v' && char.IsAsciiDigit(w[1]))[1..];
        return float.Parse(word, CultureInfo.InvariantCulture);
    }

    [Fact]
    public void A_number_with_no_sound_plays_nothing_and_raises_nothing()
    {
        // Starting the stage may already have logged lines, so only those after this mark are
        // judged.
        int mark = stage.Device.Log.Count;
        foreach (int id in new[] { -1, 0, 17, 99, int.MaxValue }) GameAPP.PlaySound(id, 0.5f);
        // LimbOff has a clip, so here it is the NaN volume alone that must keep the device silent.
        GameAPP.PlaySoundNotPause(SoundId.LimbOff, float.NaN);
        Assert.Empty(stage.LogFrom(mark));
    }

    [Fact]
    public void An_effect_lasts_until_the_device_has_played_it_out_however_long_the_frames_take()
    {
        int voice = stage.NextVoice;
        GameAPP.PlaySound(SoundId.LimbOff, 0.5f);
        // Three frames of 0.25 s make 0.75 s, past the 0.5 s clip, and the voice must still count.
        // It goes on the first step after the device reports the end.
        stage.Host.Step(3, dt: 0.25f); // frames far longer than the clip: the device may not have begun it
        Assert.Equal(1, EffectVoices.Count);
        stage.Device.End(voice);
        stage.Host.Step();
        Assert.Equal(0, EffectVoices.Count);
        // A voice that played out by itself is dropped without a stop being sent to the device.
        Assert.DoesNotContain($"{voice} stop", stage.Device.Log);
    }

    [Fact]
    public void A_pause_holds_effects_asked_through_PlaySound_and_not_those_through_PlaySoundNotPause()
    {
        // Voices are numbered in the order they start, so these three hold only while the test
        // asks for its sounds in this order.
        int lawn = stage.NextVoice, menu = lawn + 1, late = lawn + 2;
        GameAPP.PlaySound(SoundId.LimbOff, 0.5f);
        GameAPP.PlaySoundNotPause(SoundId.Pause, 0.5f);
        Time.timeScale = 0f;
        stage.Host.Step(60); // a second of pause: the menu's sound plays out, the lawn's waits
        Assert.Contains($"{lawn} pause", stage.Device.Log);
        Assert.DoesNotContain($"{menu} pause", stage.Device.Log);
        stage.Device.End(menu);
        stage.Host.Step();
        Assert.Equal(1, EffectVoices.CountOf(SoundId.LimbOff));
        Assert.Equal(0, EffectVoices.CountOf(SoundId.Pause));

        GameAPP.PlaySound(SoundId.Shot, 0.5f); // asked for while paused: held at once
        Assert.Contains($"{late} pause", stage.Device.Log);

        Time.timeScale = 1f;
        stage.Host.Step();
        Assert.Contains($"{lawn} resume", stage.Device.Log);
        Assert.Contains($"{late} resume", stage.Device.Log);
    }

    [Fact]
    public void The_same_sound_asked_for_twice_in_a_frame_sounds_once_at_the_louder_volume()
    {
        int first = stage.NextVoice;
        GameAPP.PlaySound(SoundId.Shot, 0.3f);
        GameAPP.PlaySound(SoundId.Shot, 0.5f);
        // Requests of 0.3, 0.5 and 0.4 share one voice: the second raises it to 0.5 and the third,
        // being quieter, leaves it there, hence the single volume line below.
        GameAPP.PlaySound(SoundId.Shot, 0.4f);
        GameAPP.PlaySoundNotPause(SoundId.Shot, 0.5f); // one that goes on through a pause is another voice
        Assert.Equal(2, EffectVoices.CountOf(SoundId.Shot));
        Assert.Equal($"{first} volume 0.5", stage.Device.Log.Single(l => l.StartsWith($"{first} volume")));

        stage.Host.Step();
        GameAPP.PlaySound(SoundId.Shot, 0.3f); // the next frame: a shot of its own
        Assert.Equal(3, EffectVoices.CountOf(SoundId.Shot));
    }

    [Fact]
    public void One_sound_number_sounds_at_most_four_times_at_once_and_a_new_one_ends_the_oldest()
    {
        int first = stage.NextVoice;
        for (int i = 0; i < 6; i++)
        {
            GameAPP.PlaySound(SoundId.Shot, 0.5f);
            // The step puts each shot in a frame of its own; without it the six would merge into
            // one voice and the limit would not be reached.
            stage.Host.Step();
        }
        GameAPP.PlaySound(SoundId.LimbOff, 0.5f);
        Assert.Equal(EffectVoices.MaxPerSound, EffectVoices.CountOf(SoundId.Shot));
        Assert.Equal(1, EffectVoices.CountOf(SoundId.LimbOff));
        // Six shots against a limit of four: the fifth ends voice first, the sixth ends first + 1.
        // LimbOff is counted under its own number and ends nothing.
        Assert.Equal(new[] { $"{first} stop", $"{first + 1} stop" }, stage.Device.Log.Where(l => l.EndsWith(" stop")));
    }

    [Fact]
    public void A_voice_started_after_one_played_out_is_its_own_sound_with_its_own_settings()
    {
        int first = stage.NextVoice, second = first + 1, third = first + 2;
        GameAPP.PlaySound(SoundId.LimbOff, 0.5f);
        stage.Device.End(first);
        stage.Host.Step();
        Assert.Equal(0, EffectVoices.Count);

        GameAPP.PlaySoundNotPause(SoundId.Shot, 0.3f);
        GameAPP.PlaySound(SoundId.Shot, 0.5f); // not a twin of the one that plays through a pause
        // Two voices for Shot show that the pair was not merged, and zero for LimbOff that the
        // finished sound left nothing behind in the count.
        Assert.Equal((2, 0), (EffectVoices.CountOf(SoundId.Shot), EffectVoices.CountOf(SoundId.LimbOff)));
        Time.timeScale = 0f;
        GameAPP.gameSoundVolume = 0.5f;
        stage.Host.Step();
        Assert.DoesNotContain($"{second} pause", stage.Device.Log);
        Assert.Contains($"{third} pause", stage.Device.Log);
        // The second voice keeps its own 0.3 as the base, so half the slider gives 0.3 × 0.075 =
        // 0.0225.
        Assert.Equal(0.3f * 0.075f, VolumeIn(Assert.Single(stage.Device.Log, l => l.StartsWith($"{second} volume "))), 4);
        // Apart from its play line, the finished voice gets no line at all: the pause and the
        // slider move must reach living voices only.
        Assert.DoesNotContain(stage.Device.Log, l => l.StartsWith($"{first} ") && !l.Contains(" play "));
    }
}
