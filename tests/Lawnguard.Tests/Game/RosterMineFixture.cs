using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

/// <summary>The plant lawn with the bombs, mines, their blasts, effects and the potato shot loaded, and a real sun pickup.</summary>
internal static class RosterMineFixture
{
    public static PlantFixture Start()
    {
        var lawn = PlantFixture.Start();
        MineTemplates.Register();
        foreach (var (number, template, _) in TypeCatalogue.Plants)
            if (Resources.Has(template)) GameAPP.plantTemplates[number] = Resources.Load(template);
        foreach (var (number, path) in TypeCatalogue.Particles)
            if (Resources.Has(path)) GameAPP.particleTemplates[number] = Resources.Load(path);
        GameAPP.bulletTemplates[BulletType.Potato] = Resources.Load(TypeCatalogue.Bullets[BulletType.Potato].path);
        return lawn;
    }

    /// <summary>A stand-in walker with its own health, so a blast's damage reads off directly.</summary>
    public static Zombie Walker(this PlantFixture lawn, float x, int row, float health)
    {
        var zombie = lawn.Walker(x, row);
        zombie.theHealth = health;
        return zombie;
    }

    /// <summary>A plain listed plant of a type number with a trigger on its box, for blasts to find.</summary>
    public static Plant PlainPlant(this PlantFixture lawn, int type, int column, int row, int health, int maxHealth)
    {
        var go = new GameObject("Plain") { tag = "Plant" };
        go.transform.SetParent(lawn.BoardObject.transform, false);
        go.transform.position = PlantFixture.Box(column, row);
        var trigger = go.AddComponent<BoxCollider2D>();
        trigger.size = new System.Numerics.Vector2(0.8f, 1f);
        trigger.offset = new System.Numerics.Vector2(0f, 0.5f);
        var plant = go.AddComponent<Plant>();
        (plant.thePlantType, plant.thePlantColumn, plant.thePlantRow) = (type, column, row);
        (plant.thePlantHealth, plant.thePlantMaxHealth, plant.board) = (health, maxHealth, lawn.Board);
        lawn.Board.plantArray[Array.FindIndex(lawn.Board.plantArray, p => p == null)] = go;
        return plant;
    }

    /// <summary>A blast cloud of a particle number at a point, in a row; it goes off on the next frame.</summary>
    public static BombCherry Cloud(this PlantFixture lawn, int particle, System.Numerics.Vector3 at, int row, int bombType)
    {
        var blast = EngineObject.Instantiate(GameAPP.particleTemplates[particle]!, at, lawn.BoardObject.transform).GetComponent<BombCherry>()!;
        (blast.bombRow, blast.bombType) = (row, bombType);
        return blast;
    }

    /// <summary>True while the walker is still listed on the board (not burnt to ash or removed).</summary>
    public static bool Listed(this PlantFixture lawn, Zombie walker) => lawn.Board.zombieArray.Contains(walker.gameObject);

    /// <summary>A mine whose rise is due on the next frame, run until it is armed.</summary>
    public static T Armed<T>(this PlantFixture lawn, int type, int column, int row) where T : PotatoMine
    {
        var mine = lawn.Plant<T>(type, column, row);
        mine.riseCountDown = 0.001f;
        for (int i = 0; i < 120 && !mine.isAready; i++) lawn.Host.Step();
        return mine;
    }
}
