namespace Lawnguard.Game;

/// <summary>
/// The seed cards of the choosing panel, in the panel's order: the unlock number <see cref="Card.IsOpen"/>
/// reads, the plant it sets, its cost in sun, its recharge in seconds and its picture.
/// </summary>
public static class SeedCardValues
{
    public static readonly (int number, int type, int cost, float recharge, string icon)[] Cards =
    [
        (0, PlantType.PeaShooter, 100, 7.5f, "Plants/PeaShooter/icon"),
        (1, PlantType.SunFlower, 50, 7.5f, "Plants/SunFlower/icon"),
        (2, PlantType.CherryBomb, 150, 35f, "Plants/CherryBomb/icon"),
        (3, PlantType.WallNut, 50, 30f, "Plants/WallNut/icon"),
        (4, PlantType.PotatoMine, 25, 30f, "Plants/PotatoMine/icon"),
        (5, PlantType.Chomper, 150, 7.5f, "Plants/Chomper/icon"),
        (6, PlantType.Present, 75, 7.5f, "Plants/Present/icon"),
    ];
}
