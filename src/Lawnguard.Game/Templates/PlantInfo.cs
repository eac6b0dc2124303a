using System.Globalization;

namespace Lawnguard.Game;

/// <summary>
/// What the game calls each plant and one line of what it does, as the seed cards' tooltips and the
/// almanac show them. A line may name the plant's own numbers as {attack} (seconds between shots),
/// {shots} (peas a shot), {produce} (seconds between suns) and {health}; they are filled from
/// <see cref="PlantValues"/>, so the words follow the numbers when those are tuned. Names and lines are written in <see cref="PlantDescriptors"/>.
/// </summary>
public static class PlantInfo
{
    /// <summary>The plant's name; its type number where the game gives it none.</summary>
    public static string Name(int type) => PlantDescriptors.Find(type)?.name ?? $"植物{type}";

    /// <summary>One line of what the plant does, its numbers filled in; empty where there is none.</summary>
    public static string Line(int type)
    {
        if (PlantDescriptors.Find(type) is not { line: { } line } plant) return "";
        var values = plant.values;
        return line
            .Replace("{attack}", Number(values.attackInterval), StringComparison.Ordinal)
            .Replace("{shots}", Number(values.shots?.Length ?? 0), StringComparison.Ordinal)
            .Replace("{produce}", Number(values.produceInterval), StringComparison.Ordinal)
            .Replace("{health}", Number(values.health), StringComparison.Ordinal);
    }

    private static string Number(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}
