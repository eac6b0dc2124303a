/*
 * Gives plant kinds plain int constants, so one number can be compared with thePlantType, matched
 * as a switch case, handed to SetPlant or drawn from a numeric range.
 */
namespace Lawnguard.Game.Lawn.Plants;

/// <summary>Plant type numbers, as the catalogue, the fusion table and the box rules use them.</summary>
public static class PlantType
{
    /// <summary>
    /// Present draws its random gift from PeaShooter to Chomper, both ends included, so a number
    /// added or moved within 0 to 5 changes what a gift can give.
    /// </summary>
    public const int PeaShooter = 0;
    public const int SunFlower = 1;
    public const int CherryBomb = 2;
    public const int WallNut = 3;
    public const int PotatoMine = 4;
    public const int Chomper = 5;
    public const int IronNut = 6;
    public const int DoubleShooter = 7;
    public const int GatlingPea = 40;
    public const int TwinFlower = 41;
    public const int BigWallNut = 255;
    public const int Present = 256;
    public const int PeaSunFlower = 1000;
    public const int CherryShooter = 1001;
    public const int SunBomb = 1002;
    public const int CherryNut = 1003;
    public const int NutShooter = 1004;
    public const int SuperCherryShooter = 1005;
    public const int SunNut = 1006;
    public const int PeaMine = 1007;
    public const int DoubleCherry = 1008;
    public const int SunMine = 1009;
    public const int PotatoNut = 1010;
    public const int PeaChomper = 1011;
    /// <summary>
    /// A present opened over this plant skips the random draw and sets a PeaShooter; over
    /// PeaChomper it sets a WallNut.
    /// </summary>
    public const int NutChomper = 1012;
    public const int SuperChomper = 1013;
    public const int SunChomper = 1014;
    public const int PotatoChomper = 1015;
    public const int CherryChomper = 1016;
    public const int CherryGatling = 1017;
}
