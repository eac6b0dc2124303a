/*
 * Holds the constants of each listed type against the numbers in its catalogue table. The theory
 * runs once for each pair in Tables, and Values reads the constants by reflection, so a new
 * constant is checked with no edit here.
 */
using System.Reflection;

namespace Lawnguard.Tests.Game;

/// <summary>The type names and the catalogue agree: every named number has its row, and every row its name.</summary>
public class TypeNameTests
{
    public static TheoryData<Type, int[]> Tables => new()
    {
        { typeof(PlantType), TypeCatalogue.Plants.Select(p => p.number).ToArray() },
        { typeof(ZombieType), TypeCatalogue.Zombies.Select(z => z.number).ToArray() },
        { typeof(BulletType), TypeCatalogue.Bullets.Select(b => b.number).ToArray() },
        { typeof(CoinType), TypeCatalogue.Coins.Select(c => c.number).ToArray() },
        { typeof(ParticleType), TypeCatalogue.Particles.Select(p => p.number).ToArray() },
        { typeof(SpriteId), TypeCatalogue.Sprites.Select(s => s.number).ToArray() },
    };

    /// <summary>
    /// Each public static field must be a constant stored as int: GetRawConstantValue throws on
    /// other fields, and the unboxing cast fails for other number types.
    /// </summary>
    private static int[] Values(Type names) =>
        names.GetFields(BindingFlags.Public | BindingFlags.Static).Select(f => (int)f.GetRawConstantValue()!).ToArray();

    [Theory]
    [MemberData(nameof(Tables))]
    public void Each_name_is_one_catalogue_row_and_each_row_has_a_name(Type names, int[] rows)
    {
        var values = Values(names);
        // The sorted comparison below keeps duplicates, so a number both named twice and listed
        // twice would pass it; this line catches that.
        Assert.Equal(values.Length, values.Distinct().Count());
        Assert.Equal(rows.Order(), values.Order());
    }
}
