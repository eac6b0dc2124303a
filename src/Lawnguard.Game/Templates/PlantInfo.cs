using System.Globalization;

namespace Lawnguard.Game;

/// <summary>
/// What the game calls each plant and, for the plants on seed cards, one line of what it does. A line
/// may name the plant's own numbers as {attack} (seconds between shots), {shots} (peas a shot),
/// {produce} (seconds between suns) and {health}; they are filled from <see cref="PlantValues"/>, so
/// the words follow the numbers when those are tuned.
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
        [PlantType.DoubleShooter] = ("双发射手", null),
        [PlantType.GatlingPea] = ("机枪射手", null),
        [PlantType.TwinFlower] = ("双子向日葵", null),
        [PlantType.PeaSunFlower] = ("豌豆向日葵", null),
        [PlantType.CherryShooter] = ("樱桃射手", null),
        [PlantType.NutShooter] = ("坚果射手", null),
        [PlantType.SuperCherryShooter] = ("超级樱桃射手", null),
        [PlantType.SuperChomper] = ("超级大嘴花", null),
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
