namespace Lawnguard.Engine;

/// <summary>
/// A second random source for looks only (shake offsets, particle scatter), so what is drawn never
/// changes the draws the game's rules make from <see cref="Rng"/>.
/// </summary>
public static class LooksRng
{
    // Per thread, as the world is (tests run side by side).
    [ThreadStatic] private static Xoshiro state;
    [ThreadStatic] private static bool seeded;

    private static ref Xoshiro State
    {
        get
        {
            if (!seeded) Seed(0x5EED_100C_5EEDUL);
            return ref state;
        }
    }

    public static void Seed(ulong seed)
    {
        state = new Xoshiro(seed);
        seeded = true;
    }

    internal static (ulong, ulong, ulong, ulong) StateWords => State.Words;

    /// <summary>An integer in [min, max] (a sound's variant, say).</summary>
    public static int RangeInclusive(int minInclusive, int maxInclusive) => State.RangeInclusive(minInclusive, maxInclusive);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float minInclusive, float maxInclusive) => State.Range(minInclusive, maxInclusive);
}
