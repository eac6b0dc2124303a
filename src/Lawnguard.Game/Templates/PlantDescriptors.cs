/*
 * Keeps the plant data in one static array and answers questions about it by type number, by role
 * and by fusion. When the class is first used the array is built, then a dictionary is indexed
 * from it. Of, Find and Is go through the dictionary and differ on an unknown number: Of throws,
 * Find gives null, and Is turns that null into false. Fusions walks the array instead, flattening
 * each plant's recipes into triples, and does so afresh on each enumeration because the query is
 * lazy. Treat the array as read-only: a row replaced at run time would show up in Fusions but not
 * in the lookups by type.
 */
namespace Lawnguard.Game.Templates;

/// <summary>
/// The plant types of the game, one <see cref="PlantDescriptor"/> each, in the catalogue's loading order. This is
/// the one place a plant's facts are written; <see cref="TypeCatalogue"/>, <see cref="PlantValues"/>,
/// <see cref="SeedCardValues"/>, <see cref="PlantInfo"/>, <see cref="MixData"/> and the plant factory read it.
/// Its name and line are in the text tables, keyed by its type's name (see <see cref="PlantInfo"/>).
/// </summary>
public static class PlantDescriptors
{
    /// <summary>
    /// The folder prefix joined straight onto the rest of a path, so it must keep its closing
    /// slash: Mixer + "SunBomb/SunBombPrefab" gives "Plants/_Mixer/SunBomb/SunBombPrefab". It does
    /// not mark every fusion, since TwinFlower, GatlingPea and BigWallNut have recipes but live in
    /// folders of their own. MineTemplates spells out the same folder in its art constants, so
    /// renaming it means changing both places.
    /// </summary>
    private const string Mixer = "Plants/_Mixer/";

