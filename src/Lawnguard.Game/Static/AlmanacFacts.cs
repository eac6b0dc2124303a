using System.Globalization;

namespace Lawnguard.Game.Static;

/// <summary>
/// What the almanac says of each plant and walker, read from the game's own tables: the value tables,
/// the seed cards, the fusion table, the challenge locks and the level catalogue. Whether the player has
/// met it yet is decided here too: a plant when its card is open, or when it is a fusion whose lock is
/// open and whose two plants are both met; a walker when a level it comes in is won, or it comes in the
/// first adventure level.
/// </summary>
public static class AlmanacFacts
{
    /// <summary>One figure of a page: a key the tests read it by, the words before it and the value shown.</summary>
    public readonly record struct Figure(string key, string label, string value);

    /// <summary>Every plant, in the catalogue's order.</summary>
    public static readonly int[] Plants = [.. TypeCatalogue.Plants.Select(p => p.number).Where(t => PlantValues.Types.Contains(t))];

    /// <summary>Every walker the value table gives, in its order (the plain walker's second number shares its page).</summary>
    public static readonly int[] Walkers = [.. WalkerValues.Types];

    public static List<Figure> PlantFigures(int type)
    {
        var values = PlantValues.Of(type);
        var figures = new List<Figure>();
        if (CardOf(type) is var (_, _, cost, recharge, _))
        {
            figures.Add(Shown("cost", Number(cost)));
            figures.Add(Shown("recharge", Seconds(recharge)));
        }
        else figures.Add(Shown("cost", Texts.Get("almanac.value.fused"), label: "source"));
        figures.Add(Shown("health", Number(values.health)));
        if (values.attackInterval > 0)
        {
            figures.Add(Shown("attack", Seconds(values.attackInterval)));
            int shots = (values.shots?.Length ?? 0) + (values.shots2?.Length ?? 0);
            figures.Add(Shown("shots", Texts.Count("almanac.value.shots", shots)));
        }
        // A plant that fires two kinds of shot shows both, in the order its line names them.
        if (values.damage > 0 || values.damage2 > 0)
            figures.Add(Shown("damage", values.damage2 > 0 ? $"{Number(values.damage)}/{Number(values.damage2)}" : Number(values.damage)));
        if (values.splash > 0) figures.Add(Shown("splash", Number(values.splash)));
        if (values.produceInterval > 0) figures.Add(Shown("produce", Texts.Format("almanac.value.produce", Number(values.produceInterval))));
        return figures;
    }

    public static List<Figure> WalkerFigures(int type)
    {
        var values = WalkerValues.Of(type);
        var figures = new List<Figure> { Shown("health", Number(values.health)) };
        if (values.firstArmour is var (first, _)) figures.Add(Shown("firstArmour", Number(first), label: "first_armour"));
        if (values.secondArmour is var (second, _)) figures.Add(Shown("secondArmour", Number(second), label: "second_armour"));
        figures.Add(Shown("pace", Pace(WalkerValues.WalkPace)));
        if (WalkerInfo.OtherPace(type) is float other)
            figures.Add(Shown("otherPace", Pace(other), label: type == ZombieType.Polevaulter ? "run_pace" : "angry_pace"));
        return figures;
    }

    // A figure with its label from the text table, "almanac.figure.<label>", the label named as the key unless given.
    private static Figure Shown(string key, string value, string? label = null) => new(key, Texts.Get("almanac.figure." + (label ?? key)), value);

    private static string Seconds(float value) => Texts.Format("almanac.value.seconds", Number(value));

    private static string Pace(float value) => Texts.Format("almanac.value.pace", Number(value));

    /// <summary>The pairs that fuse into the plant.</summary>
    public static IEnumerable<(int first, int second)> MadeFrom(int type) =>
        MixData.Pairs.Where(p => p.result == type).Select(p => (p.first, p.second));

    /// <summary>What the plant fuses into, with the plant it needs for it.</summary>
    public static IEnumerable<(int other, int result)> FusesInto(int type) =>
        MixData.Pairs.Where(p => p.first == type || p.second == type)
            .Select(p => (p.first == type ? p.second : p.first, p.result));

    /// <summary>Whether the fusion into this result is locked behind a challenge not yet won.</summary>
    public static bool IsLocked(int result) => !GameAPP.developerMode && !ChallengeRules.IsUnlocked(result);

    public static bool PlantMet(int type) => PlantMet(type, 0);

    // The depth only guards against a loop in the fusion table.
    private static bool PlantMet(int type, int depth)
    {
        if (GameAPP.developerMode) return true;
        if (CardOf(type) is var (number, _, _, _, _)) return Card.IsOpen(number);
        // The iron nut is made by putting the bucket an iron-nut walker drops onto a wall-nut.
        if (type == PlantType.IronNut) return WalkerMet(ZombieType.BucketNutZ) && PlantMet(PlantType.WallNut, depth + 1);
        return depth < 8 && !IsLocked(type) && MadeFrom(type).Any(p => PlantMet(p.first, depth + 1) && PlantMet(p.second, depth + 1));
    }

    public static bool WalkerMet(int type) =>
        GameAPP.developerMode || Levels().Any(l => ComesIn(type, l.boardType, l.level) && (l is (BoardType.Adventure, 1) || Won(l.boardType, l.level)));

    /// <summary>The first level the walker comes in, adventure levels first, for the player; null when none sends it.</summary>
    public static string? FirstLevel(int type)
    {
        foreach (var (boardType, level) in Levels())
            if (ComesIn(type, boardType, level))
                return boardType == BoardType.Adventure
                    ? Texts.Format("almanac.first_level.adventure", level)
                    : Texts.Format("almanac.first_level.challenge", ChallengeRules.Title(level));
        return null;
    }

    private static IEnumerable<(int boardType, int level)> Levels()
    {
        for (int level = 1; level <= LevelMenuTemplates.AdventureLevels; level++) yield return (BoardType.Adventure, level);
        for (int level = 1; level <= ChallengeRules.Levels; level++) yield return (BoardType.Challenge, level);
    }

    // The super cherry walker is sent in place of a cherry paper walker, now and then.
    private static bool ComesIn(int type, int boardType, int level)
    {
        var allowed = InitZombieList.Level(boardType, level).allowed;
        return allowed.Contains(type) || type == ZombieType.SuperCherryZ && allowed.Contains(ZombieType.PaperCherryZ);
    }

    private static bool Won(int boardType, int level)
    {
        var completed = boardType == BoardType.Adventure ? GameAPP.advLevelCompleted : GameAPP.clgLevelCompleted;
        return level < completed.Length && completed[level];
    }

    private static (int number, int type, int cost, float recharge, string icon)? CardOf(int type)
    {
        int at = Array.FindIndex(SeedCardValues.Cards, c => c.type == type);
        return at < 0 ? null : SeedCardValues.Cards[at];
    }

    private static string Number(float value) => value.ToString("0.##", CultureInfo.InvariantCulture);
}
