using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>
/// A lawn for walkers without the level around it: the game's camera, a board object with its pointer,
/// zombie and projectile factories, the real walker, plant and pea templates and damage-stage sprites,
/// a plain plant to bite and a stand-in award. The board's own clock is off, so no waves or suns arrive.
/// </summary>
internal sealed class WalkerFixture : BoardFixture
{
    private WalkerFixture(HeadlessHost host, GameObject board) : base(host, board) { }
    public CreateZombie Factory => BoardObject.GetComponent<CreateZombie>()!;

    /// <summary>A fresh lawn in play, its first frame run.</summary>
    public static WalkerFixture Start(ulong seed = 1) => Start(Boot, (host, board) => new WalkerFixture(host, board), seed);

    private static GameObject Boot()
    {
        GameScene.BeginRun();
        Resources.Clear();
        ZombieTemplates.Register();
        PlantTemplates.Register();
        Resources.Register(PrizeMgr.TrophyPath, root => root.AddComponent<SpriteRenderer>());
        TypeCatalogue.LoadZombie();
        TypeCatalogue.LoadSprite();
        GameAPP.plantTemplates[PlantType.PeaShooter] = Resources.Load(TypeCatalogue.Plants[0].template);
        GameAPP.bulletTemplates[BulletType.Pea] = Resources.Load(TypeCatalogue.BulletPath(BulletType.Pea));
        MainCamera();
        return MakeBoard(board =>
        {
            board.AddComponent<CreateZombie>();
            board.AddComponent<CreateBullet>();
        });
    }

    /// <summary>A walker of <paramref name="type"/> on <paramref name="row"/> with its shadow at <paramref name="x"/>, walking at speed 1.</summary>
    public Zombie Walker(int type = ZombieType.Normal, int row = 2, float x = 3f)
    {
        var zombie = Factory.SetZombie(0, row, type, x)!.GetComponent<Zombie>()!;
        zombie.theSpeed = 1f;
        zombie.GetComponent<Animator>()!.Play("walk");
        return zombie;
    }

    /// <summary>A plain plant standing on a box, with a trigger the walkers bump into.</summary>
    public Plant PlantAt(int column, int row, int health = 300)
    {
        var go = new GameObject("Plant") { tag = "Plant" };
        go.transform.SetParent(BoardObject.transform, false);
        go.transform.position = new Vector3(LawnGrid.BoxX(column), LawnGrid.BoxY(row) + 0.3f, 0f);
        go.AddComponent<BoxCollider2D>().size = new Vector2(0.8f, 1f);
        var plant = go.AddComponent<Plant>();
        plant.thePlantColumn = column;
        plant.thePlantRow = row;
        plant.thePlantHealth = plant.thePlantMaxHealth = health;
        plant.board = Board;
        return plant;
    }

    /// <summary>A plant of <paramref name="type"/> from its real template on a box, listed on the board.</summary>
    public Plant RealPlant(int type, int column, int row) => RealPlantOn<Plant>(type, column, row, lift: 0.3f);

    /// <summary>Runs frames until <paramref name="done"/> holds; fails after <paramref name="seconds"/> of game time.</summary>
    public void StepUntil(Func<bool> done, float seconds = 10f)
    {
        for (int i = 0; i < seconds * 60 && !done(); i++) Host.Step();
        if (!done()) throw new Xunit.Sdk.XunitException($"not reached within {seconds} s");
    }

    /// <summary>Runs frames for <paramref name="seconds"/> of game time.</summary>
    public void Run(float seconds) => Host.Step((int)MathF.Round(seconds * 60));

    /// <summary>The walker's current animation state.</summary>
    public static string State(Zombie z) => z.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo().name;

    /// <summary>The x of the walker's shadow (its feet).</summary>
    public static float FootX(Zombie z) => z.transform.Find("Shadow")!.position.X;
}
