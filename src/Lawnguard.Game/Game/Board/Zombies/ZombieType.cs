namespace Lawnguard.Game.Lawn.Zombies;

/// <summary>Walker type numbers, as the catalogue, the wave lists and the state dump use them.</summary>
public static class ZombieType
{
    public const int Normal = 0;

    /// <summary>The plain walker again under a second number; no level sends it.</summary>
    public const int NormalAlias = 1;
    public const int Cone = 2;
    public const int Polevaulter = 3;
    public const int Bucket = 4;
    public const int Paper = 5;
    public const int PeaShooterZ = 100;
    public const int CherryShooterZ = 101;
    public const int SuperCherryZ = 102;
    public const int WallNutZ = 103;
    public const int PaperCherryZ = 104;
    public const int Random = 105;
    public const int BucketNutZ = 106;
    public const int CherryNutZ = 107;
}
