using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>
/// The type catalogue: which template or sprite every plant, walker, projectile, effect, pickup and
/// damage-stage number names. The loaders fill <see cref="GameAPP"/>'s arrays once at start-up; a
/// path without a template leaves its slot empty.
/// </summary>
public static class TypeCatalogue
{
    public static readonly (int number, string template, string? preview)[] Plants =
    [
        (0, "Plants/PeaShooter/PeashooterPrefab", "Plants/PeaShooter/PeaShooterPreview"),
        (1, "Plants/SunFlower/SunflowerPrefab", "Plants/SunFlower/SunflowerPreview"),
        (2, "Plants/CherryBomb/CherryBombPrefab", "Plants/CherryBomb/CherryBombPreview"),
        (3, "Plants/WallNut/WallNutPrefab", "Plants/WallNut/WallNutPreview"),
        (4, "Plants/PotatoMine/PotatoMinePrefab", "Plants/PotatoMine/PotatoMinePreview"),
        (5, "Plants/Chomper/ChomperPrefab", "Plants/Chomper/ChomperPreview"),
        (6, "Plants/WallNut/IronNutPrefab", "Plants/WallNut/IronNutPreview"),
        (7, "Plants/DoublePea/DoubleShooterPrefab", "Plants/DoublePea/DoubleShooterPreview"),
        (40, "Plants/GatlingPea/GatlingPeaPrefab", "Plants/GatlingPea/GartlingPeaPreview"),
        (41, "Plants/TwinFlower/TwinFlowerPrefab", "Plants/TwinFlower/TwinFlowerPreview"),
        (255, "Plants/WallNut/BigWallNutPrefab", null),
        (256, "Plants/Present/PresentPrefab", "Plants/Present/PresentPreview"),
        (1000, "Plants/_Mixer/PeaSunFlower/PeaSunFlowerPrefab", "Plants/_Mixer/PeaSunFlower/PeaSunFlowerPreview"),
        (1001, "Plants/_Mixer/CherryShooter/CherryshooterPrefab", "Plants/_Mixer/CherryShooter/CherryshooterPreview"),
        (1002, "Plants/_Mixer/SunBomb/SunBombPrefab", "Plants/_Mixer/SunBomb/SunBombPreview"),
        (1003, "Plants/_Mixer/CherryNut/CherryNutPrefab", "Plants/_Mixer/CherryNut/CherryNutPreview"),
        (1004, "Plants/_Mixer/NutShooter/NutShooterPrefab", "Plants/_Mixer/NutShooter/NutShooterPreview"),
        (1005, "Plants/_Mixer/SuperCherryShooter/SuperCherryShooterPrefab", "Plants/_Mixer/SuperCherryShooter/SuperCherryShooterPreview"),
        (1006, "Plants/_Mixer/SunNut/SunNutPrefab", "Plants/_Mixer/SunNut/SunNutPreview"),
        (1007, "Plants/_Mixer/PeaMine/PeaMinePrefab", "Plants/_Mixer/PeaMine/PeaMinePreview"),
        (1008, "Plants/_Mixer/DoubleCherry/DoubleCherryPrefab", "Plants/_Mixer/DoubleCherry/DoubleCherryPreview"),
        (1009, "Plants/_Mixer/SunMine/SunMinePrefab", "Plants/_Mixer/SunMine/SunMinePreview"),
        (1010, "Plants/_Mixer/PotatoNut/PotatoNutPrefab", "Plants/_Mixer/PotatoNut/PotatoNutPreview"),
        (1011, "Plants/_Mixer/PeaChomper/PeaChomperPrefab", "Plants/_Mixer/PeaChomper/PeaChomperPreview"),
        (1012, "Plants/_Mixer/NutChomper/NutChomperPrefab", "Plants/_Mixer/NutChomper/NutChomperPreview"),
        (1013, "Plants/_Mixer/SuperChomper/SuperChomperPrefab", "Plants/_Mixer/SuperChomper/SuperChomperPreview"),
        (1014, "Plants/_Mixer/SunChomper/SunChomperPrefab", "Plants/_Mixer/SunChomper/SunChomperPreview"),
        (1015, "Plants/_Mixer/PotatoChomper/PotatoChomperPrefab", "Plants/_Mixer/PotatoChomper/PotatoChomperPreview"),
        (1016, "Plants/_Mixer/CherryChomper/CherryChomperPrefab", "Plants/_Mixer/CherryChomper/CherryChomperPreview"),
        (1017, "Plants/_Mixer/CherryGatlingPea/CherryGatlingPrefab", "Plants/_Mixer/CherryGatlingPea/CherryGatlingPreview"),
    ];

