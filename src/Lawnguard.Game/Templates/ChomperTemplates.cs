using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>
/// The chomper and its hybrids. Each is a stem and leaves with a head that turns about its hinge:
/// the mouth inside, the lower jaw and the upper jaw (or its worn looks), all children of
/// "Chomper_head" so the head sways and lunges as one. Nut-armoured kinds add their shell behind.
/// </summary>
public static class ChomperTemplates
{
    private const string Plain = "Plants/Chomper/parts/";
    private const string Mixer = "Plants/_Mixer/";

    /// <summary>The head container's name; the clips move it and the jaws inside it.</summary>
    public const string Head = "Chomper_head";

    private static readonly (int type, Action<GameObject> build, string? icon)[] Builders =
    [
        (PlantType.Chomper, BuildChomper, "Plants/Chomper/icon"),
        (PlantType.PeaChomper, BuildPeaChomper, Mixer + "PeaChomper/icon"),
        (PlantType.NutChomper, BuildNutChomper, Mixer + "NutChomper/icon"),
        (PlantType.SuperChomper, BuildSuperChomper, Mixer + "SuperChomper/icon"),
        (PlantType.SunChomper, root => Simple<SunChomper>(root, PlantType.SunChomper, Mixer + "SunChomper/parts/"), Mixer + "SunChomper/icon"),
        (PlantType.PotatoChomper, root => Simple<PotatoChomper>(root, PlantType.PotatoChomper, Mixer + "PotatoChomper/parts/"), Mixer + "PotatoChomper/icon"),
        (PlantType.CherryChomper, root => Simple<CherryChomper>(root, PlantType.CherryChomper, Mixer + "CherryChomper/parts/"), Mixer + "CherryChomper/icon"),
    ];

    private static readonly string[] Jaw1 = ["jaw_upper"];

    public static void Register()
    {
        WallTemplates.RegisterPlants(Builders);
        Resources.Register(TypeCatalogue.ParticlePath(ParticleType.PurpleNutDust), BuildNutDust);
        Resources.Register(TypeCatalogue.ParticlePath(ParticleType.Health), BuildHealth);
        Resources.Register(TypeCatalogue.ParticlePath(ParticleType.ZombieBlockSplat), BuildBlockSplat);
        for (int kind = 0; kind < 3; kind++)
        {
            int blockType = kind;
            Resources.Register(TypeCatalogue.BulletPath(BulletType.ZombieBlock1 + kind), root => BuildBlock(root, blockType));
        }
    }

    /// <summary>
    /// A zombie block of a kind (0 to 2): its picture, then the "Shadow" holder (the second child, which
    /// the drop grows and raises so the shadow appears on the ground as the block lands), a small round
    /// trigger and a body.
    /// </summary>
    public static void BuildBlock(GameObject root, int blockType)
    {
        var values = ProjectileValues.Of(4 + blockType);
        root.AddComponent<ZombieBlock>().blockType = blockType;
        var image = new GameObject("image");
        image.transform.SetParent(root.transform, false);
        image.transform.localScale = new Vector3(values.scale, values.scale, 1f);
        var picture = image.AddComponent<SpriteRenderer>();
        picture.sprite = Resources.LoadSprite($"Bullet/ZombieBlock/block{blockType + 1}");
        picture.sortingLayerName = "bullet0";
        var holder = new GameObject("Shadow");
        holder.transform.SetParent(root.transform, false);
        holder.transform.localPosition = new Vector3(0f, -0.75f, 0f);
        holder.transform.localScale = new Vector3(0.1f, 0.1f, 1f);
        var shadow = new GameObject("shadow");
        shadow.transform.SetParent(holder.transform, false);
        shadow.transform.localScale = new Vector3(0.2f, 0.25f, 1f);
        var dark = shadow.AddComponent<SpriteRenderer>();
        dark.sprite = Resources.LoadSprite("Shared/Shadow");
        dark.sortingLayerName = "Default";
        dark.sortingOrder = 4;
        root.AddComponent<CircleCollider2D>().radius = values.radius;
        root.AddComponent<Rigidbody2D>();
    }

    /// <summary>The nut-chomper's crack: a purple-grey puff with shell chips flying off.</summary>
    public static void BuildNutDust(GameObject root) =>
        Effect(root, "Particle/PurpleNutDust/puff", "Particle/PurpleNutDust/chip", [30f, 100f, 160f, 220f, 320f], 0.45f, 2f);

