namespace Lawnguard.Game;

/// <summary>
/// The plant types of the game, one <see cref="PlantDescriptor"/> each, in the catalogue's loading order. This is
/// the one place a plant's facts are written; <see cref="TypeCatalogue"/>, <see cref="PlantValues"/>,
/// <see cref="SeedCardValues"/>, <see cref="PlantInfo"/>, <see cref="MixData"/> and the plant factory read it.
/// A line may name the plant's numbers as {attack}, {shots}, {produce} and {health} (see <see cref="PlantInfo"/>).
/// </summary>
public static class PlantDescriptors
{
    private const string Mixer = "Plants/_Mixer/";

    public static readonly PlantDescriptor[] All =
    [
        new(PlantType.PeaShooter, "Plants/PeaShooter/PeashooterPrefab", "Plants/PeaShooter/PeaShooterPreview",
            new(300, attackInterval: 1.4f, shots: [0.25f], damage: 20), "豌豆射手", "每{attack}秒朝前方射出一颗豌豆", PlantRole.Shooter,
            new(0, 100, 7.5f, "Plants/PeaShooter/icon")),
        new(PlantType.SunFlower, "Plants/SunFlower/SunflowerPrefab", "Plants/SunFlower/SunflowerPreview",
            new(300, produceInterval: 24f), "向日葵", "每{produce}秒左右产出一个阳光", PlantRole.Producer,
            new(1, 50, 7.5f, "Plants/SunFlower/icon")),
        new(PlantType.CherryBomb, "Plants/CherryBomb/CherryBombPrefab", "Plants/CherryBomb/CherryBombPreview",
            new(300), "樱桃炸弹", "种下就爆炸，炸掉周围的僵尸", card: new(2, 150, 35f, "Plants/CherryBomb/icon")),
        new(PlantType.WallNut, "Plants/WallNut/WallNutPrefab", "Plants/WallNut/WallNutPreview",
            new(4000), "坚果墙", "挡住僵尸，能挨{health}点伤害", card: new(3, 50, 30f, "Plants/WallNut/icon")),
        new(PlantType.PotatoMine, "Plants/PotatoMine/PotatoMinePrefab", "Plants/PotatoMine/PotatoMinePreview",
            new(300), "土豆地雷", "钻出地面后，炸飞踩上来的僵尸", card: new(4, 25, 30f, "Plants/PotatoMine/icon"),
            madeFrom: [(PlantType.CherryBomb, PlantType.PotatoMine)]),
        new(PlantType.Chomper, "Plants/Chomper/ChomperPrefab", "Plants/Chomper/ChomperPreview",
            new(300), "大嘴花", "一口吞下面前的僵尸，要嚼很久", card: new(5, 150, 7.5f, "Plants/Chomper/icon")),
        new(PlantType.IronNut, "Plants/WallNut/IronNutPrefab", "Plants/WallNut/IronNutPreview", new(8000), name: "铁坚果", line: "铁做的坚果墙，能挨{health}点伤害"),
        new(PlantType.DoubleShooter, "Plants/DoublePea/DoubleShooterPrefab", "Plants/DoublePea/DoubleShooterPreview",
            new(300, attackInterval: 1.4f, shots: [0.2f, 0.4f], damage: 20), "双发射手", "每{attack}秒一口气射出{shots}颗豌豆", roles: PlantRole.Shooter, madeFrom: [(PlantType.PeaShooter, PlantType.PeaShooter)]),
        new(PlantType.GatlingPea, "Plants/GatlingPea/GatlingPeaPrefab", "Plants/GatlingPea/GartlingPeaPreview",
            new(300, attackInterval: 1.4f, shots: [0.1f, 0.2f, 0.3f, 0.4f], damage: 20), "机枪射手", "每{attack}秒连珠射出{shots}颗豌豆", roles: PlantRole.Shooter,
            madeFrom: [(PlantType.DoubleShooter, PlantType.DoubleShooter)]),
        new(PlantType.TwinFlower, "Plants/TwinFlower/TwinFlowerPrefab", "Plants/TwinFlower/TwinFlowerPreview",
            new(300, produceInterval: 24f), "双子向日葵", "每{produce}秒左右一次产出两个阳光", roles: PlantRole.Producer, madeFrom: [(PlantType.SunFlower, PlantType.SunFlower)]),
        new(PlantType.BigWallNut, "Plants/WallNut/BigWallNutPrefab", null, new(4000), madeFrom: [(PlantType.WallNut, PlantType.WallNut)], name: "巨型坚果", line: "沿着这一路滚过去，压扁路上的每个僵尸"),
        new(PlantType.Present, "Plants/Present/PresentPrefab", "Plants/Present/PresentPreview",
            new(300), "礼物盒", "打开后变成一株植物，放在植物上会给升级", card: new(6, 75, 7.5f, "Plants/Present/icon")),
        new(PlantType.PeaSunFlower, Mixer + "PeaSunFlower/PeaSunFlowerPrefab", Mixer + "PeaSunFlower/PeaSunFlowerPreview",
            new(300, attackInterval: 1.4f, produceInterval: 24f, shots: [0.25f], damage: 70), "豌豆向日葵", "产阳光，也射出落地变成阳光的阳光弹",
            roles: PlantRole.Shooter | PlantRole.Producer, madeFrom: [(PlantType.PeaShooter, PlantType.SunFlower)]),
        new(PlantType.CherryShooter, Mixer + "CherryShooter/CherryshooterPrefab", Mixer + "CherryShooter/CherryshooterPreview",
            new(300, attackInterval: 1.4f, shots: [0.25f], damage: 60), "樱桃射手", "每{attack}秒射出一颗樱桃，比豌豆疼得多",
            roles: PlantRole.Shooter | PlantRole.CherryHybrid | PlantRole.PresentHost, madeFrom: [(PlantType.PeaShooter, PlantType.CherryBomb)]),
        new(PlantType.SunBomb, Mixer + "SunBomb/SunBombPrefab", Mixer + "SunBomb/SunBombPreview", new(300), madeFrom: [(PlantType.SunFlower, PlantType.CherryBomb)], name: "阳光炸弹", line: "金色的爆炸，每烧焦一个僵尸留下一个阳光"),
        new(PlantType.CherryNut, Mixer + "CherryNut/CherryNutPrefab", Mixer + "CherryNut/CherryNutPreview",
            new(4000), roles: PlantRole.CherryHybrid, madeFrom: [(PlantType.CherryBomb, PlantType.WallNut)], name: "樱桃坚果", line: "能挨{health}点伤害，不管怎么死都会爆炸"),
        new(PlantType.NutShooter, Mixer + "NutShooter/NutShooterPrefab", Mixer + "NutShooter/NutShooterPreview",
            new(2000, attackInterval: 1.4f, shots: [0.25f], damage: 20), "坚果射手", "射出落地滚动的坚果，碾过这一路所有僵尸", roles: PlantRole.Shooter | PlantRole.PresentHost,
            madeFrom: [(PlantType.PeaShooter, PlantType.WallNut)]),
        new(PlantType.SuperCherryShooter, Mixer + "SuperCherryShooter/SuperCherryShooterPrefab", Mixer + "SuperCherryShooter/SuperCherryShooterPreview",
            new(300, attackInterval: 2f, shots: [0.25f], splash: 150), "超级樱桃射手", "每{attack}秒射出一颗超级樱桃，命中处炸开", roles: PlantRole.CherryHybrid,
            madeFrom: [(PlantType.CherryShooter, PlantType.CherryBomb)]),
        new(PlantType.SunNut, Mixer + "SunNut/SunNutPrefab", Mixer + "SunNut/SunNutPreview",
            new(2000, produceInterval: 24f), roles: PlantRole.Producer, madeFrom: [(PlantType.SunFlower, PlantType.WallNut)], name: "阳光坚果", line: "像墙一样结实，每裂开一次就给一个阳光"),
        // The potato leaves as the shot starts.
        new(PlantType.PeaMine, Mixer + "PeaMine/PeaMinePrefab", Mixer + "PeaMine/PeaMinePreview",
            new(300, attackInterval: 1.5f, shots: [0f], damage: 20), roles: PlantRole.Shooter, madeFrom: [(PlantType.PeaShooter, PlantType.PotatoMine)], birthSuns: 2, name: "豌豆地雷", line: "出土更快，僵尸越近越频繁地射出土豆"),
        // Cherries, then peas.
        new(PlantType.DoubleCherry, Mixer + "DoubleCherry/DoubleCherryPrefab", Mixer + "DoubleCherry/DoubleCherryPreview",
            new(300, attackInterval: 1.4f, shots: [0.2f], shots2: [0.4f], damage: 60, damage2: 20, splash: 150), roles: PlantRole.Shooter | PlantRole.CherryHybrid,
            madeFrom: [(PlantType.DoubleShooter, PlantType.CherryBomb)], name: "双发樱桃射手", line: "每{attack}秒先射樱桃，再射豌豆"),
        new(PlantType.SunMine, Mixer + "SunMine/SunMinePrefab", Mixer + "SunMine/SunMinePreview",
            new(300, produceInterval: 24f), madeFrom: [(PlantType.SunFlower, PlantType.PotatoMine)], name: "阳光地雷", line: "会产阳光的土豆地雷，死时还会掉下阳光"),
        new(PlantType.PotatoNut, Mixer + "PotatoNut/PotatoNutPrefab", Mixer + "PotatoNut/PotatoNutPreview", new(4000), madeFrom: [(PlantType.WallNut, PlantType.PotatoMine)], name: "土豆坚果", line: "每裂开一次就炸一下面前的僵尸，死时大爆炸"),
        new(PlantType.PeaChomper, Mixer + "PeaChomper/PeaChomperPrefab", Mixer + "PeaChomper/PeaChomperPreview",
            new(300, attackInterval: 1.4f, shots: [0.25f], damage: 20), roles: PlantRole.PresentHost, madeFrom: [(PlantType.PeaShooter, PlantType.Chomper)], name: "豌豆大嘴花", line: "嚼僵尸的时候朝前方吐出僵尸块"),
        new(PlantType.NutChomper, Mixer + "NutChomper/NutChomperPrefab", Mixer + "NutChomper/NutChomperPreview",
            new(4000), roles: PlantRole.PresentHost, madeFrom: [(PlantType.WallNut, PlantType.Chomper)], name: "坚果大嘴花", line: "披着坚果壳的大嘴花，每吞一口回复生命"),
        // The super-chomper spits in its bite, after biting at 0.35 s.
        new(PlantType.SuperChomper, Mixer + "SuperChomper/SuperChomperPrefab", Mixer + "SuperChomper/SuperChomperPreview",
            new(3000, shots: [0.5f], damage: 70), "超级大嘴花", "从不咀嚼，一口咬掉一大块，还吐出僵尸块", madeFrom: [(PlantType.NutChomper, PlantType.PeaShooter), (PlantType.PeaChomper, PlantType.WallNut), (PlantType.NutShooter, PlantType.Chomper)]),
        new(PlantType.SunChomper, Mixer + "SunChomper/SunChomperPrefab", Mixer + "SunChomper/SunChomperPreview", new(300), madeFrom: [(PlantType.SunFlower, PlantType.Chomper)], name: "阳光大嘴花", line: "每吞下一个僵尸，过一会儿掉下一把阳光"),
        new(PlantType.PotatoChomper, Mixer + "PotatoChomper/PotatoChomperPrefab", Mixer + "PotatoChomper/PotatoChomperPreview",
            new(300), madeFrom: [(PlantType.Chomper, PlantType.PotatoMine)], birthSuns: 3, name: "土豆大嘴花", line: "每吞一口就在右边埋下一颗土豆地雷"),
        new(PlantType.CherryChomper, Mixer + "CherryChomper/CherryChomperPrefab", Mixer + "CherryChomper/CherryChomperPreview",
            new(300), roles: PlantRole.CherryHybrid, madeFrom: [(PlantType.Chomper, PlantType.CherryBomb)], name: "樱桃大嘴花", line: "吞下的每个僵尸都在面前炸成樱桃爆炸"),
        new(PlantType.CherryGatling, Mixer + "CherryGatlingPea/CherryGatlingPrefab", Mixer + "CherryGatlingPea/CherryGatlingPreview",
            new(300, attackInterval: 1.4f, shots: [0.1f, 0.3f], shots2: [0.2f, 0.4f], damage: 60, damage2: 20, splash: 150), roles: PlantRole.Shooter | PlantRole.CherryHybrid,
            madeFrom: [(PlantType.GatlingPea, PlantType.CherryBomb), (PlantType.DoubleCherry, PlantType.DoubleShooter)], name: "樱桃机枪射手", line: "樱桃和豌豆交替连射，偶尔射出超级樱桃"),
    ];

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
