using System.Globalization;

namespace Lawnguard.Game.Templates;

/// <summary>
/// What the game calls each plant and one line of what it does, as the seed cards' tooltips and the
/// almanac show them, in the run's language. Both are in the text tables under the plant's code name
/// ("plant.PeaShooter.name", "plant.PeaShooter.line"). A line may name the plant's own numbers as
/// {attack} (seconds between shots), {shots} (peas a shot), {produce} (seconds between suns) and
/// {health}; they are filled from <see cref="PlantValues"/>, so the words follow the numbers when those are tuned.
/// </summary>
public static class PlantInfo
{
    /// <summary>The table key of one of a plant's texts: its "name" or its "line".</summary>
    public static string Key(int type, string part) => $"plant.{TypeName.Of(typeof(PlantType), type)}.{part}";

    /// <summary>The plant's name; its type number where the game has no such plant.</summary>
    public static string Name(int type) =>
        PlantDescriptors.Find(type) is null ? Texts.Format("plant.unnamed", type) : Texts.Get(Key(type, "name"));

    /// <summary>One line of what the plant does, its numbers filled in; empty where the game has no such plant.</summary>
    public static string Line(int type)
    {
        if (PlantDescriptors.Find(type) is not { } plant) return "";
        var values = plant.values;
        return Texts.Get(Key(type, "line"))
            .Replace("{attack}", Number(values.attackInterval), StringComparison.Ordinal)
            .Replace("{shots}", Number(values.shots?.Length ?? 0), StringComparison.Ordinal)
            .Replace("{produce}", Number(values.produceInterval), StringComparison.Ordinal)
            .Replace("{health}", Number(values.health), StringComparison.Ordinal);
    }

    private static string Number(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}
