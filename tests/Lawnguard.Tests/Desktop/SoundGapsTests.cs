using Lawnguard.TestSupport;

namespace Lawnguard.Tests.Desktop;

/// <summary>The sound-gaps bench, short, at a frame rate far below the window's.</summary>
[Collection(WindowAndProcessCollection.Name)]
public class SoundGapsTests(SoundBankFixture sounds) : IClassFixture<SoundBankFixture>
{
    [Trait("Tier", Tier.Render)]
    [FactWithSoundSink]
    public void At_five_frames_a_second_the_music_never_drops_out_and_nothing_clips()
    {
        var heard = SoundGaps.Measure(sounds.Bank, fps: 5, menuSeconds: 3, levelSeconds: 4)
            ?? throw new Xunit.Sdk.XunitException("the sound server is up, yet no device opened");
        Assert.True(heard.Seconds > 5, $"only {heard.Seconds} s were measured");
        // Fed once a frame, the music was silent for 40 % of such a run. A few hundredths of a second
        // are left to a machine so loaded that the device's own thread waits past its buffer.
        Assert.True(heard.GapSeconds <= 0.03, $"the music dropped out for {heard.GapSeconds} s");
        Assert.Equal(0, heard.Clipped);
    }
}
