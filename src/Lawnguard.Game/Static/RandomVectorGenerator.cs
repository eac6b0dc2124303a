using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Static;

/// <summary>
/// Scatters points in a rectangle, keeping them apart while a fixed number of attempts lasts. It places
/// the preview walkers of the set-up, which are gone before play: looks only, so it draws from the
/// looks-only random source and never moves the game's own draws.
/// </summary>
public static class RandomVectorGenerator
{
    private const int AttemptBudget = 10000;

    /// <summary>
    /// Exactly <paramref name="numberOfVectorsToGenerate"/> points (none for 0 or less) in
    /// [minX, maxX] x [minY, maxY], at least <paramref name="minDistance"/> apart until 10000 attempts
    /// are spent; after that every point is taken as drawn.
    /// </summary>
    public static Vector2[] GenerateRandomVectors(int numberOfVectorsToGenerate, float minX, float maxX,
        float minY, float maxY, float minDistance)
    {
        var points = new Vector2[Math.Max(numberOfVectorsToGenerate, 0)];
        int accepted = 0;
        int budget = AttemptBudget;
        while (accepted < points.Length)
        {
            float x = LooksRng.Range(minX, maxX);
            var p = new Vector2(x, LooksRng.Range(minY, maxY));
            if (budget <= 0 || FarFromAll(p, points.AsSpan(0, accepted), minDistance)) points[accepted++] = p;
            budget--;
        }
        return points;
    }

    private static bool FarFromAll(Vector2 p, ReadOnlySpan<Vector2> others, float minDistance)
    {
        foreach (var o in others)
            if (Vector2.Distance(p, o) < minDistance) return false;
        return true;
    }
}