    /// <summary>The healing sparkle: a green glow at the foot and little crosses floating up.</summary>
    public static void BuildHealth(GameObject root) =>
        Effect(root, "Particle/Health/glow", "Particle/Health/plus", [70f, 90f, 110f], 0.7f, 1.6f);

    /// <summary>A zombie block's thud on a walker: a grey-green smear and crumbs.</summary>
    public static void BuildBlockSplat(GameObject root) =>
        Effect(root, "Particle/ZombieBlockSplat/splat", "Particle/ZombieBlockSplat/chunk", [40f, 130f, 200f, 290f], 0.3f, 2.5f);

    /// <summary>A short burst over the lawn: the first part swells and fades, the others fly off along their facings.</summary>
    private static void Effect(GameObject root, string blob, string piece, float[] facings, float lifetime, float speed)
    {
        EffectPart(root, blob, 0f, 0);
        foreach (float facing in facings) EffectPart(root, piece, facing, 1);
        var burst = root.AddComponent<SplatBurst>();
        burst.lifetime = lifetime;
        burst.fleckSpeed = speed;
    }

    private static void EffectPart(GameObject root, string art, float facing, int order)
    {
        var part = new GameObject(art[(art.LastIndexOf('/') + 1)..]);
        part.transform.SetParent(root.transform, false);
        part.transform.localRotation = facing;
        var sprite = part.AddComponent<SpriteRenderer>();
        sprite.sprite = Resources.LoadSprite(art);
        sprite.sortingLayerName = "mower5"; // over every row's plants and walkers, under the interface
        sprite.sortingOrder = order;
    }

    public static void BuildChomper(GameObject root) => Simple<Chomper>(root, PlantType.Chomper, Plain);

    /// <summary>A chomper of the plain build: mouth, lower and upper jaw, and the chomper's clips.</summary>
    public static T Simple<T>(GameObject root, int type, string parts) where T : Chomper, new()
    {
        var plant = PlantParts.Plant<T>(root, type);
        Body(root, parts, "head", [("jaw_upper", parts + "jaw_upper")]);
        Animate(root, Jaw1, Bite(root, Jaw1, 0.6f, ChompEvents), null);
        return plant;
    }

    /// <summary>The pea-chomper spits from its mouth while it chews.</summary>
    public static void BuildPeaChomper(GameObject root)
    {
        const string parts = Mixer + "PeaChomper/parts/";
        PlantParts.Plant<PeaChomper>(root, PlantType.PeaChomper);
        Body(root, parts, "head", [("jaw_upper", parts + "jaw_upper")]);
        Muzzle(root, parts + "head");
        Animate(root, Jaw1, Bite(root, Jaw1, 0.6f, ChompEvents), Shoot(root, Jaw1, nameof(PeaChomper.AnimShoot), PlantTemplates.Shots(PlantType.PeaChomper)[0]));
    }

    /// <summary>The nut-chomper grows from a wall-nut shell ("Wallnut_body"); its upper jaw ("head") is nut-shelled.</summary>
    public static void BuildNutChomper(GameObject root)
    {
        const string parts = Mixer + "NutChomper/parts/";
        var plant = PlantParts.Plant<NutChomper>(root, PlantType.NutChomper);
        plant.isNut = true;
        Back(root, [("Wallnut_body", parts + "back")]);
        Body(root, parts, "mouth", [("head", parts + "head")]);
        string[] jaw = ["head"];
        Animate(root, jaw, Bite(root, jaw, 0.6f, ChompEvents), null);
    }

    /// <summary>
    /// The super-chomper: nut armour behind in three looks, a helmeted upper jaw with its pea gun in
    /// three looks, and a bite that spits from the gun after biting.
    /// </summary>
    public static void BuildSuperChomper(GameObject root)
    {
        const string parts = Mixer + "SuperChomper/parts/";
        PlantParts.Plant<SuperChomper>(root, PlantType.SuperChomper);
        Back(root, [("Chomper_body", parts + "body"), ("Chomper_body1", parts + "body1"), ("Chomper_body2", parts + "body2")]);
        Body(root, parts, "mouth",
            [("Chomper_face_upper", parts + "face"), ("Chomper_face_upper1", parts + "face1"), ("Chomper_face_upper2", parts + "face2")]);
        Muzzle(root, parts + "face");
        string[] faces = ["Chomper_face_upper", "Chomper_face_upper1", "Chomper_face_upper2"];
        var bite = Bite(root, faces, 0.7f, (0.35f, nameof(SuperChomper.BiteEvent)), (PlantTemplates.Shots(PlantType.SuperChomper)[0], nameof(SuperChomper.AnimShoot)));
        Animate(root, faces, bite, null);
    }