    public static readonly (int number, string path)[] Zombies =
    [
        (0, "Zombies/Zombie/Zombie"),
        (1, "Zombies/Zombie/Zombie"),
        (2, "Zombies/Zombie/ConeZombie"),
        (3, "Zombies/Zombie_polevaulter/PolevaulterZombie"),
        (4, "Zombies/Zombie/BucketZombie"),
        (5, "Zombies/PaperZombie/PaperZombie"),
        (100, "Zombies/PlantZombie/PeaShooterZ"),
        (101, "Zombies/PlantZombie/CherryShooterZ"),
        (102, "Zombies/PlantZombie/SuperCherryZ"),
        (103, "Zombies/PlantZombie/WallNutZ"),
        (104, "Zombies/PlantZombie/Paper/CherryPaper"),
        (105, "Zombies/Zombie/RandomZombie"),
        (106, "Zombies/PlantZombie/BucketNutZ"),
        (107, "Zombies/PlantZombie/CherryNutZ/CherryNutZ"),
    ];

    public static readonly (int number, string path)[] Bullets =
    [
        (0, "Bullet/Prefabs/ProjectilePea"),
        (1, "Bullet/Prefabs/CherryBullet"),
        (2, "Bullet/Prefabs/NutBullet"),
        (3, "Bullet/Prefabs/SuperCherryBullet"),
        (4, "Bullet/Prefabs/zombieblock1"),
        (5, "Bullet/Prefabs/zombieblock2"),
        (6, "Bullet/Prefabs/zombieblock3"),
        (7, "Bullet/Prefabs/ProjectilePotato"),
        (8, "Bullet/Prefabs/BulletSun"),
    ];

    public static readonly (int number, string path)[] Particles =
    [
        (0, "Particle/Prefabs/PeaSplat"),
        (1, "Particle/Prefabs/Dirt"),
        (2, "Particle/Prefabs/BombCloud"),
        (3, "Particle/Prefabs/SunBombCloud"),
        (4, "Particle/Prefabs/CherrySplat"),
        (5, "Particle/Prefabs/NutPartical"),
        (6, "Particle/Prefabs/CherryNutPartical"),
        (7, "Particle/Prefabs/NutSplat"),
        (8, "Particle/Prefabs/PotaoParticle"),
        (9, "Particle/Prefabs/PotatoRise"),
        (10, "Particle/Prefabs/GreenCherrySplat"),
        (11, "Particle/Prefabs/RandomCloud"),
        (12, "Particle/Prefabs/ZombieBlockSplat"),
        (13, "Particle/Prefabs/PurpleNutDust"),
        (14, "Particle/Prefabs/BombCloudSmall"),
        (15, "Particle/Prefabs/PotatoSplat"),
        (16, "Particle/Prefabs/Health"),
    ];

    public static readonly (int number, string path)[] Coins = [(0, "Items/Sun/Sun")];

    public static readonly (int number, string path)[] Sprites =
    [
        (0, "Zombies/Image/reanim/Zombie_outerarm_upper2"),
        (1, "Zombies/Image/reanim/Zombie_cone2"),
        (2, "Zombies/Image/reanim/Zombie_cone3"),
        (3, "Zombies/Image/reanim/Zombie_bucket2"),
        (4, "Zombies/Image/reanim/Zombie_bucket3"),
        (5, "Zombies/PaperZombie/paper_bone"),
        (6, "Zombies/PaperZombie/paper2"),
        (7, "Zombies/PaperZombie/paper3"),
        (8, "Plants/WallNut/crackedA"),
        (9, "Plants/WallNut/crackedB"),
        (10, "Zombies/PlantZombie/Paper/CherryPaper1"),
        (11, "Zombies/PlantZombie/Paper/CherryPaper2"),
        (12, "Zombies/Zombie/Zombie_cone2"),
        (13, "Zombies/Zombie/Zombie_cone3"),
        (14, "Zombies/PlantZombie/ironNut2"),
        (15, "Zombies/PlantZombie/ironNut3"),
        (16, "Plants/_Mixer/CherryNut/crack1"),
        (17, "Plants/_Mixer/CherryNut/crack2"),
    ];

    /// <summary>Runs the seven loaders in their fixed order.</summary>
    public static void LoadResources()
    {
        LoadPlant();
        LoadPrePlant();
        LoadZombie();
        LoadBullet();
        LoadParticle();
        LoadCoin();
        LoadSprite();
    }

    public static void LoadPlant()
    {
        foreach (var (number, template, _) in Plants) GameAPP.plantTemplates[number] = Resources.Load(template);
    }

    public static void LoadPrePlant()
    {
        foreach (var (number, _, preview) in Plants)
            if (preview is not null) GameAPP.plantPreviewTemplates[number] = Resources.Load(preview);
    }

    public static void LoadZombie() => Fill(GameAPP.zombieTemplates, Zombies);

    public static void LoadBullet() => Fill(GameAPP.bulletTemplates, Bullets);

    public static void LoadParticle() => Fill(GameAPP.particleTemplates, Particles);

    public static void LoadCoin() => Fill(GameAPP.coinTemplates, Coins);

    public static void LoadSprite()
    {
        foreach (var (number, path) in Sprites) GameAPP.spriteTable[number] = Resources.LoadSprite(path);
    }

    private static void Fill(Template?[] slots, (int number, string path)[] table)
    {
        foreach (var (number, path) in table) slots[number] = Resources.Load(path);
    }
}
