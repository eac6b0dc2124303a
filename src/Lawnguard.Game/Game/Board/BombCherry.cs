using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn;

/// <summary>
/// A blast cloud. On its first frame it hurts or burns to ash the walkers around it and heals the
/// cherry-nuts in reach; a cloud made by a walker's super-cherry hurts the plants around the plant it
/// hit instead. The cloud's look lives as long as its effect lets it.
/// </summary>
public sealed class BombCherry : Component
{
    /// <summary>Made by a walker's super-cherry hitting a plant: hurts plants instead of walkers.</summary>
    public bool isFromZombie;

    /// <summary>0 cherry blast, 1 sun blast, 2 small blast.</summary>
    public int bombType;

    /// <summary>The row the blast belongs to.</summary>
    public int bombRow;

    /// <summary>The plant a walker's super-cherry hit.</summary>
    public GameObject? targetPlant;

    /// <summary>For a small blast, the values of the plant whose super-cherry made it: each walker in reach takes its splash.</summary>
    public PlantValues? shooter;

    /// <summary>The plant component of <see cref="targetPlant"/>, looked up when the blast goes off.</summary>
    public Plant? thePlant;

    /// <summary>Walkers with more health than this take it as damage; the rest turn to ash.</summary>
    public const int AshThreshold = 1800;

    protected override void Start()
    {
        var p = transform.position;
        transform.position = new Vector3(p.X, p.Y, 1f);
        if (isFromZombie) ZombieExplode();
        else Explode(new Vector2(p.X, p.Y), bombType == 2 ? 1.25f : 2f);
    }

    /// <summary>The walker-hurting blast: every collider touching the circle is judged by its tag.</summary>
    public void Explode(Vector2 explosionPosition, float explosionRadius)
    {
        foreach (var collider in Physics2D.OverlapCircleAll(explosionPosition, explosionRadius))
        {
            var target = collider.gameObject;
            if (target.CompareTag("Plant")) HealCherryNut(target.GetComponent<Plant>());
            else if (target.CompareTag("Zombie")) Blast(target.GetComponent<Zombie>(), explosionPosition);
        }
    }

    private void HealCherryNut(Plant? plant)
    {
        if (plant is null || Math.Abs(plant.thePlantRow - bombRow) > 1 || plant.thePlantType != PlantType.CherryNut) return;
        plant.Recover(25);
        if (bombType == 0) plant.Recover(175);
        plant.FlashOnce();
    }

    // Only the walker's own health decides between damage and ash; its armour plays no part.
    private void Blast(Zombie? zombie, Vector2 at)
    {
        if (zombie is null || zombie.theZombieType == ZombieType.CherryNutZ || Math.Abs(zombie.theZombieRow - bombRow) > 1) return;
        if (bombType == 2)
        {
            zombie.TakeDamage(Zombie.Blast, shooter?.splash ?? 0);
            return;
        }
        if (zombie.theHealth > AshThreshold)
        {
            zombie.TakeDamage(Zombie.Blast, AshThreshold);
            return;
        }
        Log.Debug("令僵尸变成灰");
        if (bombType == 1) GameAPP.board?.GetComponent<CreateCoin>()?.SetCoin(0, 0, CoinType.Sun, 0, new Vector3(at, 0f));
        zombie.Charred();
    }

    /// <summary>A walker's super-cherry: the plus of five boxes around the plant it hit.</summary>
    public void ZombieExplode()
    {
        thePlant = targetPlant == null ? null : targetPlant.GetComponent<Plant>();
        var board = GameAPP.board?.GetComponent<Board>();
        if (thePlant is null || board is null) return;
        foreach (var go in board.plantArray)
        {
            if (go == null) break;
            if (go.GetComponent<Plant>() is not { } plant) continue;
            bool sameRow = plant.thePlantRow == bombRow && Math.Abs(plant.thePlantColumn - thePlant.thePlantColumn) <= 1;
            bool aboveOrBelow = Math.Abs(plant.thePlantRow - thePlant.thePlantRow) == 1 && plant.thePlantColumn == thePlant.thePlantColumn;
            if (sameRow || aboveOrBelow) PlantTakeDamage(plant);
        }
    }

    /// <summary>The walker blast's damage to one plant: a cherry-nut is healed by 100, any other loses 500.</summary>
    public void PlantTakeDamage(Plant plant)
    {
        if (plant.thePlantType == PlantType.CherryNut) plant.Recover(100);
        else plant.thePlantHealth -= 500;
        plant.FlashOnce();
    }
}
