namespace Lawnguard.Engine;

/// <summary>
/// The one seedable random source for game rules. Integer draws exclude their upper bound unless the
/// name says otherwise; float draws include both ends.
/// </summary>
public static class Rng
{
    // Per thread, as the world is (tests run side by side); a thread that never seeds starts from a seed of its own.
    [ThreadStatic] private static Xoshiro state;
    [ThreadStatic] private static bool seeded;

    private static ref Xoshiro State
    {
        get
        {
            if (!seeded) Seed(DefaultSeed());
            return ref state;
        }
    }

    /// <summary>Restarts the sequence; the same seed gives the same game.</summary>
    public static void Seed(ulong seed)
    {
        state = new Xoshiro(seed);
        seeded = true;
    }

    internal static (ulong, ulong, ulong, ulong) StateWords => State.Words;

    /// <summary>A whole number in [min, max); max ≤ min gives min.</summary>
    public static int Range(int minInclusive, int maxExclusive)
    {
        if (maxExclusive <= minInclusive) return minInclusive;
        return minInclusive + (int)State.NextBelow((ulong)((long)maxExclusive - minInclusive));
    }

    /// <summary>A whole number in [min, max].</summary>
    public static int RangeInclusive(int minInclusive, int maxInclusive) => State.RangeInclusive(minInclusive, maxInclusive);

    /// <summary>A float in [min, max].</summary>
    public static float Range(float minInclusive, float maxInclusive) => State.Range(minInclusive, maxInclusive);

    /// <summary>A float in [0, 1].</summary>
    public static float value => Range(0f, 1f);

    private static ulong DefaultSeed() => (ulong)Environment.TickCount64 ^ 0x9E3779B97F4A7C15UL;
}
