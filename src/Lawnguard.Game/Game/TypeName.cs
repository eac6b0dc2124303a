using System.Globalization;
using System.Reflection;

namespace Lawnguard.Game;

/// <summary>
/// The name a type number is written under in code (<see cref="PlantType"/>, <see cref="ZombieType"/>): level files
/// spell plants and walkers so, and the text tables key each one's name and line by it.
/// </summary>
public static class TypeName
{
    /// <summary>The name of the first public constant of <paramref name="constants"/> with this value; null when none has it.</summary>
    public static string? Of(Type constants, int value) =>
        constants.GetFields(BindingFlags.Public | BindingFlags.Static)
            .FirstOrDefault(f => f.IsLiteral && Convert.ToInt32(f.GetRawConstantValue(), CultureInfo.InvariantCulture) == value)?.Name;
}
