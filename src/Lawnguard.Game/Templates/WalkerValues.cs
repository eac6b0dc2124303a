namespace Lawnguard.Game;

/// <summary>
/// One walker's numbers as its template gives them: body health, and the health and material code of
/// the armour it wears on its head or holds before it (first) and of the paper it holds up (second);
/// with the walking paces every walker's clips share. The table below is the one place to tune them;
/// every walker builder reads its row.
/// </summary>
public sealed record WalkerValues(int health = 270, (int health, int material)? firstArmour = null,
    (int health, int material)? secondArmour = null)
{
    /// <summary>Walk pace at "Speed" 1, world units per second.</summary>
    public const float WalkPace = 0.2f;

    /// <summary>The pole vaulter's run with the pole, at "Speed" 1.</summary>
    public const float RunPace = 0.45f;

    /// <summary>A paper walker's angry stride once its paper is gone, at "Speed" 1.</summary>
    public const float AngryPace = 0.45f;

    // Material codes pick the hit sound: 0 plain, 1 cone or paper, 2 metal.
    private static readonly Dictionary<int, WalkerValues> Table = new()
    {
        [0] = new(), // type 1 shares its template
        [2] = new(firstArmour: (370, 1)),
        [3] = new(500),
        [4] = new(firstArmour: (1100, 2)),
        [5] = new(secondArmour: (150, 1)),
        [100] = new(),
        [101] = new(),
        [102] = new(),
        [103] = new(firstArmour: (1100, 0)),
        [104] = new(secondArmour: (300, 1)),
        [105] = new(firstArmour: (370, 1)),
        [106] = new(firstArmour: (2200, 2)),
        [107] = new(firstArmour: (1100, 0)),
    };

    /// <summary>Every walker type the table gives values for.</summary>
    public static IEnumerable<int> Types => Table.Keys;

    /// <summary>The values of walker <paramref name="type"/>.</summary>
    public static WalkerValues Of(int type) => Table[type];
}
