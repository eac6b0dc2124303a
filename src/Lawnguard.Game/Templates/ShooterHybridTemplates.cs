using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>
/// The shooting hybrids: cherry shooter, nut shooter, super-cherry shooter, double cherry and cherry
/// gatling, with their previews, the rolling nut the nut shooter fires and its splat.
/// </summary>
public static class ShooterHybridTemplates
{
    private const string Mixer = "Plants/_Mixer/";
    private const string Cherry = Mixer + "CherryShooter/parts/";
    private const string Nut = Mixer + "NutShooter/parts/";
    private const string SuperCherry = Mixer + "SuperCherryShooter/parts/";
    private const string Double = Mixer + "DoubleCherry/parts/";
    private const string Gatling = Mixer + "CherryGatlingPea/parts/";

    /// <summary>The nut shooter's heads: whole, cracked, badly cracked.</summary>
    public static readonly string[] NutShooterHeads = ["head", "head_crackedA", "head_crackedB"];

    private static readonly (int type, Action<GameObject> build, string icon)[] Builders =
    [
        (PlantType.CherryShooter, BuildCherryShooter, Mixer + "CherryShooter/icon"),
        (PlantType.NutShooter, BuildNutShooter, Mixer + "NutShooter/icon"),
        (PlantType.SuperCherryShooter, BuildSuperCherryShooter, Mixer + "SuperCherryShooter/icon"),
        (PlantType.DoubleCherry, BuildDoubleCherry, Mixer + "DoubleCherry/icon"),
        (PlantType.CherryGatling, BuildCherryGatling, Mixer + "CherryGatlingPea/icon"),
    ];

    public static void Register()
    {
        foreach (var (type, build, icon) in Builders)
        {
            var (_, template, preview) = Array.Find(TypeCatalogue.Plants, p => p.number == type);
            Resources.Register(template, build);
            if (preview is not null) Resources.Register(preview, root => PlantTemplates.BuildPreview(root, icon));
        }
        Resources.Register(TypeCatalogue.BulletPath(BulletType.Nut), BuildNutBullet);
        Resources.Register(TypeCatalogue.ParticlePath(ParticleType.NutSplat), BuildNutSplat);
    }

    public static void BuildCherryShooter(GameObject root)
    {
        PlantParts.Plant<CherryPeaShooter>(root, PlantType.CherryShooter);
        PlantTemplates.PeaBody(root, Cherry, "Shoot", headOrder: 4);
        PlantParts.Overlay(root, root.transform.Find("head")!.gameObject, "Stalk", Cherry + "stalk", 3, StalkIdle(), StalkWhip());
        PlantTemplates.Animate(root, PlantParts.Shoot(root, "head", nameof(CherryPeaShooter.AnimShoot), PlantTemplates.Shots(PlantType.CherryShooter)));
    }

    // The stalk sways on the cherry, and lags behind the head's draw-back and snap as it shoots.
    private static AnimationClip StalkIdle() => new AnimationClip("idle", 2f, loop: true)
        .Rotation("", (0f, 0f), (0.5f, 4f), (1.5f, -4f), (2f, 0f));

    private static AnimationClip StalkWhip() => new AnimationClip("shoot", 0.5f)
        .Rotation("", (0f, 0f), (0.15f, -10f), (0.25f, 14f), (0.38f, -5f), (0.5f, 0f));

    public static void BuildSuperCherryShooter(GameObject root)
    {
        PlantParts.Plant<SuperCherryShooter>(root, PlantType.SuperCherryShooter);
        PlantTemplates.PeaBody(root, SuperCherry, "Shoot");
        PlantTemplates.Animate(root, PlantParts.Shoot(root, "head", nameof(SuperCherryShooter.AnimShoot), PlantTemplates.Shots(PlantType.SuperCherryShooter)));
    }

