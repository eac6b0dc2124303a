/*
 * Checks when the static GameAPP volumes are written to a PreferenceStore and read back. The store
 * outlives a SoundStage, so a second stage on the same store acts as the next run. A volume is
 * written only after a frame in which it did not change.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

public class VolumePrefsTests
{
    [Fact]
    public void Volumes_set_in_one_run_are_there_in_the_next_and_leave_the_saved_progress_alone()
    {
        var prefs = PreferenceStore.InMemory();
        using (var stage = new SoundStage(prefs))
        {
            GameAPP.gameMusicVolume = 0.25f;
            GameAPP.gameSoundVolume = 0.6f;
            // The first frame sees the new values, the second finds them unchanged and writes
            // them.
            stage.Host.Step(2);
        }
        string data = prefs.GetString("DATA");
        using (new SoundStage(prefs))
        {
            Assert.Equal(0.25f, GameAPP.gameMusicVolume);
            Assert.Equal(0.6f, GameAPP.gameSoundVolume);
            // The music source gets the tapered gain, not the slider setting itself.
            Assert.Equal(VolumeTaper.Gain(0.25f), GameAPP.au!.volume);
        }
        Assert.Equal("0.25", prefs.GetString(VolumePrefs.MusicKey));
        Assert.DoesNotContain("Volume", data);
    }

    [Fact]
    public void A_slider_being_dragged_is_written_once_it_holds_still()
    {
        var prefs = PreferenceStore.InMemory();
        using var stage = new SoundStage(prefs);
        foreach (float v in new[] { 0.9f, 0.8f, 0.7f })
        {
            GameAPP.gameSoundVolume = v;
            stage.Host.Step();
            // Each frame brings another value, so none is written yet.
            Assert.False(prefs.HasKey(VolumePrefs.SoundKey));
        }
        stage.Host.Step();
        Assert.Equal("0.7", prefs.GetString(VolumePrefs.SoundKey));
    }

    [Theory]
    [InlineData("loud")]
    [InlineData("1.5")]
    [InlineData("-0.1")]
    [InlineData("NaN")]
    public void A_saved_volume_that_makes_no_sense_is_ignored(string saved)
    {
        var prefs = PreferenceStore.InMemory();
        prefs.SetString(VolumePrefs.MusicKey, saved);
        using var stage = new SoundStage(prefs);
        // The volume stays at 1. "NaN", "1.5" and "-0.1" all parse as floats, so a check for
        // parsing alone would let them in.
        Assert.Equal(1f, GameAPP.gameMusicVolume);
    }
}
