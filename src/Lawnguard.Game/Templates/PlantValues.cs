namespace Lawnguard.Game;

/// <summary>
/// One plant's numbers as its template gives them: health, the seconds between shots and between
/// suns (0 for a plant that does neither), and the times in its "shoot" clip at which it fires
/// (<paramref name="shots2"/> for the second kind of shot of a plant that fires two). The table below
/// is the one place to tune them; every plant builder reads its row.
/// </summary>
public sealed record PlantValues(int health, float attackInterval = 0f, float produceInterval = 0f,
    float[]? shots = null, float[]? shots2 = null)
{
    private static readonly Dictionary<int, PlantValues> Table = new()
    {
        [PlantType.PeaShooter] = new(300, attackInterval: 1.4f, shots: [0.25f]),
        [PlantType.SunFlower] = new(300, produceInterval: 24f),
        [PlantType.CherryBomb] = new(300),
        [PlantType.WallNut] = new(4000),
        [PlantType.PotatoMine] = new(300),
        [PlantType.Chomper] = new(300),
        [PlantType.IronNut] = new(8000),
        [PlantType.DoubleShooter] = new(300, attackInterval: 1.4f, shots: [0.2f, 0.4f]),
        [PlantType.GatlingPea] = new(300, attackInterval: 1.4f, shots: [0.1f, 0.2f, 0.3f, 0.4f]),
        [PlantType.TwinFlower] = new(300, produceInterval: 24f),
        [PlantType.BigWallNut] = new(4000),
        [PlantType.Present] = new(300),
        [PlantType.PeaSunFlower] = new(300, attackInterval: 1.4f, produceInterval: 24f, shots: [0.25f]),
        [PlantType.CherryShooter] = new(300, attackInterval: 1.4f, shots: [0.25f]),
        [PlantType.SunBomb] = new(300),
        [PlantType.CherryNut] = new(4000),
        [PlantType.NutShooter] = new(2000, attackInterval: 1.4f, shots: [0.25f]),
        [PlantType.SuperCherryShooter] = new(300, attackInterval: 2f, shots: [0.25f]),
        [PlantType.SunNut] = new(2000, produceInterval: 24f),
        // The potato leaves as the shot starts.
        [PlantType.PeaMine] = new(300, attackInterval: 1.5f, shots: [0f]),
        // Cherries, then peas.
        [PlantType.DoubleCherry] = new(300, attackInterval: 1.4f, shots: [0.2f], shots2: [0.4f]),
        [PlantType.SunMine] = new(300, produceInterval: 24f),
        [PlantType.PotatoNut] = new(4000),
        [PlantType.PeaChomper] = new(300, attackInterval: 1.4f, shots: [0.25f]),
        [PlantType.NutChomper] = new(4000),
        // The super-chomper spits in its bite, after biting at 0.35 s.
        [PlantType.SuperChomper] = new(3000, shots: [0.5f]),
        [PlantType.SunChomper] = new(300),
        [PlantType.PotatoChomper] = new(300),
        [PlantType.CherryChomper] = new(300),
        [PlantType.CherryGatling] = new(300, attackInterval: 1.4f, shots: [0.1f, 0.3f], shots2: [0.2f, 0.4f]),
    };

    /// <summary>Every plant type the table gives values for.</summary>
    public static IEnumerable<int> Types => Table.Keys;

    /// <summary>The values of plant <paramref name="type"/>.</summary>
    public static PlantValues Of(int type) => Table[type];
}
