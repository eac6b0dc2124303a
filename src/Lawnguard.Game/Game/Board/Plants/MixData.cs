namespace Lawnguard.Game;

/// <summary>The fusion table: the hybrid type of two plant types, 0 when they do not fuse.</summary>
public static class MixData
{

    /// <summary>The pairs (first, second, result); each is stored in both orders.</summary>
    public static readonly (int first, int second, int result)[] Pairs =
    [
        (PlantType.PeaShooter, PlantType.PeaShooter, PlantType.DoubleShooter),
        (PlantType.SunFlower, PlantType.SunFlower, PlantType.TwinFlower),
        (PlantType.WallNut, PlantType.WallNut, PlantType.BigWallNut),
        (PlantType.DoubleShooter, PlantType.DoubleShooter, PlantType.GatlingPea),
        (PlantType.CherryBomb, PlantType.PotatoMine, PlantType.PotatoMine),
        (PlantType.PeaShooter, PlantType.SunFlower, PlantType.PeaSunFlower),
        (PlantType.PeaShooter, PlantType.CherryBomb, PlantType.CherryShooter),
        (PlantType.SunFlower, PlantType.CherryBomb, PlantType.SunBomb),
        (PlantType.CherryBomb, PlantType.WallNut, PlantType.CherryNut),
        (PlantType.PeaShooter, PlantType.WallNut, PlantType.NutShooter),
        (PlantType.CherryShooter, PlantType.CherryBomb, PlantType.SuperCherryShooter),
        (PlantType.SunFlower, PlantType.WallNut, PlantType.SunNut),
        (PlantType.PeaShooter, PlantType.PotatoMine, PlantType.PeaMine),
        (PlantType.DoubleShooter, PlantType.CherryBomb, PlantType.DoubleCherry),
        (PlantType.SunFlower, PlantType.PotatoMine, PlantType.SunMine),
        (PlantType.WallNut, PlantType.PotatoMine, PlantType.PotatoNut),
        (PlantType.PeaShooter, PlantType.Chomper, PlantType.PeaChomper),
        (PlantType.WallNut, PlantType.Chomper, PlantType.NutChomper),
        (PlantType.NutChomper, PlantType.PeaShooter, PlantType.SuperChomper),
        (PlantType.PeaChomper, PlantType.WallNut, PlantType.SuperChomper),
        (PlantType.NutShooter, PlantType.Chomper, PlantType.SuperChomper),
        (PlantType.SunFlower, PlantType.Chomper, PlantType.SunChomper),
        (PlantType.Chomper, PlantType.PotatoMine, PlantType.PotatoChomper),
        (PlantType.Chomper, PlantType.CherryBomb, PlantType.CherryChomper),
        (PlantType.GatlingPea, PlantType.CherryBomb, PlantType.CherryGatling),
        (PlantType.DoubleCherry, PlantType.DoubleShooter, PlantType.CherryGatling),
    ];

    /// <summary>Result type by [plant type, plant type]; symmetric. Every plant type number is below 2048.</summary>
    public static readonly FusionTable data = new(Pairs);
}
