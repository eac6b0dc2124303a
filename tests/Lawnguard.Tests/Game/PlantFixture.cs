using System.Numerics;
using Lawnguard.Engine;
using Lawnguard.Game;

namespace Lawnguard.Tests.Game;

/// <summary>
/// A lawn for plants without the level around it: the game's camera, a board object with its pointer
/// and its projectile and pickup factories, the real plant, projectile and splat templates, a bare
/// sun, and stand-in walkers (a tagged trigger with a body and a <see cref="Zombie"/>). The board's
/// own clock is off, so no sky suns or waves arrive.
/// </summary>
internal sealed class PlantFixture
{
    private PlantFixture(HeadlessHost host, GameObject board)
    {
        Host = host;
        BoardObject = board;
    }

    public HeadlessHost Host { get; }
    public GameObject BoardObject { get; }
    public Board Board => BoardObject.GetComponent<Board>()!;
    public Mouse Mouse => BoardObject.GetComponent<Mouse>()!;

    /// <summary>A fresh lawn in play, its first frame run.</summary>
    public static PlantFixture Start()
    {
        GameObject? board = null;
        var host = new HeadlessHost(() => board = Boot());
        var lawn = new PlantFixture(host, board!);
        host.Step();
        return lawn;
    }

    private static GameObject Boot()
    {
        GameAPP.ResetStatics();
        Resources.Clear();
        PlantTemplates.Register();
        foreach (var (number, template, preview) in TypeCatalogue.Plants)
        {
            GameAPP.plantTemplates[number] = Resources.Has(template) ? Resources.Load(template) : null;
            if (preview is not null && Resources.Has(preview)) GameAPP.plantPreviewTemplates[number] = Resources.Load(preview);
        }
        GameAPP.bulletTemplates[0] = Resources.Load(TypeCatalogue.Bullets[0].path);
        GameAPP.bulletTemplates[8] = Resources.Load(TypeCatalogue.Bullets[8].path);
        GameAPP.particleTemplates[0] = Resources.Load(TypeCatalogue.Particles[0].path);
        GameAPP.coinTemplates[0] = Resources.Register("Test/Sun", root => new GameObject("Sun").transform.SetParent(root.transform, false));
        MixData.InitMixData();
        BareLawn.MainCamera();
        new GameObject("SunPosition").transform.position = new Vector3(-8f, 4.6f, 0f);
        return BareLawn.Board(board =>
        {
            board.AddComponent<CreateBullet>();
            board.AddComponent<CreateCoin>();
        });
    }

    /// <summary>World point of a box's ground line.</summary>
    public static Vector3 Box(int column, int row) => new(1.35f * column - 4.8f, 2.3f - 1.67f * row, 0f);

    /// <summary>A plant of a type from its real template, stood on a box, listed, with placement's first countdowns; its first frame run.</summary>
    public T Plant<T>(int type, int column, int row) where T : Plant
    {
        var go = EngineObject.Instantiate(GameAPP.plantTemplates[type]!, BoardObject.transform);
        go.transform.position = Box(column, row);
        var plant = go.GetComponent<T>()!;
        plant.board = Board;
        plant.thePlantColumn = column;
        plant.thePlantRow = row;
        // As placement would: no shot or sun on the very first frames.
        plant.thePlantAttackCountDown = 1f;
        plant.thePlantProduceCountDown = 5f;
        Board.plantArray[Array.FindIndex(Board.plantArray, p => p == null)] = go;
        Host.Step();
        return plant;
    }

    /// <summary>A stand-in walker standing at <paramref name="x"/> on a row's ground line.</summary>
    public Zombie Walker(float x, int row)
    {
        var go = new GameObject("Walker") { tag = "Zombie" };
        go.transform.SetParent(BoardObject.transform, false);
        go.transform.position = new Vector3(x, 2.3f - 1.67f * row, 0f);
        var trigger = go.AddComponent<BoxCollider2D>();
        trigger.size = new Vector2(0.6f, 1.8f);
        trigger.offset = new Vector2(0f, 0.9f);
        go.AddComponent<Rigidbody2D>();
        var zombie = go.AddComponent<Zombie>();
        zombie.board = Board;
        zombie.theZombieRow = row;
        Board.zombieArray[Array.FindIndex(Board.zombieArray, z => z == null)] = go;
        return zombie;
    }

    /// <summary>Live projectiles listed on the board.</summary>
    public List<Bullet> Shots() =>
        Board.bulletArray.Where(b => b != null).Select(b => b!.GetComponent<Bullet>()).OfType<Bullet>().ToList();

    /// <summary>Live pickups listed on the board.</summary>
    public int SunCount() => Board.coinArray.Count(c => c != null);

    /// <summary>Live objects under the board with that name.</summary>
    public int Count(string name)
    {
        int n = 0;
        for (int i = 0; i < BoardObject.transform.childCount; i++)
            if (BoardObject.transform.GetChild(i).gameObject is { } go && go.name == name && !go.IsDestroyed) n++;
        return n;
    }
}
