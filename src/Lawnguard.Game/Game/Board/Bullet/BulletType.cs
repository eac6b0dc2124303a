namespace Lawnguard.Game.Lawn.Bullets;

/// <summary>Projectile type numbers, as the catalogue and the shooters use them.</summary>
public static class BulletType
{
    public const int Pea = 0;
    public const int Cherry = 1;
    public const int Nut = 2;
    public const int SuperCherry = 3;

    /// <summary>The three zombie blocks a pea chomper spits, in the order of their art.</summary>
    public const int ZombieBlock1 = 4;
    public const int ZombieBlock2 = 5;
    public const int ZombieBlock3 = 6;
    public const int Potato = 7;
    public const int Sun = 8;
}
