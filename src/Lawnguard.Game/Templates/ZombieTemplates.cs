using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>
/// The walkers: the plain walker, the cone walker and the bucket walker, built from the parts in
/// assets/Zombies/Zombie/parts, and the ash remains. Every part stands where the artist drew it
/// relative to the walker's foot, which is the root's position.
/// </summary>
public static class ZombieTemplates
{
    public const string ZombiePath = "Zombies/Zombie/Zombie";
    public const string ConeZombiePath = "Zombies/Zombie/ConeZombie";
    public const string BucketZombiePath = "Zombies/Zombie/BucketZombie";
    public const string CharredPath = "Zombies/Charred/Zombie_Charred";

    /// <summary>Part art of the walker.</summary>
    public const string Parts = "Zombies/Zombie/parts/";

    private const string Armour = "Zombies/Image/reanim/";

    // Draw order inside a walker, back to front.
    private const int FarArm = 1, FarLeg = 2, NearLeg = 3, BodyOrder = 4, TieOrder = 5, HeadOrder = 6, JawOrder = 7,
        ArmourOrder = 8, UpperArm = 9, LowerArm = 10;

    public static void Register()
    {
        Resources.Register(ZombiePath, root => BuildWalker<BasicZombie>(root, ZombieType.Normal));
        Resources.Register(ConeZombiePath, BuildCone);
        Resources.Register(BucketZombiePath, BuildBucket);
        Resources.Register(CharredPath, BuildCharred);
    }

    private static void BuildCone(GameObject root)
    {
        var walker = BuildWalker<ConeZombie>(root, ZombieType.Cone);
        Wear(walker, "Zombie_cone");
        Piece(root, "LoseCone", Armour + "Zombie_cone3", 0.45f);
    }

    private static void BuildBucket(GameObject root)
    {
        var walker = BuildWalker<BucketZombie>(root, ZombieType.Bucket);
        Wear(walker, "Zombie_bucket");
        Piece(root, "LoseBucket", Armour + "Zombie_bucket3", 0.4f);
    }

    /// <summary>The parts, collider, body and animator every walker shares, and its health; returns its walker component.</summary>
    internal static T BuildWalker<T>(GameObject root, int type) where T : Zombie, new()
    {
        root.tag = "Zombie";
        Shadow(root);
        Part(root, "arm_far", FarArm);
        Part(root, "leg_far", FarLeg);
        Part(root, "leg_near", NearLeg);
        var body = Part(root, "body", BodyOrder);
        Part(body, "tie", TieOrder, "body");
        var head = Part(root, "head", HeadOrder, tag: "ZombieHead");
        Part(head, "jaw", JawOrder, "head", "ZombieHead").name = "Zombie_jaw";
        Part(root, "arm_upper", UpperArm, tag: "ZombieArmUpper");
        Part(root, "arm_lower", LowerArm, tag: "ZombieHand");
        Piece(root, "LoseArm", Parts + "arm_fall", 0.12f);
        Piece(root, "LoseHead", Parts + "head_fall", 0.3f);
        var collider = root.AddComponent<BoxCollider2D>();
        collider.size = new Vector2(0.6f, 1.7f);
        collider.offset = new Vector2(0f, 0.9f);
        root.AddComponent<Rigidbody2D>();
        var animator = root.AddComponent<Animator>();
        animator.controller = ZombieClips.Walker;
        animator.applyRootMotion = true;
        var walker = root.AddComponent<T>();
        walker.theZombieType = type;
        walker.theHealth = walker.theMaxHealth = WalkerValues.Of(type).health;
        return walker;
    }

    /// <summary>The armour on the head, with the walker's first armour values.</summary>
    internal static void Wear(Zombie walker, string art)
    {
        var armour = Part(walker.transform.Find("head")!.gameObject, art, ArmourOrder, "head", sprite: Armour + art + "1");
        walker.theFirstArmor = armour;
        FirstArmour(walker);
    }

    /// <summary>The health and material of the armour the walker wears or holds, from its values.</summary>
    internal static void FirstArmour(Zombie walker)
    {
        var (health, material) = WalkerValues.Of(walker.theZombieType).firstArmour!.Value;
        walker.theFirstArmorHealth = walker.theFirstArmorMaxHealth = health;
        walker.theFirstArmorType = material;
    }

    private static void Shadow(GameObject root)
    {
        var shadow = new GameObject("Shadow") { tag = "other" };
        shadow.transform.SetParent(root.transform, false);
        var r = shadow.AddComponent<SpriteRenderer>();
        r.sprite = Resources.LoadSprite("Shared/Shadow");
        r.sortingOrder = 1; // over the lawn, which shares the back layer
    }

    /// <summary>
    /// A sprite part at its drawn place: relative to the foot, or to the part <paramref name="relativeTo"/>
    /// it hangs under. The sprite is the part's own art unless <paramref name="sprite"/> names another.
    /// </summary>
    internal static GameObject Part(GameObject parent, string art, int order, string? relativeTo = null,
        string tag = "Untagged", string? sprite = null)
    {
        var go = new GameObject(art) { tag = tag };
        go.transform.SetParent(parent.transform, false);
        var s = Resources.LoadSprite(sprite ?? Parts + art);
        var from = relativeTo is null ? Vector2.Zero : Resources.LoadSprite(Parts + relativeTo).PivotFromFoot;
        go.transform.localPosition = new Vector3(s.PivotFromFoot - from, 0f);
        var r = go.AddComponent<SpriteRenderer>();
        r.sprite = s;
        r.sortingOrder = order;
        return go;
    }

    /// <summary>An inactive piece that falls off (arm, head, armour); "other" keeps it out of the walker's layering and flash.</summary>
    internal static void Piece(GameObject root, string name, string spritePath, float restHeight)
    {
        var go = new GameObject(name) { tag = "other" };
        go.transform.SetParent(root.transform, false);
        var s = Resources.LoadSprite(spritePath);
        go.transform.localPosition = new Vector3(s.PivotFromFoot, 0f);
        go.AddComponent<SpriteRenderer>().sprite = s;
        go.AddComponent<FallingPart>().restHeight = restHeight;
        go.SetActive(false);
    }

    /// <summary>The ash remains: a standing burnt walker that crumbles into a pile, placed so it stands on the walker's feet.</summary>
    private static void BuildCharred(GameObject root)
    {
        root.AddComponent<Charred>();
        var foot = new Vector3(0.5f, 0.9f, 0f);
        foreach (var (name, order) in new[] { ("pile", 0), ("body", 1) })
        {
            var go = new GameObject(name);
            go.transform.SetParent(root.transform, false);
            go.transform.localPosition = foot;
            var r = go.AddComponent<SpriteRenderer>();
            r.sprite = Resources.LoadSprite("Zombies/Charred/parts/" + name);
            r.sortingOrder = order;
        }
        root.AddComponent<Animator>().controller = ZombieClips.Charred;
    }
}
