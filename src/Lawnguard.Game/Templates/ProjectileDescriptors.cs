namespace Lawnguard.Game.Templates;

/// <summary>The projectile types of the game, one <see cref="ProjectileDescriptor"/> each, in the catalogue's loading order.</summary>
public static class ProjectileDescriptors
{
    private const string Prefabs = "Bullet/Prefabs/";

    public static readonly ProjectileDescriptor[] All =
    [
        new(BulletType.Pea, Prefabs + "ProjectilePea", new(0.12f, 0.8f)),
        new(BulletType.Cherry, Prefabs + "CherryBullet", new(0.14f, 0.9f)),
        new(BulletType.Nut, Prefabs + "NutBullet", new(0.18f)),
        new(BulletType.SuperCherry, Prefabs + "SuperCherryBullet", new(0.16f, 0.9f)),
        new(BulletType.ZombieBlock1, Prefabs + "zombieblock1", new(0.2f)),
        new(BulletType.ZombieBlock2, Prefabs + "zombieblock2", new(0.2f)),
        new(BulletType.ZombieBlock3, Prefabs + "zombieblock3", new(0.2f)),
        new(BulletType.Potato, Prefabs + "ProjectilePotato", new(0.14f, 0.8f)),
        new(BulletType.Sun, Prefabs + "BulletSun", new(0.2f, 0.45f)),
    ];

    /// <summary>The descriptor of projectile <paramref name="type"/>; an unknown type throws.</summary>
    public static ProjectileDescriptor Of(int type) => Array.Find(All, p => p.type == type) ?? throw new KeyNotFoundException($"no projectile type {type}");
}
