namespace Lawnguard.Engine;

/// <summary>
/// A second random source for looks only (shake offsets, particle scatter), so what is drawn never
/// changes the draws the game's rules make from <see cref="Rng"/>.
/// </summary>
public static class LooksRng
{
    private static Xoshiro state = new(0x5EED_100C_5EEDUL);

    public static void Seed(ulong seed) => state = new Xoshiro(seed);

    internal static (ulong, ulong, ulong, ulong) StateWords => state.Words;

    /// <summary>An integer in [min, max] (a sound's variant, say).</summary>
    public static int RangeInclusive(int minInclusive, int maxInclusive) => state.RangeInclusive(minInclusive, maxInclusive);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float minInclusive, float maxInclusive) => state.Range(minInclusive, maxInclusive);
}
