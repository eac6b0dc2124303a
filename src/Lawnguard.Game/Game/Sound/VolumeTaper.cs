namespace Lawnguard.Game.Sound;

/// <summary>
/// How a volume setting (0 to 1, as the sliders show and prefs.json keeps it) is heard: evenly in
/// decibels, as ears hear, over <see cref="RangeDb"/> below full, so each part of the slider changes
/// the loudness about as much. 0 is silent and 1 full, as before.
/// </summary>
public static class VolumeTaper
{
    public const float RangeDb = 45f;

    // The last bit of the slider goes straight down to silence instead of jumping from -43 dB to none.
    private const float Toe = 0.05f;

    /// <summary>The gain a voice is played at for <paramref name="setting"/>.</summary>
    public static float Gain(float setting)
    {
        if (!(setting > 0f)) return 0f;
        if (setting >= 1f) return 1f;
        float curve = MathF.Pow(10f, -RangeDb * (1f - setting) / 20f);
        return setting < Toe ? curve * setting / Toe : curve;
    }
}
