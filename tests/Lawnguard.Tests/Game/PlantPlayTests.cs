namespace Lawnguard.Tests.Game;

/// <summary>Sun producers in a real level: from the production or the sun shot to the sun counter.</summary>
public class PlantPlayTests
{
    /// <summary>A level in play with the sky suns and the waves held back, so every sun counted is the plants'.</summary>
    private static LevelFixture QuietLevel()
    {
        var level = LevelFixture.Playing();
        level.Board.theFallingSunCountDown = 1000f;
        level.Board.newZombieWaveCountDown = 1000f;
        return level;
    }

    [Fact]
    public void A_sunflower_pays_one_sun_of_25_per_production_into_the_counter()
    {
        var level = QuietLevel();
        var plant = level.BoardObject.GetComponent<CreatePlant>()!.SetPlant(2, 0, PlantType.SunFlower)!.GetComponent<Plant>()!;
        plant.thePlantProduceCountDown = 0.01f;
        int before = level.Board.theSun;

        level.Until(() => level.Board.theSun != before, 10);
        level.Seconds(3);

        Assert.Equal(before + 25, level.Board.theSun);
    }

    [Fact]
    public void A_pea_sunflower_sun_shot_hurts_its_walker_once_and_then_pays_25_sun()
    {
        var level = QuietLevel();
        var plant = level.BoardObject.GetComponent<CreatePlant>()!.SetPlant(1, 3, PlantType.PeaSunFlower)!.GetComponent<Plant>()!;
        plant.thePlantProduceCountDown = 1000f;
        plant.thePlantAttackCountDown = 0.01f;
        var walker = level.BoardObject.GetComponent<CreateZombie>()!.SetZombie(0, 3, ZombieType.Normal, fX: 3f)!.GetComponent<Zombie>()!;
        int before = level.Board.theSun;

        level.Until(() => walker.theHealth < 270f, 3);
        plant.thePlantAttackCountDown = 1000f;
        level.Until(() => level.Board.theSun != before, 10);
        level.Seconds(2);

        Assert.Equal(200f, walker.theHealth, 1f);
        Assert.Equal(before + 25, level.Board.theSun);
    }
}
