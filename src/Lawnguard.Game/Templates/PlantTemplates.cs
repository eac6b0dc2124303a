using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>
/// The shooting plants and sun producers: pea shooter, double shooter, gatling pea, sunflower, twin
/// flower and pea-sunflower, each with the preview that follows the pointer while it is held.
/// </summary>
public static class PlantTemplates
{
    private const string Pea = "Plants/PeaShooter/parts/";
    private const string Double = "Plants/DoublePea/parts/";
    private const string Gatling = "Plants/GatlingPea/parts/";
    private const string Sun = "Plants/SunFlower/parts/";
    private const string Twin = "Plants/TwinFlower/parts/";
    private const string PeaSun = "Plants/_Mixer/PeaSunFlower/parts/";

    /// <summary>The plant builders by type number.</summary>
    private static readonly (int type, Action<GameObject> build, string icon)[] Builders =
    [
        (PlantType.PeaShooter, BuildPeaShooter, "Plants/PeaShooter/icon"),
        (PlantType.SunFlower, BuildSunFlower, "Plants/SunFlower/icon"),
        (PlantType.DoubleShooter, BuildDoubleShooter, "Plants/DoublePea/icon"),
        (PlantType.GatlingPea, BuildGatlingPea, "Plants/GatlingPea/icon"),
        (PlantType.TwinFlower, BuildTwinFlower, "Plants/TwinFlower/icon"),
        (PlantType.PeaSunFlower, BuildPeaSunFlower, "Plants/_Mixer/PeaSunFlower/icon"),
    ];

    /// <summary>Registers the plants, their previews and the projectiles and splats they make.</summary>
    public static void Register()
    {
        foreach (var (type, build, icon) in Builders)
        {
            var (_, template, preview) = Array.Find(TypeCatalogue.Plants, p => p.number == type);
            Resources.Register(template, build);
            if (preview is not null) Resources.Register(preview, root => BuildPreview(root, icon));
        }
        ProjectileTemplates.Register();
    }

    public static void BuildPeaShooter(GameObject root)
    {
        PlantParts.Plant<PeaShooter>(root, PlantType.PeaShooter);
        PeaBody(root, Pea, "Shoot");
        Animate(root, PlantParts.Shoot(root, "head", nameof(PeaShooter.AnimShoot), Shots(PlantType.PeaShooter)));
    }

    /// <summary>Two peas a shot: the pea shooter's behaviour with a second shooting frame.</summary>
    public static void BuildDoubleShooter(GameObject root)
    {
        PlantParts.Plant<PeaShooter>(root, PlantType.DoubleShooter);
        PeaBody(root, Double, "Shoot");
        Animate(root, PlantParts.Shoot(root, "head", nameof(PeaShooter.AnimShoot), Shots(PlantType.DoubleShooter)));
    }

    public static void BuildGatlingPea(GameObject root)
    {
        PlantParts.Plant<GatlingPea>(root, PlantType.GatlingPea);
        PlantParts.Shadow(root, 1f);
        PlantParts.Part(root, "stem", Gatling + "stem", 1);
        PlantParts.Part(root, "leaves", Gatling + "leaves", 2);
        var head = PlantParts.Part(root, "GatlingPea_head", Gatling + "head", 3);
        PlantParts.Anchor(head, "Shoot", Gatling + "head", "shoot");
        var shoot = PlantParts.Shoot(root, "GatlingPea_head", nameof(GatlingPea.AnimShoot), Shots(PlantType.GatlingPea));
        root.AddComponent<Animator>().controller = PlantParts.Controller(PlantParts.Idle(root, 3f, "GatlingPea_head"), shoot);
    }

    public static void BuildSunFlower(GameObject root)
    {
        PlantParts.Plant<SunFlower>(root, PlantType.SunFlower);
        FlowerBody(root, Sun, "head");
        root.AddComponent<Animator>().controller = PlantParts.Controller(PlantParts.Idle(root, 4f, "head"), null);
    }

    public static void BuildTwinFlower(GameObject root)
    {
        PlantParts.Plant<TwinFlower>(root, PlantType.TwinFlower);
        FlowerBody(root, Twin, "head", "head2");
        root.AddComponent<Animator>().controller = PlantParts.Controller(PlantParts.Idle(root, 4f, "head", "head2"), null);
    }

    public static void BuildPeaSunFlower(GameObject root)
    {
        PlantParts.Plant<PeaSunFlower>(root, PlantType.PeaSunFlower);
        PeaBody(root, PeaSun, "Shoot", headOrder: 4);
        PlantParts.Overlay(root, root.transform.Find("head")!.gameObject, "Petals", PeaSun + "petals", 3, PetalsIdle(), PetalsFlare());
        Animate(root, PlantParts.Shoot(root, "head", nameof(PeaSunFlower.AnimShoot), Shots(PlantType.PeaSunFlower)));
    }

    // The crown rocks and breathes behind the face, and flares out as the sun shot leaves at 0.25 s.
    private static AnimationClip PetalsIdle() => new AnimationClip("idle", 6f, loop: true)
        .Rotation("", (0f, 0f), (1.5f, 8f), (3f, 0f), (4.5f, -8f), (6f, 0f))
        .Scale("", (0f, 1f, 1f), (1.5f, 1.04f, 1.04f), (3f, 1f, 1f), (4.5f, 1.04f, 1.04f), (6f, 1f, 1f));

    private static AnimationClip PetalsFlare() => new AnimationClip("shoot", 0.5f)
        .Rotation("", (0f, 0f), (0.25f, -14f), (0.5f, 0f))
        .Scale("", (0f, 1f, 1f), (0.15f, 0.94f, 0.94f), (0.25f, 1.2f, 1.2f), (0.5f, 1f, 1f));

    /// <summary>
    /// What follows the pointer while the plant is held: the seed's picture, its foot 0.7 below the
    /// pointer so that the copy the pointer parks 0.7 above a box stands on that box.
    /// </summary>
    public static void BuildPreview(GameObject root, string icon)
    {
        root.tag = "Preview";
        var image = new GameObject("Image");
        image.transform.SetParent(root.transform, false);
        image.transform.localPosition = new Vector3(0f, -0.7f, 0f);
        var sprite = image.AddComponent<SpriteRenderer>();
        sprite.sprite = Resources.LoadSprite(icon);
        sprite.sortingLayerName = "up";
    }

    /// <summary>Shadow, stem, leaves and a head with its muzzle; a head over an overlay part draws higher.</summary>
    internal static void PeaBody(GameObject root, string parts, string muzzle, int headOrder = 3)
    {
        PlantParts.Shadow(root, 1f);
        PlantParts.Part(root, "stem", parts + "stem", 1);
        PlantParts.Part(root, "leaves", parts + "leaves", 2);
        var head = PlantParts.Part(root, "head", parts + "head", headOrder);
        PlantParts.Anchor(head, muzzle, parts + "head", "shoot");
    }

    private static void FlowerBody(GameObject root, string parts, params string[] heads)
    {
        PlantParts.Shadow(root, 1f);
        PlantParts.Part(root, "stem", parts + "stem", 1);
        PlantParts.Part(root, "leaves", parts + "leaves", 2);
        for (int i = 0; i < heads.Length; i++) PlantParts.Part(root, heads[i], parts + heads[i], 3 + i);
    }

    /// <summary>When in its "shoot" clip the plant fires, from its values.</summary>
    internal static float[] Shots(int type) => PlantValues.Of(type).shots!;

    internal static void Animate(GameObject root, AnimationClip shoot) =>
        root.AddComponent<Animator>().controller = PlantParts.Controller(PlantParts.Idle(root, 3f, "head"), shoot);
}
