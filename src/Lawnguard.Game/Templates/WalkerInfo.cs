namespace Lawnguard.Game.Templates;

/// <summary>
/// What the game calls each walker and one line of what sets it apart, in the run's language (the text
/// tables' "walker.Cone.name" and "walker.Cone.line", by the walker's code name), and the pace it changes
/// to, if it has one (the pole vaulter runs with its pole until it vaults; the paper walker strides angry
/// once its paper is gone). Paces come from <see cref="WalkerValues"/>, so the almanac follows the tuning.
/// </summary>
public static class WalkerInfo
{
    private static readonly Dictionary<int, float> OtherPaces = new()
    {
        [ZombieType.Polevaulter] = WalkerValues.RunPace,
        [ZombieType.Paper] = WalkerValues.AngryPace,
    };

    /// <summary>The table key of one of a walker's texts: its "name" or its "line".</summary>
    public static string Key(int type, string part) => $"walker.{TypeName.Of(typeof(ZombieType), type)}.{part}";

    /// <summary>Whether the game names the walker (and has a line for it): every walker of the value table.</summary>
    public static bool IsNamed(int type) => WalkerDescriptors.Find(type)?.values is not null;

    /// <summary>The walker's name; its type number where the game gives it none.</summary>
    public static string Name(int type) => IsNamed(type) ? Texts.Get(Key(type, "name")) : Texts.Format("walker.unnamed", type);

    /// <summary>One line of what sets the walker apart; empty where there is none.</summary>
    public static string Line(int type) => IsNamed(type) ? Texts.Get(Key(type, "line")) : "";

    /// <summary>The pace it switches to (see the summary), or null when it only walks.</summary>
    public static float? OtherPace(int type) => OtherPaces.TryGetValue(type, out float pace) ? pace : null;
}
