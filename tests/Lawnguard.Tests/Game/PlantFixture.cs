using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>
/// A lawn for plants without the level around it: the game's camera, a board object with its pointer
/// and its projectile and pickup factories, the real plant, projectile and splat templates, a bare
/// sun, and stand-in walkers (a tagged trigger with a body and a <see cref="Zombie"/>). The board's
/// own clock is off, so no sky suns or waves arrive.
/// </summary>
internal sealed class PlantFixture : BoardFixture
{
    private PlantFixture(HeadlessHost host, GameObject board) : base(host, board) { }

    /// <summary>A fresh lawn in play, its first frame run.</summary>
    public static PlantFixture Start() => Start(Boot, (host, board) => new PlantFixture(host, board));

    private static GameObject Boot()
    {
        GameScene.BeginRun();
        Resources.Clear();
        PlantTemplates.Register();
        foreach (var (number, template, preview) in TypeCatalogue.Plants)
        {
            GameAPP.plantTemplates[number] = Resources.Has(template) ? Resources.Load(template) : null;
            if (preview is not null && Resources.Has(preview)) GameAPP.plantPreviewTemplates[number] = Resources.Load(preview);
        }
        GameAPP.bulletTemplates[BulletType.Pea] = Resources.Load(TypeCatalogue.BulletPath(BulletType.Pea));
        GameAPP.bulletTemplates[BulletType.Sun] = Resources.Load(TypeCatalogue.BulletPath(BulletType.Sun));
        GameAPP.particleTemplates[ParticleType.PeaSplat] = Resources.Load(TypeCatalogue.ParticlePath(ParticleType.PeaSplat));
        GameAPP.coinTemplates[0] = Resources.Register("Test/Sun", root => new GameObject("Sun").transform.SetParent(root.transform, false));
        MainCamera();
        new GameObject("SunPosition").transform.position = new Vector3(-8f, 4.6f, 0f);
        return MakeBoard(board =>
        {
            board.AddComponent<CreateBullet>();
            board.AddComponent<CreateCoin>();
        });
    }

    /// <summary>A plant of a type from its real template, stood on a box, listed, with placement's first countdowns; its first frame run.</summary>
    public T Plant<T>(int type, int column, int row) where T : Plant
    {
        var plant = RealPlantOn<T>(type, column, row);
        // As placement would: no shot or sun on the very first frames.
        plant.thePlantAttackCountDown = 1f;
        plant.thePlantProduceCountDown = 5f;
        Host.Step();
        return plant;
    }

    /// <summary>A stand-in walker standing at <paramref name="x"/> on a row's ground line.</summary>
    public Zombie Walker(float x, int row) => StandIn<Zombie>("Walker", x, row);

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
