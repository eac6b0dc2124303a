using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>The cherry shots (thrown by the cherry-head walkers and cherry shooters) and the cherry's splash.</summary>
public static class CherryShotTemplates
{
    public const string CherryPath = "Bullet/Prefabs/CherryBullet";
    public const string SuperCherryPath = "Bullet/Prefabs/SuperCherryBullet";
    public const string SplatPath = "Particle/Prefabs/GreenCherrySplat";

    public static void Register()
    {
        Resources.Register(CherryPath, BuildCherry);
        Resources.Register(SuperCherryPath, BuildSuperCherry);
        Resources.Register(SplatPath, BuildSplat);
        // The catalogue's other cherry splat, which nothing in play makes, shares the cherry shot's.
        Resources.Register("Particle/Prefabs/CherrySplat", BuildSplat);
    }

    private static void BuildCherry(GameObject root)
    {
        root.AddComponent<CherryBullet>();
        ProjectileTemplates.Shot(root, "Bullet/CherryBullet/cherry", 1);
    }

    private static void BuildSuperCherry(GameObject root)
    {
        root.AddComponent<SuperCherryBullet>();
        ProjectileTemplates.Shot(root, "Bullet/SuperCherryBullet/cherry", 3);
    }

    /// <summary>A burst of cherry pulp with shreds of green stalk flying off.</summary>
    private static void BuildSplat(GameObject root)
    {
        ProjectileTemplates.Sprite(root, "splat", "Particle/GreenCherrySplat/splat", 0f, 0);
        float[] directions = [35f, 110f, 190f, 250f, 320f];
        for (int i = 0; i < directions.Length; i++)
            ProjectileTemplates.Sprite(root, "fleck" + i, "Particle/PeaSplat/fleck", directions[i], 1);
        root.AddComponent<SplatBurst>();
    }
}
