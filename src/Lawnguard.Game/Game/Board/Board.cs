using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>The level's board loop: sky suns, wave release and the lists of everything on the lawn.</summary>
public class Board : Component
{
    /// <summary>
    /// <paramref name="count"/> whole numbers from min to max inclusive; each run of five in a row has no
    /// repeats, so with rows 0 to 4 every five walkers of a wave take five different rows.
    /// </summary>
    public static int[] PickUniqueRandomNumbers(int min, int max, int count)
    {
        var result = new int[Math.Max(count, 0)];
        var used = new List<int>(5);
        // A range of fewer than five numbers runs out before the group does; start over then instead of spinning.
        long rangeSize = Math.Max(1, (long)max - min + 1);
        for (int i = 0; i < result.Length; i++)
        {
            if ((i != 0 && i % 5 == 0) || used.Count >= rangeSize) used.Clear();
            int n;
            do n = Rng.RangeInclusive(min, max);
            while (used.Contains(n));
            used.Add(n);
            result[i] = n;
        }
        return result;
    }
}
