namespace Lawnguard.Game.Lawn.Effects;

/// <summary>Particle-effect numbers: the effects created at a point on the board and left to play out.</summary>
public static class ParticleType
{
    public const int PeaSplat = 0;

    /// <summary>Loaded, never created.</summary>
    public const int Dirt = 1;
    public const int BombCloud = 2;
    public const int SunBombCloud = 3;

    /// <summary>Loaded, never created.</summary>
    public const int CherrySplat = 4;

    /// <summary>Chips of a wall a walker bites.</summary>
    public const int NutBite = 5;

    /// <summary>Chips of a cherry-nut a walker bites.</summary>
    public const int CherryNutBite = 6;
    public const int NutSplat = 7;
    public const int PotatoBurst = 8;
    public const int PotatoRise = 9;
    public const int GreenCherrySplat = 10;
    public const int RandomCloud = 11;
    public const int ZombieBlockSplat = 12;
    public const int PurpleNutDust = 13;
    public const int BombCloudSmall = 14;
    public const int PotatoSplat = 15;
    public const int Health = 16;
}
