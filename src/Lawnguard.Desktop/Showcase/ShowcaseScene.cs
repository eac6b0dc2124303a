using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Desktop.Showcase;

/// <summary>
/// The scene shown until the game's own screens boot: the lawn, plants on different sorting layers,
/// a lit plant beside its unlit twin, a half-transparent one, a turned and enlarged one, and two
/// of the game's titles.
/// </summary>
public static class ShowcaseScene
{
    /// <summary>The camera's half-height: 128 px art units land at 128·6/7 px, so the lawn fills the frame.</summary>
    public const float OrthographicSize = 1080f / (2f * 128f * 6f / 7f);

    /// <summary>Where the lit plant and its unlit twin stand (world units, at their feet).</summary>
    public static readonly Vector2 LitFoot = new(1.2f, -0.4f), TwinFoot = new(-1.2f, -0.4f);

    /// <summary>Where the plant that must cover its neighbour on the row behind stands.</summary>
    public static readonly Vector2 FrontFoot = new(-3.4f, 1.0f);

    /// <summary>How far above the feet the plant's face is, in world units.</summary>
    public const float FaceHeight = 1.0f;

    const string Icon = "Plants/PeaShooter/icon";

    public static void Build()
    {
        GameLayers.Register();
        var camera = new GameObject("Main Camera") { tag = "MainCamera" }.AddComponent<Camera>();
        camera.orthographicSize = OrthographicSize;
        camera.backgroundColor = Color.FromHex("#5fa83e");
        Place("Lawn", "Board/Background/lawn", Vector2.Zero, "Default", 0);

        Place("Twin", Icon, TwinFoot, "plant2", 0);
        Place("Lit", Icon, LitFoot, "plant2", 0).material.SetFloat(Material.Brightness, 2.5f);
        Place("Ghost", "Plants/SunFlower/icon", new Vector2(3.6f, -0.4f), "plant2", 0).material.SetFloat(Material.Transparent, 0.5f);

        SpriteRenderer big = Place("Turned", "Plants/GatlingPea/icon", new Vector2(-4.2f, -2.6f), "plant4", 0);
        big.transform.localRotation = 25f;
        big.transform.localScale = new Vector3(1.4f, 1.4f, 1f);

        // Layer order: the row behind draws first whatever the order numbers say.
        Place("Back", "Plants/SunFlower/icon", new Vector2(-3.9f, 1.4f), "plant1", 100);
        Place("Front", "Plants/DoublePea/icon", FrontFoot, "zombie1", -100);

        Transform canvas = GameObject.CreateUI("Canvas").AddComponent<Canvas>().transform;
        Title(canvas, "Adventure", "冒险模式：第1关", TitlePositions[0], outline: false);
        Title(canvas, "Challenge", "十旗挑战：随机植物VS随机僵尸", TitlePositions[1], outline: true);
    }

    /// <summary>Where the titles' panels stand: design pixels from the top centre, y up.</summary>
    public static readonly Vector2[] TitlePositions = [new(0, -110), new(0, -220)];

    // A parchment strip with dark text, or white text outlined in dark brown.
    static void Title(Transform canvas, string name, string text, Vector2 fromTopCentre, bool outline)
    {
        GameObject plate = GameObject.CreateUI(name, canvas);
        plate.rectTransform!.SetAnchor(new Vector2(0.5f, 1f), new Vector2(1000, 80), fromTopCentre);
        plate.AddComponent<Image>().sprite = Resources.LoadSprite("UI/InGame/tip_plate");
        GameObject label = GameObject.CreateUI(name + "Text", plate.transform);
        label.rectTransform!.Stretch();
        Text t = label.AddComponent<Text>();
        t.text = text;
        t.fontSize = 44f;
        t.alignment = TextAnchor.MiddleCenter;
        t.color = outline ? Color.white : Color.FromHex("#3b2410");
        t.outline = outline;
        t.outlineColor = Color.FromHex("#3b2410");
    }

    static SpriteRenderer Place(string name, string sprite, Vector2 at, string layer, int order)
    {
        var renderer = new GameObject(name).AddComponent<SpriteRenderer>();
        renderer.sprite = Resources.LoadSprite(sprite);
        renderer.sortingLayerName = layer;
        renderer.sortingOrder = order;
        renderer.transform.localPosition = new Vector3(at, 0f);
        return renderer;
    }
}
