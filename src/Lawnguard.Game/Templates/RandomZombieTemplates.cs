using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>
/// The random walker: a cone walker to look at, with its own cone wear sprites; and the puff of smoke
/// it vanishes in (also where a mower crushes a walker and where a present opens).
/// </summary>
public static class RandomZombieTemplates
{
    public const string Path = "Zombies/Zombie/RandomZombie";
    public const string CloudPath = "Particle/Prefabs/RandomCloud";

    /// <summary>Smoke draws over every lane and under the interface.</summary>
    private const string CloudLayer = "mower5";

    public static void Register()
    {
        Resources.Register(Path, Build);
        Resources.Register(CloudPath, BuildCloud);
    }

    private static void Build(GameObject root)
    {
        var walker = ZombieTemplates.BuildWalker<RandomZombie>(root, ZombieType.Random);
        ZombieTemplates.Wear(walker, "Zombie_cone");
        ZombieTemplates.Piece(root, "LoseCone", "Zombies/Zombie/Zombie_cone3", 0.45f);
    }

    /// <summary>A cloud that swells and fades while six small puffs drift outward.</summary>
    private static void BuildCloud(GameObject root)
    {
        ProjectileTemplates.Sprite(root, "cloud", "Particle/RandomCloud/cloud", 0f, 1);
        for (int i = 0; i < 6; i++) ProjectileTemplates.Sprite(root, "puff" + i, "Particle/RandomCloud/puff", 30f + 60f * i, 0);
        foreach (var r in root.GetComponentsInChildren<SpriteRenderer>()) r.sortingLayerName = CloudLayer;
        var burst = root.AddComponent<SplatBurst>();
        burst.lifetime = 0.6f;
        burst.fleckSpeed = 1.5f;
    }
}
