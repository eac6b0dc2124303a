using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>
/// A lawn without the level around it: the game's camera, the upper canvas, the sun counter and a board
/// object with its pointer and factories. Every plant type is a plain plant with a shadow, a part, a
/// sub-part and a sub-sub-part, so placement, fusion and layering can be read without plant behaviour.
/// The board's own clock is off: no sky suns or waves arrive unless a test asks.
/// </summary>
internal sealed class LawnFixture : BoardFixture
{
    public const int BodyOrder = 10, HeadOrder = 20, EyeOrder = 30;

    public static readonly Vector3 SunCounter = new(-8f, 4.6f, 0f);

    private LawnFixture(HeadlessHost host, GameObject board) : base(host, board) { }

    public CreatePlant Plants => BoardObject.GetComponent<CreatePlant>()!;
    public CreateCoin Coins => BoardObject.GetComponent<CreateCoin>()!;
    public CreateMower Mowers => BoardObject.GetComponent<CreateMower>()!;
    public CreateBullet Bullets => BoardObject.GetComponent<CreateBullet>()!;

    /// <summary>A fresh lawn in play (status 0), its first frame run.</summary>
    public static LawnFixture Start() => Start(Boot, (host, board) => new LawnFixture(host, board));

    private static GameObject Boot()
    {
        GameScene.BeginRun();
        Resources.Clear();
        LawnTemplates.Register();
        RegisterPlainPlants();
        GameAPP.coinTemplates[0] = Resources.Load(LawnTemplates.SunPath);
        GameAPP.bulletTemplates[BulletType.Pea] = Resources.Register("Test/Pea", BuildPea);
        MainCamera();
        var up = GameObject.CreateUI("CanvasUp");
        up.AddComponent<Canvas>().sortingLayerName = "up";
        GameAPP.canvasUp = up;
        new GameObject("SunPosition").transform.position = SunCounter;
        return MakeBoard(board =>
        {
            board.AddComponent<CreatePlant>();
            board.AddComponent<CreateBullet>();
            board.AddComponent<CreateCoin>();
            board.AddComponent<CreateMower>();
        });
    }

    private static void RegisterPlainPlants()
    {
        foreach (var (number, _, _) in TypeCatalogue.Plants)
        {
            int type = number;
            GameAPP.plantTemplates[type] = Resources.Register($"Test/Plant{type}", root => BuildPlant(root, type));
            GameAPP.plantPreviewTemplates[type] = Resources.Register($"Test/Preview{type}", root =>
            {
                root.tag = "Preview";
                root.AddComponent<SpriteRenderer>().sortingOrder = 5;
            });
        }
    }

    private static void BuildPlant(GameObject root, int type)
    {
        root.tag = "Plant";
        var plant = root.AddComponent<Plant>();
        plant.thePlantType = type;
        plant.thePlantAttackInterval = 1.4f;
        var shadow = Child(root.transform, "Shadow", new Vector3(0.1f, -0.4f, 0f));
        shadow.AddComponent<SpriteRenderer>().sortingOrder = 1;
        var body = Child(root.transform, "Body", Vector3.Zero);
        body.AddComponent<SpriteRenderer>().sortingOrder = BodyOrder;
        var head = Child(body.transform, "Head", new Vector3(0f, 0.5f, 0f));
        head.AddComponent<SpriteRenderer>().sortingOrder = HeadOrder;
        Child(head.transform, "Eye", Vector3.Zero).AddComponent<SpriteRenderer>().sortingOrder = EyeOrder;
    }

    /// <summary>A still projectile: its own sprite (order 2), a "Shadow" (order 1) and a "Glint" part (order 3).</summary>
    private static void BuildPea(GameObject root)
    {
        root.AddComponent<SpriteRenderer>().sortingOrder = 2;
        Child(root.transform, "Shadow", new Vector3(0f, -0.5f, 0f)).AddComponent<SpriteRenderer>().sortingOrder = 1;
        Child(root.transform, "Glint", Vector3.Zero).AddComponent<SpriteRenderer>().sortingOrder = 3;
        root.AddComponent<Bullet>();
    }

    private static GameObject Child(Transform parent, string name, Vector3 at)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = at;
        return go;
    }

    /// <summary>Top-left design pixels at the middle of a lawn box, as the pointer mapping reads them.</summary>
    public static Vector2 BoxPoint(int column, int row) => LawnGrid.BoxCentre(row, column);

    /// <summary>Moves the pointer over a box and runs a frame, so the pointer's cell is that box.</summary>
    public void PointAt(int column, int row)
    {
        var p = BoxPoint(column, row);
        Host.Move(p.X, p.Y);
    }

    /// <summary>Presses and releases a button where the pointer is (two frames).</summary>
    public void ClickHere(int button = 0)
    {
        Host.Press(button);
        Host.Release(button);
    }

    /// <summary>The shovel or glove in a box of its own on the upper canvas, 90 pixels square; started.</summary>
    public ShovelMgr Tool(string name)
    {
        var home = GameObject.CreateUI(name + "Bank", GameAPP.canvasUp!.transform);
        home.rectTransform!.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(100, 100), new Vector2(-700, 470));
        var go = GameObject.CreateUI(name, home.transform);
        go.rectTransform!.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(90, 90), Vector2.Zero);
        go.AddComponent<BoxCollider2D>().size = new Vector2(90, 90);
        var tool = go.AddComponent<ShovelMgr>();
        tool.isGlove = name == "Glove";
        // The cover belongs to the box, as in the level's interface.
        var cover = GameObject.CreateUI("Cover", home.transform);
        cover.rectTransform!.SetAnchor(new Vector2(0.5f, 0.5f), new Vector2(90, 90), Vector2.Zero);
        if (tool.isGlove) tool.r = cover.rectTransform;
        Host.Step();
        return tool;
    }

    /// <summary>What a plant does when the glove lifts it: it goes on the pointer as a glove preview.</summary>
    public void Lift(GameObject plant)
    {
        Mouse.thePlantOnGlove = plant;
        Mouse.theCardTypeOnMouse = plant.GetComponent<Plant>()!.thePlantType;
        Mouse.CreatePlantOnMouseByGlove(Mouse.theCardTypeOnMouse);
    }

    /// <summary>The plants listed on the board, in slot order, up to the first empty slot.</summary>
    public List<Plant> Listed() =>
        Board.plantArray.TakeWhile(p => p is not null).Select(p => p!.GetComponent<Plant>()!).ToList();

    /// <summary>The plant now listed on a box, or null.</summary>
    public Plant? On(int column, int row) => Listed().FirstOrDefault(p => p.thePlantColumn == column && p.thePlantRow == row);

    /// <summary>Live suns under the board.</summary>
    public List<Coin> Suns() => BoardObject.GetComponentsInChildren<Coin>().Where(c => c.gameObject.activeInHierarchy && !c.gameObject.IsDestroyed).ToList();
}