    /// <summary>The bite clip's events: the bite at 0.35 s, the chew (or not) at its end.</summary>
    public static readonly (float, string)[] ChompEvents = [(0.35f, nameof(Chomper.BiteEvent)), (0.6f, nameof(Chomper.ToChew))];

    /// <summary>
    /// Shadow, stem, leaves and the head at its hinge: the mouth inside (art <paramref name="mouth"/>), lower jaw and the upper jaws given (the
    /// first one on, any others off, as worn looks). Returns the head.
    /// </summary>
    public static GameObject Body(GameObject root, string parts, string mouth, (string name, string sprite)[] upperJaws)
    {
        PlantParts.Shadow(root, 1f);
        PlantParts.Part(root, "stem", parts + "stem", 1);
        PlantParts.Part(root, "leaves", parts + "leaves", 3);
        var hinge = Resources.LoadSprite(parts + "jaw_lower").PivotFromFoot;
        var head = new GameObject(Head);
        head.transform.SetParent(root.transform, false);
        head.transform.localPosition = new Vector3(hinge, 0f);
        Jaw(head, "mouth", parts + mouth, 4);
        Jaw(head, "jaw_lower", parts + "jaw_lower", 5);
        for (int i = 0; i < upperJaws.Length; i++) Jaw(head, upperJaws[i].name, upperJaws[i].sprite, 6).SetActive(i == 0);
        return head;
    }

    /// <summary>A part of the head, on the hinge it shares with the head.</summary>
    public static GameObject Jaw(GameObject head, string name, string sprite, int order)
    {
        var part = PlantParts.Part(head, name, sprite, order);
        part.transform.localPosition = Vector3.Zero;
        return part;
    }

    /// <summary>Parts on the root behind the head (a nut shell and its worn looks, the first on).</summary>
    public static void Back(GameObject root, (string name, string sprite)[] looks)
    {
        for (int i = 0; i < looks.Length; i++) PlantParts.Part(root, looks[i].name, looks[i].sprite, 2).SetActive(i == 0);
    }

    /// <summary>The muzzle at the named art's "shoot" anchor, on the head's hinge.</summary>
    public static void Muzzle(GameObject root, string sprite)
    {
        var head = root.transform.Find(Head)!.gameObject;
        var at = Resources.LoadSprite(sprite).Anchor("shoot") ?? Vector2.Zero;
        var point = new GameObject("Shoot");
        point.transform.SetParent(head.transform, false);
        point.transform.localPosition = new Vector3(at, 0f);
    }

    /// <summary>
    /// The chomper's state machine: "idle" sways; "bite" fires on the trigger of that name and goes
    /// back on "back" or at its end; "chew" is played by the bite and swallows on "swallow"; "swallow"
    /// ends in "idle"; with a <paramref name="shoot"/> clip, "shoot" plays over the chewing and returns to it.
    /// </summary>
    public static void Animate(GameObject root, string[] uppers, AnimationClip bite, AnimationClip? shoot)
    {
        var c = new AnimatorController().Float("Speed", 1f).Bool("chew").Trigger("bite").Trigger("back").Trigger("swallow")
            .State("idle", Idle(uppers), speedParameter: "Speed")
            .State("bite", bite, speedParameter: "Speed")
            .State("chew", Chew(uppers), speedParameter: "Speed")
            .State("swallow", Swallow(uppers), speedParameter: "Speed");
        if (shoot is not null) c.State("shoot", shoot, speedParameter: "Speed");
        c.Transition("idle", "bite").When("bite")
            .Transition("bite", "idle").When("back")
            .Transition("bite", "idle").AtExitTime(1f)
            .Transition("chew", "swallow").When("swallow")
            .Transition("swallow", "idle").AtExitTime(1f);
        if (shoot is not null) c.Transition("shoot", "swallow").When("swallow").Transition("shoot", "chew").AtExitTime(1f);
        root.AddComponent<Animator>().controller = c;
    }