    /// <summary>
    /// Row order matters because Fusions yields its triples in it. Roles are set by hand and not
    /// worked out from the values: SunMine has a produceInterval of 24 but no Producer role, so
    /// Is(PlantType.SunMine, PlantRole.Producer) is false. A recipe's result may also be one of its
    /// ingredients, as with PotatoMine, which yields (CherryBomb, PotatoMine, PotatoMine). Shot
    /// times serve as clip times: the pea-mine's 0f becomes the event time in its 0.4 s shooting
    /// clip, so a new value has to fall within that clip. A null preview, as for BigWallNut, means
    /// there is none to register, and an omitted card or madeFrom stays null, which Recipes turns
    /// into an empty list.
    /// </summary>
    public static readonly PlantDescriptor[] All =
    [
        new(PlantType.PeaShooter, "Plants/PeaShooter/PeashooterPrefab", "Plants/PeaShooter/PeaShooterPreview",
            new(300, attackInterval: 1.4f, shots: [0.25f], damage: 20), PlantRole.Shooter,
            new(0, 100, 7.5f, "Plants/PeaShooter/icon")),
        new(PlantType.SunFlower, "Plants/SunFlower/SunflowerPrefab", "Plants/SunFlower/SunflowerPreview",
            new(300, produceInterval: 24f), PlantRole.Producer,
            new(1, 50, 7.5f, "Plants/SunFlower/icon")),
        new(PlantType.CherryBomb, "Plants/CherryBomb/CherryBombPrefab", "Plants/CherryBomb/CherryBombPreview",
            new(300), card: new(2, 150, 35f, "Plants/CherryBomb/icon")),
        new(PlantType.WallNut, "Plants/WallNut/WallNutPrefab", "Plants/WallNut/WallNutPreview",
            new(4000), card: new(3, 50, 30f, "Plants/WallNut/icon")),
        new(PlantType.PotatoMine, "Plants/PotatoMine/PotatoMinePrefab", "Plants/PotatoMine/PotatoMinePreview",
            new(300), card: new(4, 25, 30f, "Plants/PotatoMine/icon"),
            madeFrom: [(PlantType.CherryBomb, PlantType.PotatoMine)]),
        new(PlantType.Chomper, "Plants/Chomper/ChomperPrefab", "Plants/Chomper/ChomperPreview",
            new(300), card: new(5, 150, 7.5f, "Plants/Chomper/icon")),
        new(PlantType.IronNut, "Plants/WallNut/IronNutPrefab", "Plants/WallNut/IronNutPreview", new(8000)),
        new(PlantType.DoubleShooter, "Plants/DoublePea/DoubleShooterPrefab", "Plants/DoublePea/DoubleShooterPreview",
            new(300, attackInterval: 1.4f, shots: [0.2f, 0.4f], damage: 20), roles: PlantRole.Shooter, madeFrom: [(PlantType.PeaShooter, PlantType.PeaShooter)]),
        new(PlantType.GatlingPea, "Plants/GatlingPea/GatlingPeaPrefab", "Plants/GatlingPea/GartlingPeaPreview",
            new(300, attackInterval: 1.4f, shots: [0.1f, 0.2f, 0.3f, 0.4f], damage: 20), roles: PlantRole.Shooter,
            madeFrom: [(PlantType.DoubleShooter, PlantType.DoubleShooter)]),
        new(PlantType.TwinFlower, "Plants/TwinFlower/TwinFlowerPrefab", "Plants/TwinFlower/TwinFlowerPreview",
            new(300, produceInterval: 24f), roles: PlantRole.Producer, madeFrom: [(PlantType.SunFlower, PlantType.SunFlower)]),
        new(PlantType.BigWallNut, "Plants/WallNut/BigWallNutPrefab", null, new(4000), madeFrom: [(PlantType.WallNut, PlantType.WallNut)]),
        new(PlantType.Present, "Plants/Present/PresentPrefab", "Plants/Present/PresentPreview",
            new(300), card: new(6, 75, 7.5f, "Plants/Present/icon")),
        new(PlantType.PeaSunFlower, Mixer + "PeaSunFlower/PeaSunFlowerPrefab", Mixer + "PeaSunFlower/PeaSunFlowerPreview",
            new(300, attackInterval: 1.4f, produceInterval: 24f, shots: [0.25f], damage: 70),
            roles: PlantRole.Shooter | PlantRole.Producer, madeFrom: [(PlantType.PeaShooter, PlantType.SunFlower)]),
        new(PlantType.CherryShooter, Mixer + "CherryShooter/CherryshooterPrefab", Mixer + "CherryShooter/CherryshooterPreview",
            new(300, attackInterval: 1.4f, shots: [0.25f], damage: 60),
            roles: PlantRole.Shooter | PlantRole.CherryHybrid | PlantRole.PresentHost, madeFrom: [(PlantType.PeaShooter, PlantType.CherryBomb)]),
        new(PlantType.SunBomb, Mixer + "SunBomb/SunBombPrefab", Mixer + "SunBomb/SunBombPreview", new(300), madeFrom: [(PlantType.SunFlower, PlantType.CherryBomb)]),
        new(PlantType.CherryNut, Mixer + "CherryNut/CherryNutPrefab", Mixer + "CherryNut/CherryNutPreview",
            new(4000), roles: PlantRole.CherryHybrid, madeFrom: [(PlantType.CherryBomb, PlantType.WallNut)]),
        new(PlantType.NutShooter, Mixer + "NutShooter/NutShooterPrefab", Mixer + "NutShooter/NutShooterPreview",
            new(2000, attackInterval: 1.4f, shots: [0.25f], damage: 20), roles: PlantRole.Shooter | PlantRole.PresentHost,
            madeFrom: [(PlantType.PeaShooter, PlantType.WallNut)]),
        new(PlantType.SuperCherryShooter, Mixer + "SuperCherryShooter/SuperCherryShooterPrefab", Mixer + "SuperCherryShooter/SuperCherryShooterPreview",
            new(300, attackInterval: 2f, shots: [0.25f], splash: 150), roles: PlantRole.CherryHybrid,
            madeFrom: [(PlantType.CherryShooter, PlantType.CherryBomb)]),
        new(PlantType.SunNut, Mixer + "SunNut/SunNutPrefab", Mixer + "SunNut/SunNutPreview",
            new(2000, produceInterval: 24f), roles: PlantRole.Producer, madeFrom: [(PlantType.SunFlower, PlantType.WallNut)]),
        // The potato leaves as the shot starts.
        new(PlantType.PeaMine, Mixer + "PeaMine/PeaMinePrefab", Mixer + "PeaMine/PeaMinePreview",
            new(300, attackInterval: 1.5f, shots: [0f], damage: 20), roles: PlantRole.Shooter, madeFrom: [(PlantType.PeaShooter, PlantType.PotatoMine)], birthSuns: 2),
        // Cherries, then peas.
        new(PlantType.DoubleCherry, Mixer + "DoubleCherry/DoubleCherryPrefab", Mixer + "DoubleCherry/DoubleCherryPreview",
            new(300, attackInterval: 1.4f, shots: [0.2f], shots2: [0.4f], damage: 60, damage2: 20, splash: 150), roles: PlantRole.Shooter | PlantRole.CherryHybrid,
            madeFrom: [(PlantType.DoubleShooter, PlantType.CherryBomb)]),
        new(PlantType.SunMine, Mixer + "SunMine/SunMinePrefab", Mixer + "SunMine/SunMinePreview",
            new(300, produceInterval: 24f), madeFrom: [(PlantType.SunFlower, PlantType.PotatoMine)]),
        new(PlantType.PotatoNut, Mixer + "PotatoNut/PotatoNutPrefab", Mixer + "PotatoNut/PotatoNutPreview", new(4000), madeFrom: [(PlantType.WallNut, PlantType.PotatoMine)]),
        new(PlantType.PeaChomper, Mixer + "PeaChomper/PeaChomperPrefab", Mixer + "PeaChomper/PeaChomperPreview",
            new(300, attackInterval: 1.4f, shots: [0.25f], damage: 20), roles: PlantRole.PresentHost, madeFrom: [(PlantType.PeaShooter, PlantType.Chomper)]),
        new(PlantType.NutChomper, Mixer + "NutChomper/NutChomperPrefab", Mixer + "NutChomper/NutChomperPreview",
            new(4000), roles: PlantRole.PresentHost, madeFrom: [(PlantType.WallNut, PlantType.Chomper)]),
        // The super-chomper spits in its bite, after biting at 0.35 s.
        new(PlantType.SuperChomper, Mixer + "SuperChomper/SuperChomperPrefab", Mixer + "SuperChomper/SuperChomperPreview",
            new(3000, shots: [0.5f], damage: 70), madeFrom: [(PlantType.NutChomper, PlantType.PeaShooter), (PlantType.PeaChomper, PlantType.WallNut), (PlantType.NutShooter, PlantType.Chomper)]),
        new(PlantType.SunChomper, Mixer + "SunChomper/SunChomperPrefab", Mixer + "SunChomper/SunChomperPreview", new(300), madeFrom: [(PlantType.SunFlower, PlantType.Chomper)]),
        new(PlantType.PotatoChomper, Mixer + "PotatoChomper/PotatoChomperPrefab", Mixer + "PotatoChomper/PotatoChomperPreview",
            new(300), madeFrom: [(PlantType.Chomper, PlantType.PotatoMine)], birthSuns: 3),
        new(PlantType.CherryChomper, Mixer + "CherryChomper/CherryChomperPrefab", Mixer + "CherryChomper/CherryChomperPreview",
            new(300), roles: PlantRole.CherryHybrid, madeFrom: [(PlantType.Chomper, PlantType.CherryBomb)]),
        new(PlantType.CherryGatling, Mixer + "CherryGatlingPea/CherryGatlingPrefab", Mixer + "CherryGatlingPea/CherryGatlingPreview",
            new(300, attackInterval: 1.4f, shots: [0.1f, 0.3f], shots2: [0.2f, 0.4f], damage: 60, damage2: 20, splash: 150), roles: PlantRole.Shooter | PlantRole.CherryHybrid,
            madeFrom: [(PlantType.GatlingPea, PlantType.CherryBomb), (PlantType.DoubleCherry, PlantType.DoubleShooter)]),
    ];

