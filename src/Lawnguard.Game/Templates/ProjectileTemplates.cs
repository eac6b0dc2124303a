using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>The projectiles the shooters and the pea-sunflower fire, and the pea's splat.</summary>
public static class ProjectileTemplates
{
    /// <summary>Every projectile's picture and its shadow on the ground.</summary>
    public const string Picture = "image", Shadow = "Shadow";

    public static void Register()
    {
        Resources.Register(TypeCatalogue.BulletPath(BulletType.Pea), BuildPea);
        Resources.Register(TypeCatalogue.BulletPath(BulletType.Sun), BuildSunShot);
        Resources.Register(TypeCatalogue.ParticlePath(ParticleType.PeaSplat), BuildPeaSplat);
    }

    /// <summary>A pea: its picture, a small round trigger, a body so walkers' triggers meet it, and its shadow.</summary>
    public static void BuildPea(GameObject root)
    {
        root.AddComponent<Pea>();
        Shot(root, "Bullet/ProjectilePea/pea", 0);
    }

    /// <summary>A small sun that flies like a pea and, where it hits, turns into a sun to collect.</summary>
    public static void BuildSunShot(GameObject root)
    {
        root.AddComponent<SmallSun>();
        root.AddComponent<Coin>().enabled = false;
        Shot(root, "Items/Sun/sun", 8);
    }

    /// <summary>A burst of green pulp with five flecks flying off.</summary>
    public static void BuildPeaSplat(GameObject root)
    {
        Sprite(root, "splat", "Particle/PeaSplat/splat", 0f, 0);
        float[] directions = [20f, 95f, 160f, 215f, 300f];
        for (int i = 0; i < directions.Length; i++) Sprite(root, "fleck" + i, "Particle/PeaSplat/fleck", directions[i], 1);
        root.AddComponent<SplatBurst>();
    }

    /// <summary>The picture, its shadow on the ground, the round trigger and the body, sized by the projectile's values.</summary>
    internal static void Shot(GameObject root, string picture, int type)
    {
        var (radius, scale) = ProjectileValues.Of(type);
        Sprite(root, Picture, picture, 0f, 0).transform.localScale = new Vector3(scale, scale, 1f);
        var shadow = Sprite(root, Shadow, "Shared/Shadow", 0f, 4);
        shadow.transform.localScale = new Vector3(scale * 0.4f, scale * 0.5f, 1f);
        shadow.GetComponent<SpriteRenderer>()!.sortingLayerName = "Default";
        root.AddComponent<CircleCollider2D>().radius = radius;
        root.AddComponent<Rigidbody2D>();
    }

    internal static GameObject Sprite(GameObject root, string name, string path, float rotation, int order)
    {
        var part = new GameObject(name);
        part.transform.SetParent(root.transform, false);
        part.transform.localRotation = rotation;
        var sprite = part.AddComponent<SpriteRenderer>();
        sprite.sprite = Resources.LoadSprite(path);
        sprite.sortingLayerName = "bullet0";
        sprite.sortingOrder = order;
        return part;
    }
}