    /// <summary>The same rotation keys on every upper jaw (its worn looks move as it does).</summary>
    private static AnimationClip Uppers(this AnimationClip clip, string[] uppers, params (float time, float degrees)[] keys)
    {
        foreach (var upper in uppers) clip.Rotation(Head + "/" + upper, keys);
        return clip;
    }
    private const string Lower = Head + "/jaw_lower";

    /// <summary>The head sways about its hinge and the jaws breathe open a little.</summary>
    private static AnimationClip Idle(string[] uppers) =>
        new AnimationClip("idle", 2f, loop: true)
            .Rotation("stem", (0f, 0f), (0.5f, 1.5f), (1.5f, -1.5f), (2f, 0f))
            .Scale("leaves", (0f, 1f, 1f), (1f, 1.05f, 0.96f), (2f, 1f, 1f))
            .Rotation(Head, (0f, 0f), (0.5f, 3f), (1.5f, -3f), (2f, 0f))
            .Uppers(uppers, (0f, 0f), (1f, 5f), (2f, 0f))
            .Rotation(Lower, (0f, 0f), (1f, -4f), (2f, 0f));

    /// <summary>
    /// The bite: the head rears with its mouth wide, lunges forward and snaps shut at 0.35 s, then
    /// settles; the given events are called at their times.
    /// </summary>
    public static AnimationClip Bite(GameObject root, string[] uppers, float length, params (float time, string operation)[] events)
    {
        var (x, y) = HeadRest(root);
        var clip = new AnimationClip("bite", length)
            .Position(Head, (0f, x, y), (0.25f, x - 0.12f, y + 0.05f), (0.35f, x + 0.35f, y - 0.05f), (length, x, y))
            .Uppers(uppers, (0f, 0f), (0.25f, 28f), (0.35f, -12f), (length, 0f))
            .Rotation(Lower, (0f, 0f), (0.25f, -22f), (0.35f, 8f), (length, 0f));
        foreach (var (time, operation) in events) clip.Event(time, operation);
        return clip;
    }

    /// <summary>The mouth shut and working, the head squashing with each chew.</summary>
    private static AnimationClip Chew(string[] uppers) =>
        new AnimationClip("chew", 0.8f, loop: true)
            .Uppers(uppers, (0f, -12f), (0.4f, -3f), (0.8f, -12f))
            .Rotation(Lower, (0f, 8f), (0.4f, 1f), (0.8f, 8f))
            .Scale(Head, (0f, 1f, 1f), (0.4f, 1.07f, 0.94f), (0.8f, 1f, 1f));

    /// <summary>One big gulp, then the mouth opens again.</summary>
    private static AnimationClip Swallow(string[] uppers) =>
        new AnimationClip("swallow", 0.8f)
            .Uppers(uppers, (0f, -12f), (0.5f, -12f), (0.8f, 0f))
            .Rotation(Lower, (0f, 8f), (0.5f, 8f), (0.8f, 0f))
            .Scale(Head, (0f, 1f, 1f), (0.25f, 0.9f, 1.12f), (0.5f, 1.1f, 0.92f), (0.8f, 1f, 1f));

    /// <summary>A spit: the jaws open and the head recoils, snapping forward at 0.25 s; the shot leaves at <paramref name="at"/>.</summary>
    public static AnimationClip Shoot(GameObject root, string[] uppers, string operation, float at)
    {
        var (x, y) = HeadRest(root);
        return new AnimationClip("shoot", 0.5f)
            .Position(Head, (0f, x, y), (0.2f, x - 0.06f, y), (0.25f, x + 0.06f, y), (0.5f, x, y))
            .Uppers(uppers, (0f, -12f), (0.2f, 18f), (0.35f, 0f), (0.5f, -12f))
            .Rotation(Lower, (0f, 8f), (0.2f, -14f), (0.35f, 0f), (0.5f, 8f))
            .Event(at, operation);
    }

    /// <summary>Where the head rests on the stem: position keys are the part's own place, so they start from it.</summary>
    private static (float x, float y) HeadRest(GameObject root)
    {
        var p = root.transform.Find(Head)!.localPosition;
        return (p.X, p.Y);
    }
}
