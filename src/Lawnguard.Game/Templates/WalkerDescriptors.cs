namespace Lawnguard.Game.Templates;

/// <summary>
/// The walker types of the game, one <see cref="WalkerDescriptor"/> each, in the catalogue's loading order, which is
/// also the order the weighted draw walks. Material codes pick the hit sound: 0 plain, 1 cone or paper, 2 metal.
/// </summary>
public static class WalkerDescriptors
{
    private const string Zombies = "Zombies/";

    public static readonly WalkerDescriptor[] All =
    [
        new(ZombieType.Normal, Zombies + "Zombie/Zombie", new(), 1, 4000, anyWalker: true),
        new(ZombieType.NormalAlias, Zombies + "Zombie/Zombie", null, 1),
        new(ZombieType.Cone, Zombies + "Zombie/ConeZombie", new(firstArmour: (370, 1)), 2, 4000, anyWalker: true),
        new(ZombieType.Polevaulter, Zombies + "Zombie_polevaulter/PolevaulterZombie", new(500), 3, 1000, anyWalker: true),
        new(ZombieType.Bucket, Zombies + "Zombie/BucketZombie", new(firstArmour: (1100, 2)), 4, 3000, anyWalker: true),
        new(ZombieType.Paper, Zombies + "PaperZombie/PaperZombie", new(secondArmour: (150, 1)), 4, 1000, anyWalker: true),
        new(ZombieType.PeaShooterZ, Zombies + "PlantZombie/PeaShooterZ", new(), 1, 2000, anyWalker: true, plantWalker: true),
        new(ZombieType.CherryShooterZ, Zombies + "PlantZombie/CherryShooterZ", new(), 2, 1000, anyWalker: true, plantWalker: true),
        new(ZombieType.SuperCherryZ, Zombies + "PlantZombie/SuperCherryZ", new(), 1, 0),
        new(ZombieType.WallNutZ, Zombies + "PlantZombie/WallNutZ", new(firstArmour: (1100, 0)), 4, 2000, anyWalker: true, plantWalker: true),
        new(ZombieType.PaperCherryZ, Zombies + "PlantZombie/Paper/CherryPaper", new(secondArmour: (300, 1)), 6, 500,
            anyWalker: true, plantWalker: true, firstWave: 10),
        new(ZombieType.Random, Zombies + "Zombie/RandomZombie", new(firstArmour: (370, 1)), 3, 1500, anyWalker: true),
        new(ZombieType.BucketNutZ, Zombies + "PlantZombie/BucketNutZ", new(firstArmour: (2200, 2)), 6, 500, anyWalker: true, plantWalker: true),
        new(ZombieType.CherryNutZ, Zombies + "PlantZombie/CherryNutZ/CherryNutZ", new(firstArmour: (1100, 0)), 6, 1000,
            anyWalker: true, plantWalker: true),
    ];

    /// <summary>The descriptor of walker <paramref name="type"/>; null for a number no walker has.</summary>
    public static WalkerDescriptor? Find(int type) => Array.Find(All, w => w.type == type);
}
