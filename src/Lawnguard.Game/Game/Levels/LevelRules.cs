namespace Lawnguard.Game.Levels;

/// <summary>
/// What the board and the wave builder ask of the level being played: its title, waves and walkers,
/// its sun, how it hands out cards and its special rules. A built-in level reads these from the level
/// catalogue (<see cref="InitZombieList"/>, <see cref="ChallengeRules"/>); a level from a file
/// (<see cref="LevelFile"/>) brings its own.
/// </summary>
/// <param name="Weights">Walker weights that replace the catalogue's for this level; null keeps the catalogue's.</param>
/// <param name="SkySun">Suns that fall from the sky at each drop.</param>
/// <param name="GivenCards">The unlock numbers of the cards a <see cref="CardRule.Given"/> level offers.</param>
/// <param name="Key">The name a level from a file keeps its wins under; null for the built-in levels.</param>
public sealed record LevelRules(
    string Title, int Waves, IReadOnlyList<int> Allowed, int Fallback, IReadOnlyDictionary<int, int>? Weights,
    int StartSun, int SkySun, CardRule Cards, IReadOnlyList<int> GivenCards, bool Glove, bool Invisible, string? Key = null)
{
    /// <summary>The sun a level starts with unless it says otherwise.</summary>
    public const int DefaultStartSun = 500;

    /// <summary>No level: the menus are shown.</summary>
    public static readonly LevelRules None =
        new("", 0, [], ZombieType.Normal, null, DefaultStartSun, 1, CardRule.Choose, [], false, false);

    // A cache of a pure lookup, per thread as the world is.
    [ThreadStatic] private static (int type, int level, LevelRules rules)? lastBuiltIn;

    private static LevelRules? fromFile
    {
        get => GameSession.Current.levelFromFile;
        set => GameSession.Current.levelFromFile = value;
    }

    /// <summary>The rules of the level being played (the level from a file once one is entered).</summary>
    public static LevelRules Current => GameAPP.theBoardType switch
    {
        BoardType.Custom => fromFile ?? None,
        BoardType.Adventure or BoardType.Challenge => BuiltIn(GameAPP.theBoardType, GameAPP.theBoardLevel),
        _ => None,
    };

    /// <summary>Sets the level from a file the next <see cref="BoardType.Custom"/> entry plays.</summary>
    public static void UseFile(LevelRules rules) => fromFile = rules;

    /// <summary>Whether the choosing panel offers the card with this unlock number.</summary>
    public bool Offers(int number) => Cards switch
    {
        CardRule.PresentOnly => number == Card.PresentNumber,
        CardRule.Given => GivenCards.Contains(number),
        _ => true,
    };

    /// <summary>Whether the level opens this card itself, whatever the player has earned.</summary>
    public bool Gives(int number) => Cards != CardRule.Choose && Offers(number);

    /// <summary>A built-in level's rules, as the catalogue gives them.</summary>
    public static LevelRules BuiltIn(int levelType, int level)
    {
        if (lastBuiltIn is var (t, l, cached) && t == levelType && l == level) return cached;
        var (waves, allowed) = InitZombieList.Level(levelType, level);
        bool challenge = levelType == BoardType.Challenge;
        bool present = challenge && ChallengeRules.PresentLevels.Contains(level);
        var rules = new LevelRules(
            InGameUIMgr.LevelTitle(levelType, level), waves, allowed, InitZombieList.FallbackOf(levelType, level), null,
            present ? ChallengeRules.PresentSun : DefaultStartSun, present ? 2 : 1,
            present ? CardRule.PresentOnly : CardRule.Choose, present ? [Card.PresentNumber] : [],
            challenge && ChallengeRules.GloveLevels.Contains(level), challenge && ChallengeRules.InvisibleLevels.Contains(level));
        lastBuiltIn = (levelType, level, rules);
        return rules;
    }
}