    /// <summary>
    /// Children 1 to 3 are the whole, cracked and badly cracked heads (the crack stages switch them);
    /// the cracked ones share the whole head's canvas, pivot and muzzle.
    /// </summary>
    public static void BuildNutShooter(GameObject root)
    {
        var plant = PlantParts.Plant<NutShooter>(root, PlantType.NutShooter);
        plant.isNut = true;
        PlantParts.Shadow(root, 1f);
        foreach (string head in NutShooterHeads)
        {
            var look = PlantParts.Part(root, head, Nut + head, 3);
            PlantParts.Anchor(look, "Shoot", Nut + head, "shoot");
            look.SetActive(head == "head");
        }
        PlantParts.Part(root, "stem", Nut + "stem", 1);
        PlantParts.Part(root, "leaves", Nut + "leaves", 2);
        var shoot = PlantParts.Shoot(root, "head", nameof(NutShooter.AnimShoot), PlantTemplates.Shots(PlantType.NutShooter));
        root.AddComponent<Animator>().controller = PlantParts.Controller(PlantParts.Idle(root, 3f, NutShooterHeads), shoot);
    }

    /// <summary>A cherry, then a pea, from the barrel of its head.</summary>
    public static void BuildDoubleCherry(GameObject root)
    {
        GatlingBody(root, PlantType.DoubleCherry, Double);
    }

    /// <summary>Cherry, pea, cherry, pea, 0.1 s apart.</summary>
    public static void BuildCherryGatling(GameObject root)
    {
        GatlingBody(root, PlantType.CherryGatling, Gatling);
    }

    /// <summary>
    /// A cherry gatling's body: the head is "GatlingPea_head" with its muzzle as first child. Its head
    /// snaps forward at the cherry shots; the peas leave at the second shot times.
    /// </summary>
    private static void GatlingBody(GameObject root, int type, string parts)
    {
        PlantParts.Plant<CherryGatling>(root, type);
        PlantParts.Shadow(root, 1f);
        PlantParts.Part(root, "stem", parts + "stem", 1);
        PlantParts.Part(root, "leaves", parts + "leaves", 2);
        var head = PlantParts.Part(root, "GatlingPea_head", parts + "head", 3);
        PlantParts.Anchor(head, "Shoot", parts + "head", "shoot");
        var shoot = PlantParts.Shoot(root, "GatlingPea_head", nameof(CherryGatling.AnimShoot1), PlantTemplates.Shots(type));
        foreach (float pea in PlantValues.Of(type).shots2!) shoot.Event(pea, nameof(CherryGatling.AnimShoot2));
        root.AddComponent<Animator>().controller = PlantParts.Controller(PlantParts.Idle(root, 3f, "GatlingPea_head"), shoot);
    }

    /// <summary>
    /// The rolling nut: its picture, then the "Shadow" holder (the second child, which the drop grows and
    /// raises so the shadow meets the ground as the nut lands), a small round trigger and a body.
    /// </summary>
    public static void BuildNutBullet(GameObject root)
    {
        var values = ProjectileValues.Of(2);
        root.AddComponent<NutBullet>();
        ProjectileTemplates.Sprite(root, "image", "Bullet/NutBullet/nut", 0f, 0).transform.localScale = new Vector3(values.scale, values.scale, 1f);
        var holder = new GameObject("Shadow");
        holder.transform.SetParent(root.transform, false);
        holder.transform.localPosition = new Vector3(0f, -0.75f, 0f);
        holder.transform.localScale = new Vector3(0.1f, 0.1f, 1f);
        var shadow = ProjectileTemplates.Sprite(holder, "shadow", "Shared/Shadow", 0f, 4);
        shadow.transform.localScale = new Vector3(0.2f, 0.25f, 1f);
        shadow.GetComponent<SpriteRenderer>()!.sortingLayerName = "Default";
        root.AddComponent<CircleCollider2D>().radius = values.radius;
        root.AddComponent<Rigidbody2D>();
    }

    /// <summary>A nut's knock on a walker: a puff of shell dust with chips flying off.</summary>
    public static void BuildNutSplat(GameObject root)
    {
        ProjectileTemplates.Sprite(root, "splat", "Particle/NutSplat/splat", 0f, 0);
        float[] directions = [30f, 120f, 200f, 280f];
        for (int i = 0; i < directions.Length; i++) ProjectileTemplates.Sprite(root, "chip" + i, "Particle/NutSplat/chip", directions[i], 1);
        root.AddComponent<SplatBurst>();
    }
}
