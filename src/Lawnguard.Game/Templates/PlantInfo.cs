using System.Globalization;

namespace Lawnguard.Game;

/// <summary>
/// What the game calls each plant and one line of what it does, as the seed cards' tooltips and the
/// almanac show them. A line may name the plant's own numbers as {attack} (seconds between shots),
/// {shots} (peas a shot), {produce} (seconds between suns) and {health}; they are filled from
/// <see cref="PlantValues"/>, so the words follow the numbers when those are tuned.
/// </summary>
public static class PlantInfo
{
    private static readonly Dictionary<int, (string name, string? line)> Table = new()
    {
        [PlantType.PeaShooter] = ("豌豆射手", "每{attack}秒朝前方射出一颗豌豆"),
        [PlantType.SunFlower] = ("向日葵", "每{produce}秒左右产出一个阳光"),
        [PlantType.CherryBomb] = ("樱桃炸弹", "种下就爆炸，炸掉周围的僵尸"),
        [PlantType.WallNut] = ("坚果墙", "挡住僵尸，能挨{health}点伤害"),
        [PlantType.PotatoMine] = ("土豆地雷", "钻出地面后，炸飞踩上来的僵尸"),
        [PlantType.Chomper] = ("大嘴花", "一口吞下面前的僵尸，要嚼很久"),
        [PlantType.Present] = ("礼物盒", "打开后变成一株植物，放在植物上会给升级"),
        [PlantType.IronNut] = ("铁坚果", "铁做的坚果墙，能挨{health}点伤害"),
        [PlantType.DoubleShooter] = ("双发射手", "每{attack}秒一口气射出{shots}颗豌豆"),
        [PlantType.GatlingPea] = ("机枪射手", "每{attack}秒连珠射出{shots}颗豌豆"),
        [PlantType.TwinFlower] = ("双子向日葵", "每{produce}秒左右一次产出两个阳光"),
        [PlantType.BigWallNut] = ("巨型坚果", "沿着这一路滚过去，压扁路上的每个僵尸"),
        [PlantType.PeaSunFlower] = ("豌豆向日葵", "产阳光，也射出落地变成阳光的阳光弹"),
        [PlantType.CherryShooter] = ("樱桃射手", "每{attack}秒射出一颗樱桃，比豌豆疼得多"),
        [PlantType.SunBomb] = ("阳光炸弹", "金色的爆炸，每烧焦一个僵尸留下一个阳光"),
        [PlantType.CherryNut] = ("樱桃坚果", "能挨{health}点伤害，不管怎么死都会爆炸"),
        [PlantType.NutShooter] = ("坚果射手", "射出落地滚动的坚果，碾过这一路所有僵尸"),
        [PlantType.SuperCherryShooter] = ("超级樱桃射手", "每{attack}秒射出一颗超级樱桃，命中处炸开"),
        [PlantType.SunNut] = ("阳光坚果", "像墙一样结实，每裂开一次就给一个阳光"),
        [PlantType.PeaMine] = ("豌豆地雷", "出土更快，僵尸越近越频繁地射出土豆"),
        [PlantType.DoubleCherry] = ("双发樱桃射手", "每{attack}秒先射樱桃，再射豌豆"),
        [PlantType.SunMine] = ("阳光地雷", "会产阳光的土豆地雷，死时还会掉下阳光"),
        [PlantType.PotatoNut] = ("土豆坚果", "每裂开一次就炸一下面前的僵尸，死时大爆炸"),
        [PlantType.PeaChomper] = ("豌豆大嘴花", "嚼僵尸的时候朝前方吐出僵尸块"),
        [PlantType.NutChomper] = ("坚果大嘴花", "披着坚果壳的大嘴花，每吞一口回复生命"),
        [PlantType.SuperChomper] = ("超级大嘴花", "从不咀嚼，一口咬掉一大块，还吐出僵尸块"),
        [PlantType.SunChomper] = ("阳光大嘴花", "每吞下一个僵尸，过一会儿掉下一把阳光"),
        [PlantType.PotatoChomper] = ("土豆大嘴花", "每吞一口就在右边埋下一颗土豆地雷"),
        [PlantType.CherryChomper] = ("樱桃大嘴花", "吞下的每个僵尸都在面前炸成樱桃爆炸"),
        [PlantType.CherryGatling] = ("樱桃机枪射手", "樱桃和豌豆交替连射，偶尔射出超级樱桃"),
    };

    /// <summary>The plant's name; its type number where the game gives it none.</summary>
    public static string Name(int type) => Table.TryGetValue(type, out var info) ? info.name : $"植物{type}";

    /// <summary>One line of what the plant does, its numbers filled in; empty where there is none.</summary>
    public static string Line(int type)
    {
        if (!Table.TryGetValue(type, out var info) || info.line is null) return "";
        var values = PlantValues.Of(type);
        return info.line
            .Replace("{attack}", Number(values.attackInterval), StringComparison.Ordinal)
            .Replace("{shots}", Number(values.shots?.Length ?? 0), StringComparison.Ordinal)
            .Replace("{produce}", Number(values.produceInterval), StringComparison.Ordinal)
            .Replace("{health}", Number(values.health), StringComparison.Ordinal);
    }

    private static string Number(float value) => value.ToString("0.#", CultureInfo.InvariantCulture);
}
