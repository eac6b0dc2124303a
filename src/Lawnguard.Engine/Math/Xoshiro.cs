namespace Lawnguard.Engine;

/// <summary>xoshiro256** seeded through splitmix64: small, fast and the same on every platform.</summary>
internal struct Xoshiro
{
    private ulong s0, s1, s2, s3;

    public Xoshiro(ulong seed)
    {
        s0 = SplitMix(ref seed);
        s1 = SplitMix(ref seed);
        s2 = SplitMix(ref seed);
        s3 = SplitMix(ref seed);
    }

    public ulong Next()
    {
        ulong result = RotateLeft(s1 * 5, 7) * 9;
        ulong t = s1 << 17;
        s2 ^= s0;
        s3 ^= s1;
        s1 ^= s2;
        s0 ^= s3;
        s2 ^= t;
        s3 = RotateLeft(s3, 45);
        return result;
    }

    /// <summary>Uniform in [0, bound) without modulo bias.</summary>
    public ulong NextBelow(ulong bound)
    {
        ulong limit = ulong.MaxValue - ulong.MaxValue % bound;
        ulong x;
        do x = Next(); while (x >= limit);
        return x % bound;
    }

    /// <summary>A whole number in [min, max]; max below min gives min.</summary>
    public int RangeInclusive(int minInclusive, int maxInclusive) =>
        maxInclusive < minInclusive ? minInclusive : (int)(minInclusive + (long)NextBelow((ulong)((long)maxInclusive - minInclusive + 1)));

    /// <summary>A float in [min, max].</summary>
    public float Range(float minInclusive, float maxInclusive)
    {
        if (maxInclusive <= minInclusive) return minInclusive;
        // 24 random bits over 2^24 - 1 steps reach both ends exactly.
        float t = (float)(Next() >> 40) / ((1 << 24) - 1);
        return minInclusive + (maxInclusive - minInclusive) * t;
    }

    /// <summary>The four state words, for the state hash.</summary>
    internal readonly (ulong, ulong, ulong, ulong) Words => (s0, s1, s2, s3);

    private static ulong RotateLeft(ulong x, int k) => (x << k) | (x >> (64 - k));

    private static ulong SplitMix(ref ulong x)
    {
        ulong z = x += 0x9E3779B97F4A7C15UL;
        z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
        z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
        return z ^ (z >> 31);
    }
}
