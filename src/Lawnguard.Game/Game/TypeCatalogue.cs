/*
 * Ties type numbers to asset paths and turns those paths into loaded objects. The static tables
 * are built when the class is first used, three of them projected from the descriptor lists and
 * the rest written out here. LoadResources then walks the tables and stores each loaded template
 * or sprite in a GameAPP array, with the type number as the index. BulletPath and ParticlePath
 * read the same tables without loading anything, so they do not depend on the loaders having run.
 */
using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>
/// The type catalogue: which template or sprite every plant, walker, projectile, effect, pickup and
/// damage-stage number names. The loaders fill <see cref="GameAPP"/>'s arrays once at start-up; a
/// path without a template leaves its slot empty.
/// </summary>
public static class TypeCatalogue
{
    /// <summary>Every plant's (type, template path, preview path), as <see cref="PlantDescriptors"/> gives them.</summary>
    public static readonly (int number, string template, string? preview)[] Plants =
        PlantDescriptors.All.Select(p => (p.type, p.template, p.preview)).ToArray();

    /// <summary>Every walker's (type, template path), as <see cref="WalkerDescriptors"/> gives them.</summary>
    public static readonly (int number, string path)[] Zombies = WalkerDescriptors.All.Select(w => (w.type, w.template)).ToArray();

    /// <summary>Every projectile's (type, template path), as <see cref="ProjectileDescriptors"/> gives them.</summary>
    public static readonly (int number, string path)[] Bullets = ProjectileDescriptors.All.Select(p => (p.type, p.template)).ToArray();

    /// <summary>
    /// The number is the slot index in GameAPP.particleTemplates and the path is the key given to
    /// Resources.Load. Spellings such as NutPartical and PotaoParticle are part of that key, so
    /// they can change only together with the asset's own name.
    /// </summary>
    public static readonly (int number, string path)[] Particles =
    [
        (ParticleType.PeaSplat, "Particle/Prefabs/PeaSplat"),
        (ParticleType.Dirt, "Particle/Prefabs/Dirt"),
        (ParticleType.BombCloud, "Particle/Prefabs/BombCloud"),
        (ParticleType.SunBombCloud, "Particle/Prefabs/SunBombCloud"),
        (ParticleType.CherrySplat, "Particle/Prefabs/CherrySplat"),
        (ParticleType.NutBite, "Particle/Prefabs/NutPartical"),
        (ParticleType.CherryNutBite, "Particle/Prefabs/CherryNutPartical"),
        (ParticleType.NutSplat, "Particle/Prefabs/NutSplat"),
        (ParticleType.PotatoBurst, "Particle/Prefabs/PotaoParticle"),
        (ParticleType.PotatoRise, "Particle/Prefabs/PotatoRise"),
        (ParticleType.GreenCherrySplat, "Particle/Prefabs/GreenCherrySplat"),
        (ParticleType.RandomCloud, "Particle/Prefabs/RandomCloud"),
        (ParticleType.ZombieBlockSplat, "Particle/Prefabs/ZombieBlockSplat"),
        (ParticleType.PurpleNutDust, "Particle/Prefabs/PurpleNutDust"),
        (ParticleType.BombCloudSmall, "Particle/Prefabs/BombCloudSmall"),
        (ParticleType.PotatoSplat, "Particle/Prefabs/PotatoSplat"),
        (ParticleType.Health, "Particle/Prefabs/Health"),
    ];

    public static readonly (int number, string path)[] Coins = [(CoinType.Sun, "Items/Sun/Sun")];

