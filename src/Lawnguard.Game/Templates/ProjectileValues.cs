namespace Lawnguard.Game;

/// <summary>
/// One projectile's numbers as its template gives them: the radius of its round trigger, the scale of
/// its picture (1 as drawn) and its damage (a shooter may set its own as it fires). Keyed by
/// projectile type; the table below is the one place to tune them, and every projectile builder
/// reads its row.
/// </summary>
public sealed record ProjectileValues(float radius, float scale = 1f, int damage = 20)
{
    private static readonly Dictionary<int, ProjectileValues> Table = new()
    {
        [0] = new(0.12f, 0.8f), // pea
        [1] = new(0.14f, 0.9f), // cherry
        [2] = new(0.18f), // rolling nut
        [3] = new(0.16f, 0.9f), // super cherry
        [4] = new(0.2f), // zombie blocks
        [5] = new(0.2f),
        [6] = new(0.2f),
        [7] = new(0.14f, 0.8f), // potato
        [8] = new(0.2f, 0.45f), // small sun
    };

    /// <summary>Every projectile type the table gives values for.</summary>
    public static IEnumerable<int> Types => Table.Keys;

    /// <summary>The values of projectile <paramref name="type"/>.</summary>
    public static ProjectileValues Of(int type) => Table[type];
}
