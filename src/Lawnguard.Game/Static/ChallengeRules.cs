namespace Lawnguard.Game.Static;

/// <summary>
/// What sets the challenges apart beyond their waves and walkers (those are in the level catalogue,
/// <see cref="InitZombieList"/>): the levels each rule applies to, beside the words the challenge list
/// says of it, and the fusions each challenge teaches. The game's rules read these tables, so the
/// list cannot say one thing while a level does another.
/// </summary>
public static class ChallengeRules
{
    /// <summary>Walkers are drawn invisible.</summary>
    public static readonly int[] InvisibleLevels = [1];

    /// <summary>The glove is offered from the start of play.</summary>
    public static readonly int[] GloveLevels = [1, 2, 3];

    /// <summary>Only the present card, more starting sun, every sky sun twice.</summary>
    public static readonly int[] PresentLevels = [3, 15, 17];

    /// <summary>The sun a present level starts with.</summary>
    public const int PresentSun = 750;

    /// <summary>The challenges, numbered from 1.</summary>
    public const int Levels = 17;

    // Each rule's words in the challenge list, by the key of their text ("challenge.rule.<key>").
    private static readonly (int[] levels, string key)[] Specials =
    [
        (InvisibleLevels, "invisible"),
        (GloveLevels, "glove"),
        (PresentLevels, "present"),
    ];

    /// <summary>
    /// Each fusion result a challenge teaches, with the challenges that teach it: made on those levels,
    /// and everywhere once all of them are won.
    /// </summary>
    private static readonly (int result, int[] levels)[] Teachers =
    [
        (PlantType.TwinFlower, [4]),
        (PlantType.DoubleShooter, [5]),
        (PlantType.GatlingPea, [6]),
        (PlantType.SuperCherryShooter, [7, 8, 9]),
        (PlantType.SuperChomper, [10, 11, 12]),
    ];

    /// <summary>Whether the current level is one of these challenges.</summary>
    public static bool OnChallengeOf(int[] levels) =>
        GameAPP.theBoardType == BoardType.Challenge && levels.Contains(GameAPP.theBoardLevel);

    /// <summary>The challenges that teach a fusion result; none when the result is never locked.</summary>
    public static int[] TeachersOf(int result) => Array.Find(Teachers, t => t.result == result).levels ?? [];

    /// <summary>The fusion result a challenge teaches, or 0.</summary>
    public static int TaughtAt(int level) => Array.Find(Teachers, t => t.levels.Contains(level)).result;

    /// <summary>Whether a fusion result is open: never locked, or every challenge teaching it is won.</summary>
    public static bool IsUnlocked(int result) => TeachersOf(result).All(level => GameAPP.clgLevelCompleted[level]);

    /// <summary>What opens a locked fusion result, for the player: the challenges still to win, by title.</summary>
    public static string UnlockHint(int result)
    {
        var open = TeachersOf(result).Where(level => !GameAPP.clgLevelCompleted[level]).Select(level => Texts.Format("challenge.quoted", Title(level)));
        return Texts.Format("challenge.unlock", Listed(open));
    }

    /// <summary>A challenge's title, by level number (1 to <see cref="Levels"/>).</summary>
    public static string Title(int level) => Texts.Get($"challenge.{level}.title");

    /// <summary>
    /// One line of a challenge's rules: what is special, which cards it gives, its waves. Cards it needs
    /// that the player has not earned yet are named as such.
    /// </summary>
    public static string Line(int level)
    {
        // The present rule names its sun; the others have no place for it.
        var parts = Specials.Where(s => s.levels.Contains(level)).Select(s => Rule(s.key, PresentSun)).ToList();
        if (TaughtAt(level) is var taught and not 0) parts.Add(Rule("fuses", PlantInfo.Name(taught)));
        var (waves, allowed) = InitZombieList.Level(BoardType.Challenge, level);
        if (allowed is [ZombieType.Random]) parts.Add(Rule("random"));
        else if (allowed.SequenceEqual(InitZombieList.PlantWalkers)) parts.Add(Rule("plant_walkers"));
        if (!PresentLevels.Contains(level))
            parts.Add(MissingCards(level) is [_, ..] missing
                ? Rule("missing", Listed(missing.Select(PlantInfo.Name)))
                : Rule("choose"));
        parts.Add(Texts.Count("challenge.rule.waves", waves));
        return string.Join(Rule("separator"), parts);
    }

    /// <summary>The words of one part of a challenge's rule line, "challenge.rule.<paramref name="key"/>" with its places filled.</summary>
    public static string Rule(string key, params object[] args) => Texts.Format("challenge.rule." + key, args);

    private static string Listed(IEnumerable<string> items) => string.Join(Texts.Get("challenge.list_separator"), items);

    /// <summary>The plants the challenge's fusion is made from whose cards are not open yet (the challenge is still playable).</summary>
    public static List<int> MissingCards(int level)
    {
        int taught = TaughtAt(level);
        if (taught == 0) return [];
        return CardsFor(taught, 0).Distinct()
            .Where(type => Array.Find(SeedCardValues.Cards, c => c.type == type) is var card && !Card.IsOpen(card.number))
            .ToList();
    }

    // The seed-card plants a result is fused from, down its first recipe; the depth only guards against a loop.
    private static IEnumerable<int> CardsFor(int type, int depth)
    {
        if (SeedCardValues.Cards.Any(c => c.type == type)) return [type];
        int at = Array.FindIndex(MixData.Pairs, p => p.result == type);
        if (depth > 8 || at < 0) return [];
        var (first, second, _) = MixData.Pairs[at];
        return CardsFor(first, depth + 1).Concat(CardsFor(second, depth + 1));
    }
}
