/*
 * Pins the curve VolumeTaper.Gain draws from slider setting to gain: fixed ends, limits outside
 * 0..1, even spacing in decibels and a steady rise.
 */
namespace Lawnguard.Tests.Game;

public class VolumeTaperTests
{
    private static double Db(float gain) => 20 * Math.Log10(gain);

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(1f, 1f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(2f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void The_ends_keep_their_meaning_silent_and_full(float setting, float gain) => Assert.Equal(gain, VolumeTaper.Gain(setting));

    /// <summary>
    /// The rows lie on 45 * (setting - 1) dB: 0.75 gives 45 * -0.25 = -11.25.
    /// </summary>
    [Theory]
    [InlineData(0.5f, -22.5)]   // a linear slider had only 6 dB in its whole top half
    [InlineData(0.75f, -11.25)]
    [InlineData(0.1f, -40.5)]
    public void The_slider_moves_evenly_in_decibels(float setting, double db) => Assert.Equal(db, Db(VolumeTaper.Gain(setting)), 2);

    [Fact]
    public void Every_step_up_the_slider_is_louder_and_none_jumps()
    {
        float[] gains = [.. Enumerable.Range(0, 1001).Select(i => VolumeTaper.Gain(i / 1000f))];
        // The lower bound demands a real rise at each of the 1000 steps. The steepest is the last,
        // about 0.0052 on a 45 dB curve, just under the upper bound.
        Assert.All(gains.Zip(gains.Skip(1)), p => Assert.InRange(p.Second - p.First, 1e-7f, 0.006f));
        Assert.True(gains[1] < 0.001f, "the foot of the slider jumps out of silence");
    }
}
