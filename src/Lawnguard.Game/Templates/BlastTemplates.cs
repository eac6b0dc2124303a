using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>
/// The short bright effects of bombs and mines: the cherry, sun and small blast clouds (which carry
/// <see cref="BombCherry"/>), the potato burst, the dirt of a rising mine, the potato's splash, and the
/// potato projectile itself. Every effect is a flash that swells and fades with pieces flying off.
/// </summary>
public static class BlastTemplates
{
    /// <summary>Blasts draw over every lane and under the interface.</summary>
    private const string Layer = "mower5";

    private const string Cloud = "Particle/BombCloud/", SunCloud = "Particle/SunBombCloud/", Potato = "Particle/PotatoBurst/";

    public static void Register()
    {
        Resources.Register(TypeCatalogue.ParticlePath(ParticleType.BombCloud), root => BuildCloud(root, Cloud, 1f));
        Resources.Register(TypeCatalogue.ParticlePath(ParticleType.SunBombCloud), root => BuildCloud(root, SunCloud, 1f));
        Resources.Register(TypeCatalogue.ParticlePath(ParticleType.BombCloudSmall), root => BuildCloud(root, Cloud, 0.6f));
        Resources.Register(TypeCatalogue.ParticlePath(ParticleType.PotatoBurst), BuildPotatoBurst);
        Resources.Register(TypeCatalogue.ParticlePath(ParticleType.PotatoRise), BuildRisingDirt);
        // Loaded with the catalogue but made by nothing in play: plain dirt looks like a mine's.
        Resources.Register(TypeCatalogue.ParticlePath(ParticleType.Dirt), BuildRisingDirt);
        Resources.Register(TypeCatalogue.ParticlePath(ParticleType.PotatoSplat), BuildPotatoSplat);
        Resources.Register(TypeCatalogue.BulletPath(BulletType.Potato), BuildPotato);
    }

    /// <summary>A blast: a ball of fire (or gold) the size of its reach, ten puffs thrown outward.</summary>
    public static void BuildCloud(GameObject root, string art, float size)
    {
        root.transform.localScale = new Vector3(size, size, 1f);
        Burst(root, art + "flash", art + "puff", 10, 0f, 36f, 0.6f, 5f);
        root.AddComponent<BombCherry>();
    }

    /// <summary>A potato going off: a splash of mash and soil clods all round.</summary>
    public static void BuildPotatoBurst(GameObject root) => Burst(root, Potato + "mash", Potato + "dirt", 9, 0f, 40f, 0.5f, 5f);

    /// <summary>The soil a rising mine throws up: a small clod in the middle and clods flying up and out.</summary>
    public static void BuildRisingDirt(GameObject root) => Burst(root, Potato + "dirt", Potato + "dirt", 7, 20f, 23f, 0.5f, 4f);

    /// <summary>A potato hitting a walker: a small splash of mash and a few crumbs.</summary>
    public static void BuildPotatoSplat(GameObject root)
    {
        root.transform.localScale = new Vector3(0.25f, 0.25f, 1f);
        Burst(root, Potato + "mash", Potato + "dirt", 5, 20f, 70f, 0.3f, 10f);
    }

    /// <summary>The potato shot: a pea's flight and hit with a potato's picture.</summary>
    public static void BuildPotato(GameObject root)
    {
        var values = ProjectileValues.Of(7);
        root.AddComponent<PotatoPea>();
        var image = Sprite(root, "image", "Bullet/ProjectilePotato/potato", 0f, 0, "bullet0");
        image.transform.localScale = new Vector3(values.scale, values.scale, 1f);
        var shadow = Sprite(root, "Shadow", "Shared/Shadow", 0f, 4, "Default");
        shadow.transform.localScale = new Vector3(0.32f, 0.4f, 1f);
        root.AddComponent<CircleCollider2D>().radius = values.radius;
        root.AddComponent<Rigidbody2D>();
    }

    // The first child is the flash that swells; the pieces fly off along their facing, from
    // `first` degrees on, `step` apart.
    private static void Burst(GameObject root, string flash, string piece, int pieces, float first, float step, float lifetime, float speed)
    {
        Sprite(root, "flash", flash, 0f, 0, Layer);
        for (int i = 0; i < pieces; i++) Sprite(root, "piece" + i, piece, first + step * i, 1, Layer);
        var burst = root.AddComponent<SplatBurst>();
        burst.lifetime = lifetime;
        burst.fleckSpeed = speed;
    }

    private static GameObject Sprite(GameObject root, string name, string path, float rotation, int order, string layer)
    {
        var part = new GameObject(name);
        part.transform.SetParent(root.transform, false);
        part.transform.localRotation = rotation;
        var sprite = part.AddComponent<SpriteRenderer>();
        sprite.sprite = Resources.LoadSprite(path);
        sprite.sortingLayerName = layer;
        sprite.sortingOrder = order;
        return part;
    }
}
