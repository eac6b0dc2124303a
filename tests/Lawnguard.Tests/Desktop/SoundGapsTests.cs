using Lawnguard.Bench;

namespace Lawnguard.Tests.Desktop;

/// <summary>The sound-gaps bench, short, at a frame rate far below the window's.</summary>
public class SoundGapsTests(SoundBankFixture sounds) : IClassFixture<SoundBankFixture>
{
    [Trait("Tier", Tier.Render)]
    [FactWithSoundSink]
    public void At_five_frames_a_second_the_music_never_drops_out_and_nothing_clips()
    {
        var heard = SoundGapsBench.Measure(sounds.Bank, fps: 5, menuSeconds: 3, levelSeconds: 4)
            ?? throw new Xunit.Sdk.XunitException("the sound server is up, yet no device opened");
        Assert.True(heard.Seconds > 5, $"only {heard.Seconds} s were measured");
        Assert.Equal(0, heard.GapSeconds);
        Assert.Equal(0, heard.Clipped);
    }
}
