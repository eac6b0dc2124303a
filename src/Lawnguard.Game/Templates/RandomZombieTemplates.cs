using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>The random walker: a cone walker to look at, with its own cone wear sprites.</summary>
public static class RandomZombieTemplates
{
    public const string Path = "Zombies/Zombie/RandomZombie";

    public static void Register() => Resources.Register(Path, Build);

    private static void Build(GameObject root)
    {
        var walker = ZombieTemplates.BuildWalker<RandomZombie>(root, 105);
        ZombieTemplates.Wear(walker, "Zombie_cone", 370, 1);
        ZombieTemplates.Piece(root, "LoseCone", "Zombies/Zombie/Zombie_cone3", 0.45f);
    }
}
