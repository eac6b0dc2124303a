using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>
/// What the lawn fixtures share: a headless host whose boot builds the game's camera and a board
/// object in play with its clock off (no sky suns, no waves), and the plants and stand-in walkers the
/// tests put on it.
/// </summary>
internal abstract class BoardFixture
{
    protected BoardFixture(HeadlessHost host, GameObject board)
    {
        Host = host;
        BoardObject = board;
    }

    public HeadlessHost Host { get; }
    public GameObject BoardObject { get; }
    public Board Board => BoardObject.GetComponent<Board>()!;
    public Mouse Mouse => BoardObject.GetComponent<Mouse>()!;

    /// <summary>A fresh fixture: <paramref name="boot"/> registers what it needs and returns its board; the first frame is run.</summary>
    protected static T Start<T>(Func<GameObject> boot, Func<HeadlessHost, GameObject, T> make, ulong seed = 1) where T : BoardFixture
    {
        GameObject? board = null;
        var host = new HeadlessHost(() => board = boot(), seed);
        var fixture = make(host, board!);
        host.Step();
        return fixture;
    }

    /// <summary>The main camera where the game puts it.</summary>
    protected static void MainCamera()
    {
        var camera = new GameObject("Main Camera") { tag = "MainCamera" };
        camera.transform.localPosition = GameScene.CameraPosition;
        camera.AddComponent<Lawnguard.Engine.Camera>().orthographicSize = Lawnguard.Engine.Camera.ScreenHeight / (2f * LawnGrid.PixelsPerUnit);
    }

    /// <summary>
    /// The board object "Background" with its loop switched off, the pointer, then the factories
    /// <paramref name="factories"/> adds; the status is set to playing.
    /// </summary>
    protected static GameObject MakeBoard(Action<GameObject> factories)
    {
        var board = new GameObject("Background") { tag = "Background" };
        GameAPP.board = board;
        board.AddComponent<Lawnguard.Game.Lawn.Board>().enabled = false;
        board.AddComponent<Mouse>();
        factories(board);
        GameAPP.theGameStatus = GameStatus.Playing;
        return board;
    }

    /// <summary>World point of a box's ground line.</summary>
    public static Vector3 Box(int column, int row) => new(LawnGrid.BoxX(column), LawnGrid.BoxY(row), 0f);

    /// <summary>A plant of a type from its real template, <paramref name="lift"/> above a box's ground line and listed on the board.</summary>
    protected T RealPlantOn<T>(int type, int column, int row, float lift = 0f) where T : Plant
    {
        var go = EngineObject.Instantiate(GameAPP.plantTemplates[type]!, BoardObject.transform);
        go.transform.position = Box(column, row) + new Vector3(0f, lift, 0f);
        var plant = go.GetComponent<T>()!;
        plant.board = Board;
        plant.thePlantColumn = column;
        plant.thePlantRow = row;
        Board.plantArray[Array.FindIndex(Board.plantArray, p => p == null)] = go;
        return plant;
    }

    /// <summary>A stand-in walker of component <typeparamref name="T"/>: a tagged trigger with a body at <paramref name="x"/> on a row, listed.</summary>
    public T StandIn<T>(string name, float x, int row) where T : Zombie, new()
    {
        var go = new GameObject(name) { tag = "Zombie" };
        go.transform.SetParent(BoardObject.transform, false);
        go.transform.position = new Vector3(x, LawnGrid.BoxY(row), 0f);
        var trigger = go.AddComponent<BoxCollider2D>();
        trigger.size = new Vector2(0.6f, 1.8f);
        trigger.offset = new Vector2(0f, 0.9f);
        go.AddComponent<Rigidbody2D>();
        var zombie = go.AddComponent<T>();
        zombie.board = Board;
        zombie.theZombieRow = row;
        Board.zombieArray[Array.FindIndex(Board.zombieArray, z => z == null)] = go;
        return zombie;
    }
}
