namespace Lawnguard.Game.Lawn.Zombies;

/// <summary>
/// Sprite numbers of the damage stages swapped onto a walker's part, named after their art: a 2 (or A,
/// or 1 for the cherry walkers) is the second stage, a 3 (or B, or 2) the third.
/// </summary>
public static class SpriteId
{
    /// <summary>The upper arm once the lower arm is off.</summary>
    public const int ArmStump = 0;
    public const int Cone2 = 1;
    public const int Cone3 = 2;
    public const int Bucket2 = 3;
    public const int Bucket3 = 4;

    /// <summary>A paper walker's upper arm once its forearm is off.</summary>
    public const int PaperBone = 5;
    public const int Paper2 = 6;
    public const int Paper3 = 7;
    public const int WallCrackedA = 8;
    public const int WallCrackedB = 9;
    public const int CherryPaper1 = 10;
    public const int CherryPaper2 = 11;

    /// <summary>The random walker's cone, drawn apart from the cone walker's.</summary>
    public const int RandomCone2 = 12;
    public const int RandomCone3 = 13;
    public const int IronNut2 = 14;
    public const int IronNut3 = 15;
    public const int CherryNutCrack1 = 16;
    public const int CherryNutCrack2 = 17;
}