    /// <summary>
    /// Must stay below All: static fields are initialised in the order they are written, so placed
    /// above it this would read a null array and the class would fail to initialise. DistinctBy
    /// keeps the first row of each type number, where ToDictionary alone would throw on a repeated
    /// key. With two rows of the same type, Of, Find and Is would therefore answer from the earlier
    /// one, while Fusions would still list the recipes of both. The index is built once and holds
    /// the same descriptor objects as the array, not copies.
    /// </summary>
    private static readonly Dictionary<int, PlantDescriptor> ByType = All.DistinctBy(d => d.type).ToDictionary(d => d.type);

    /// <summary>The descriptor of plant <paramref name="type"/>; an unknown type throws.</summary>
    public static PlantDescriptor Of(int type) => ByType[type];

    /// <summary>The descriptor of plant <paramref name="type"/>; null for a number no plant has.</summary>
    public static PlantDescriptor? Find(int type) => ByType.GetValueOrDefault(type);

    /// <summary>True when <paramref name="type"/> is a plant type the factory treats as <paramref name="role"/>.</summary>
    public static bool Is(int type, PlantRole role) => Find(type)?.Is(role) == true;

    /// <summary>Every fusion as (first, second, result), the plants in table order and each plant's recipes in its order.</summary>
    public static IEnumerable<(int first, int second, int result)> Fusions =>
        All.SelectMany(p => p.Recipes.Select(r => (r.first, r.second, p.type)));
}
