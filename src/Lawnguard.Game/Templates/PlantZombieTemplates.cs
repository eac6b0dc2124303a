using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>
/// The plant-carrying walkers: the plain walker with a pea, cherry or super cherry shooter head that shoots back, and the
/// plain walker carrying a wall-nut, a cherry nut or (wearing a bucket) an iron nut before it as armour.
/// </summary>
public static class PlantZombieTemplates
{
    public const string PeaShooterZPath = "Zombies/PlantZombie/PeaShooterZ";
    public const string CherryShooterZPath = "Zombies/PlantZombie/CherryShooterZ";
    public const string SuperCherryZPath = "Zombies/PlantZombie/SuperCherryZ";
    public const string WallNutZPath = "Zombies/PlantZombie/WallNutZ";
    public const string BucketNutZPath = "Zombies/PlantZombie/BucketNutZ";
    public const string CherryNutZPath = "Zombies/PlantZombie/CherryNutZ/CherryNutZ";

    private const string Heads = "Zombies/PlantZombie/parts/";

    /// <summary>Where the nut's foot sits, from the walker's foot: held up before its chest.</summary>
    private static readonly Vector3 NutPlace = new(-0.42f, 0.55f, 0f);

    private const float NutScale = 0.7f;

    /// <summary>The nut is held over the body and head, under the hand; a worn bucket sits on the head.</summary>
    private const int NutOrder = 8;

    public static void Register()
    {
        Resources.Register(PeaShooterZPath, root => Shooter<PeaShooterZ>(root, ZombieType.PeaShooterZ, "PeaShooterZ_head"));
        Resources.Register(CherryShooterZPath, root => Shooter<CherryShooterZ>(root, ZombieType.CherryShooterZ, "CherryShooterZ_head"));
        Resources.Register(SuperCherryZPath, root => Shooter<SuperCherryZ>(root, ZombieType.SuperCherryZ, "SuperCherryZ_head"));
        Resources.Register(WallNutZPath, root => NutWalker<WallNutZ>(root, ZombieType.WallNutZ, "Plants/WallNut/parts/body"));
        Resources.Register(CherryNutZPath, root => NutWalker<CherryNutZ>(root, ZombieType.CherryNutZ, "Plants/_Mixer/CherryNut/parts/body"));
        Resources.Register(BucketNutZPath, BuildBucketNutZ);
    }

    /// <summary>The plain walker with a shooter's head in place of its own, and the shooter's clips.</summary>
    private static void Shooter<T>(GameObject root, int type, string headArt) where T : PeaShooterZ, new()
    {
        var walker = ZombieTemplates.BuildWalker<T>(root, type);
        var head = root.transform.Find("head")!;
        var art = Resources.LoadSprite(Heads + headArt);
        head.gameObject.GetComponent<SpriteRenderer>()!.sprite = art;
        head.Find("Zombie_jaw")!.gameObject.GetComponent<SpriteRenderer>()!.enabled = false; // a pea head has no jaw
        var marker = new GameObject("Zombie_head");
        marker.transform.SetParent(head, false);
        // Placed so that, after the shot's offset and its picture's drop, the pea leaves the mouth.
        var muzzle = new GameObject("Muzzle");
        muzzle.transform.SetParent(marker.transform, false);
        var mouth = art.Anchor("shoot") ?? Vector2.Zero;
        muzzle.transform.localPosition = new Vector3(mouth - walker.ShotOffset + new Vector2(0f, PlantZombieSteps.PictureDrop), 0f);
        root.GetComponent<Animator>()!.controller = PlantZombieClips.Shooter;
    }

    /// <summary>The iron-nut walker also wears a bucket, part of its head, which it drops with the head.</summary>
    private static void BuildBucketNutZ(GameObject root)
    {
        NutWalker<BucketNutZ>(root, ZombieType.BucketNutZ, "Plants/WallNut/IronNut/parts/body");
        ZombieTemplates.Part(root.transform.Find("head")!.gameObject, "bucket", NutOrder, "head",
            sprite: "Zombies/Image/reanim/Zombie_bucket1");
    }

    /// <summary>The plain walker holding a nut up before it as its first armour.</summary>
    private static void NutWalker<T>(GameObject root, int type, string shell) where T : WallNutZ, new()
    {
        var walker = ZombieTemplates.BuildWalker<T>(root, type);
        var nut = new GameObject("Nut");
        nut.transform.SetParent(root.transform, false);
        nut.transform.localPosition = NutPlace;
        nut.transform.localScale = new Vector3(NutScale, NutScale, 1f);
        var r = nut.AddComponent<SpriteRenderer>();
        r.sprite = Resources.LoadSprite(shell);
        r.flipX = true; // held facing the way the walker walks
        r.sortingOrder = NutOrder;
        walker.theFirstArmor = nut;
        ZombieTemplates.FirstArmour(walker);
    }
}