    /// <summary>
    /// Paths here go to Resources.LoadSprite, not to the template loader. The folder matters as
    /// much as the file name: Cone2 and RandomCone2 both end in Zombie_cone2 but name different
    /// images.
    /// </summary>
    public static readonly (int number, string path)[] Sprites =
    [
        (SpriteId.ArmStump, "Zombies/Image/reanim/Zombie_outerarm_upper2"),
        (SpriteId.Cone2, "Zombies/Image/reanim/Zombie_cone2"),
        (SpriteId.Cone3, "Zombies/Image/reanim/Zombie_cone3"),
        (SpriteId.Bucket2, "Zombies/Image/reanim/Zombie_bucket2"),
        (SpriteId.Bucket3, "Zombies/Image/reanim/Zombie_bucket3"),
        (SpriteId.PaperBone, "Zombies/PaperZombie/paper_bone"),
        (SpriteId.Paper2, "Zombies/PaperZombie/paper2"),
        (SpriteId.Paper3, "Zombies/PaperZombie/paper3"),
        (SpriteId.WallCrackedA, "Plants/WallNut/crackedA"),
        (SpriteId.WallCrackedB, "Plants/WallNut/crackedB"),
        (SpriteId.CherryPaper1, "Zombies/PlantZombie/Paper/CherryPaper1"),
        (SpriteId.CherryPaper2, "Zombies/PlantZombie/Paper/CherryPaper2"),
        (SpriteId.RandomCone2, "Zombies/Zombie/Zombie_cone2"),
        (SpriteId.RandomCone3, "Zombies/Zombie/Zombie_cone3"),
        (SpriteId.IronNut2, "Zombies/PlantZombie/ironNut2"),
        (SpriteId.IronNut3, "Zombies/PlantZombie/ironNut3"),
        (SpriteId.CherryNutCrack1, "Plants/_Mixer/CherryNut/crack1"),
        (SpriteId.CherryNutCrack2, "Plants/_Mixer/CherryNut/crack2"),
    ];

    /// <summary>Runs the seven loaders in their fixed order.</summary>
    public static void LoadResources()
    {
        // Each loader writes its own GameAPP array and reads nothing another loader wrote.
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
        // The type number is used directly as the index, so it must lie inside the array; a number
        // above its end throws and stops the loaders that follow. If two entries shared a number,
        // the later one would win.
        foreach (var (number, template, _) in Plants) GameAPP.plantTemplates[number] = Resources.Load(template);
    }

    public static void LoadPrePlant()
    {
        // A plant without a preview path is skipped, so its preview slot keeps what it held and
        // code that reads the slot must allow for null.
        foreach (var (number, _, preview) in Plants)
            if (preview is not null) GameAPP.plantPreviewTemplates[number] = Resources.Load(preview);
    }

    public static void LoadZombie() => Fill(GameAPP.zombieTemplates, Zombies);

    public static void LoadBullet() => Fill(GameAPP.bulletTemplates, Bullets);

    public static void LoadParticle() => Fill(GameAPP.particleTemplates, Particles);

    public static void LoadCoin() => Fill(GameAPP.coinTemplates, Coins);

    /// <summary>
    /// Has its own loop because Fill takes an array of templates and calls Resources.Load, while
    /// this table needs sprites.
    /// </summary>
    public static void LoadSprite()
    {
        foreach (var (number, path) in Sprites) GameAPP.spriteTable[number] = Resources.LoadSprite(path);
    }

    /// <summary>The template path of projectile number <paramref name="number"/>.</summary>
    public static string BulletPath(int number) => PathOf(Bullets, number);

    /// <summary>The template path of particle number <paramref name="number"/>.</summary>
    public static string ParticlePath(int number) => PathOf(Particles, number);

    /// <summary>
    /// Searches from the start and returns the first match's path. The number must be listed in the
    /// table: with no match Array.Find gives the default tuple, whose path is null.
    /// </summary>
    private static string PathOf((int number, string path)[] table, int number) => Array.Find(table, e => e.number == number).path;

    /// <summary>
    /// Shared by the tables that hold just a number and a template path. It writes only the listed
    /// slots, so gaps between type numbers stay as they were.
    /// </summary>
    private static void Fill(Template?[] slots, (int number, string path)[] table)
    {
        foreach (var (number, path) in table) slots[number] = Resources.Load(path);
    }
}
