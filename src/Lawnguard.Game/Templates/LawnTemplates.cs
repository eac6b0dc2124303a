using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Templates;

/// <summary>The lawn's own pieces: the sun pickup, the bucket, the lawn mower, the short messages over it and the failed-save notice.</summary>
public static class LawnTemplates
{
    /// <summary>The sun pickup's resource path (pickup type 0).</summary>
    public const string SunPath = "Items/Sun/Sun";

    /// <summary>The locked-fusion message's words.</summary>
    public static string LockedText => Texts.Get("lawn.fusion_locked");

    /// <summary>The locked-fusion message's second line, which names what opens the fusion.</summary>
    public const string LockedHintName = "Hint";

    /// <summary>The failed-save notice's words: the progress is not saved, the next save tries again.</summary>
    public static string SaveFailedText => Texts.Get("lawn.save_failed");

    public static void Register()
    {
        Resources.Register(SunPath, BuildSun);
        Resources.Register(BucketNutZ.BucketPath, BuildBucket);
        Resources.Register(CreateMower.MowerPath, BuildMower);
        Resources.RegisterUI(CreatePlant.LockedMessagePath, BuildLockedMessage);
        Resources.RegisterUI(SaveInfo.SaveFailedPath, BuildSaveFailedNotice);
        Resources.RegisterUI(Advanture_Btn.LockedMessagePath, BuildMarkedMessage);
        Resources.RegisterUI(OpenUrl.NoPageMessagePath, BuildMarkedMessage);
    }

    /// <summary>A sun above the lawn: a slowly turning glow behind a softly pulsing disc.</summary>
    public static void BuildSun(GameObject root)
    {
        Part(root, "Glow", "Items/Sun/glow", Vector2.Zero, "up", 0);
        Part(root, "Sun", "Items/Sun/sun", Vector2.Zero, "up", 1).transform.localScale = new Vector3(0.9f, 0.9f, 1f);
        root.AddComponent<Animator>().controller = sunShine ??= SunShine();
    }

    // Every sun shines alike: one controller for all of them, as the walkers share theirs, not a clip a sun.
    private static AnimatorController? sunShine;

    private static AnimatorController SunShine() => new AnimatorController().State("shine", new AnimationClip("shine", 6f, loop: true)
        .Rotation("Glow", (0f, 0f), (3f, -180f), (6f, -360f))
        .Scale("Sun", (0f, 0.9f, 0.9f), (1.5f, 0.96f, 0.96f), (3f, 0.9f, 0.9f), (4.5f, 0.96f, 0.96f), (6f, 0.9f, 0.9f)));

    /// <summary>The dropped bucket: drawn over the lawn like a sun, with a box the pointer clicks.</summary>
    public static void BuildBucket(GameObject root)
    {
        var sprite = root.AddComponent<SpriteRenderer>();
        sprite.sprite = Resources.LoadSprite("Items/Bucket/bucket");
        sprite.sortingLayerName = "up";
        root.AddComponent<BoxCollider2D>().size = new Vector2(0.8f, 0.8f);
        root.AddComponent<Bucket>();
    }

    /// <summary>Where the mower's wheels touch the ground, above the point the factory parks it at.</summary>
    private static readonly Vector2 MowerFoot = new(0f, 0.35f);

    /// <summary>A lawn mower facing right: shadow, wheels and body, a trigger over its blades, a body to drive it.</summary>
    public static void BuildMower(GameObject root)
    {
        Part(root, "Shadow", "Shared/Shadow", MowerFoot, "Default", 10).transform.localScale = new Vector3(1.1f, 1f, 1f);
        PartFromFoot(root, "WheelBack", "Mower/lawn/parts/wheel_back", 1);
        PartFromFoot(root, "Body", "Mower/lawn/parts/body", 2);
        PartFromFoot(root, "WheelFront", "Mower/lawn/parts/wheel_front", 3);
        var trigger = root.AddComponent<BoxCollider2D>();
        trigger.size = new Vector2(1.1f, 0.7f);
        trigger.offset = MowerFoot + new Vector2(0f, 0.35f);
        root.AddComponent<Rigidbody2D>();
        root.AddComponent<Animator>().controller = MowerController();
    }

    private static AnimatorController MowerController()
    {
        var rest = new AnimationClip("rest", 1f, loop: true);
        var run = new AnimationClip("run", 0.3f, loop: true)
            .Rotation("WheelBack", (0f, 0f), (0.3f, -360f))
            .Rotation("WheelFront", (0f, 0f), (0.3f, -360f))
            .Rotation("Body", (0f, 0f), (0.075f, 1.5f), (0.15f, 0f), (0.225f, -1.5f), (0.3f, 0f));
        var controller = new AnimatorController().Bool("isMoving").State("rest", rest).State("run", run);
        controller.Transition("rest", "run").When("isMoving", true);
        return controller;
    }

    /// <summary>
    /// The message shown when a fusion is still locked: in the tips' place under the lawn's rows, over
    /// whatever tip is there, with the challenge that unlocks it beside the words.
    /// </summary>
    public static void BuildLockedMessage(GameObject root)
    {
        var plate = BuildMessage(root, LockedText, TipTemplates.SlotCentre, TipTemplates.SlotSize, 26).transform.Find("Plate")!;
        if (plate.Find("Text")?.gameObject.rectTransform is { } text)
        {
            text.anchoredPosition = new Vector2(-255, 0);
            text.sizeDelta = new Vector2(250, 44);
        }
        UiKit.Label(plate, LockedHintName, "", 24, new Vector2(135, 0), new Vector2(510, 44), onWood: true);
    }

    /// <summary>A message over a menu whose words its caller writes: why a locked level or a page button opened nothing.</summary>
    public static void BuildMarkedMessage(GameObject root) => BuildMessage(root, "", new Vector2(0, -330));

    /// <summary>The message shown when the start button is pressed with no card chosen; above the choosing panel.</summary>
    public static void BuildNoCardMessage(GameObject root) => BuildMessage(root, StartGameBtn.NoCardText, new Vector2(0, 200));

    /// <summary>The notice over the level menu when the progress could not be saved; it stays longer.</summary>
    public static void BuildSaveFailedNotice(GameObject root) => BuildMessage(root, SaveFailedText, Vector2.Zero).holdTime = 5f;

    private static TimedMessage BuildMessage(GameObject root, string text, Vector2 at, Vector2? size = null, float fontSize = 40)
    {
        var box = size ?? new Vector2(700, 90);
        root.rectTransform!.SetAnchor(new Vector2(0.5f, 0.5f), box, at);
        root.AddComponent<PanelMark>();
        var plate = UiKit.Picture(root.transform, "Plate", "UI/InGame/tip_plate", Vector2.Zero, box);
        plate.raycastTarget = false;
        UiKit.Label(plate.transform, "Text", text, fontSize, Vector2.Zero, box - new Vector2(40, 10), onWood: true);
        return root.AddComponent<TimedMessage>();
    }

    private static GameObject PartFromFoot(GameObject root, string name, string sprite, int order)
    {
        var art = Resources.LoadSprite(sprite);
        return Part(root, name, sprite, MowerFoot + art.PivotFromFoot, "Default", order);
    }

    private static GameObject Part(GameObject root, string name, string sprite, Vector2 at, string layer, int order)
    {
        var part = new GameObject(name);
        part.transform.SetParent(root.transform, false);
        part.transform.localPosition = new Vector3(at, 0f);
        var renderer = part.AddComponent<SpriteRenderer>();
        renderer.sprite = Resources.LoadSprite(sprite);
        renderer.sortingLayerName = layer;
        renderer.sortingOrder = order;
        return part;
    }
}
