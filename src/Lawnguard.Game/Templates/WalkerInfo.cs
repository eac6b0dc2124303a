namespace Lawnguard.Game;

/// <summary>
/// What the game calls each walker, one line of what sets it apart, and the pace it changes to, if it
/// has one (the pole vaulter runs with its pole until it vaults; the paper walker strides angry once
/// its paper is gone). Paces come from <see cref="WalkerValues"/>, so the almanac follows the tuning.
/// </summary>
public static class WalkerInfo
{
    private static readonly Dictionary<int, (string name, string line, float? otherPace)> Table = new()
    {
        [ZombieType.Normal] = ("普通僵尸", "慢慢走来，啃食挡路的第一株植物", null),
        [ZombieType.Cone] = ("路障僵尸", "头顶路障，能多挨不少打", null),
        [ZombieType.Polevaulter] = ("撑杆僵尸", "举着撑杆奔跑，跳过遇到的第一株植物", WalkerValues.RunPace),
        [ZombieType.Bucket] = ("铁桶僵尸", "头戴铁桶，非常耐打", null),
        [ZombieType.Paper] = ("读报僵尸", "报纸挡在身前，报纸没了就生气地快步走", WalkerValues.AngryPace),
        [ZombieType.PeaShooterZ] = ("豌豆僵尸", "一边走一边朝这一路的植物射豌豆", null),
        [ZombieType.CherryShooterZ] = ("樱桃僵尸", "朝这一路的植物射樱桃，比豌豆疼得多", null),
        [ZombieType.SuperCherryZ] = ("超级樱桃僵尸", "射出的超级樱桃在植物上炸开，伤到周围", null),
        [ZombieType.WallNutZ] = ("坚果僵尸", "捧着一颗坚果挡在身前", null),
        [ZombieType.PaperCherryZ] = ("樱桃报纸僵尸", "樱桃报纸没了以后，朝这一路的植物吐超级樱桃", null),
        [ZombieType.Random] = ("随机僵尸", "路障被打掉就消失，换成一个随机的僵尸", null),
        [ZombieType.BucketNutZ] = ("铁坚果僵尸", "捧着铁坚果，头掉时铁桶落地，可以捡来用", null),
        [ZombieType.CherryNutZ] = ("樱桃坚果僵尸", "捧着樱桃坚果，樱桃的爆炸对它无效", null),
    };

    /// <summary>The walker's name; its type number where the game gives it none.</summary>
    public static string Name(int type) => Table.TryGetValue(type, out var info) ? info.name : $"僵尸{type}";

    /// <summary>One line of what sets the walker apart; empty where there is none.</summary>
    public static string Line(int type) => Table.TryGetValue(type, out var info) ? info.line : "";

    /// <summary>The pace it switches to (see the summary), or null when it only walks.</summary>
    public static float? OtherPace(int type) => Table.TryGetValue(type, out var info) ? info.otherPace : null;
}
