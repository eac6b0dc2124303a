/*
 * Checks sun production and the sun shot on a bare lawn. The tests that need a lawn start a fresh
 * PlantFixture, overwrite a countdown so the event comes at once, step the host by frames and then
 * look at the pickups on the board. The interval test calls ProducerUpdate directly and the glow
 * test drives its iterator by hand, so neither waits for frames. The two sun-shot tests share
 * PeaSunFlowerHitsAWalker, which returns once the walker is hurt.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

public class PlantProducerTests
{
    [Theory]
    [InlineData(PlantType.SunFlower, 1)]
    [InlineData(PlantType.TwinFlower, 2)]
    [InlineData(PlantType.PeaSunFlower, 1)]
    public void A_production_glows_and_drops_its_suns_half_a_second_later(int type, int suns)
    {
        var lawn = PlantFixture.Start();
        var plant = lawn.Plant<Producer>(type, 3, 2);
        var head = plant.transform.Find("head")!.gameObject.GetComponent<SpriteRenderer>()!.material;
        plant.thePlantProduceCountDown = 0.001f;

        // Three frames are enough for the glow to climb above its resting 1, yet far too few for
        // the delayed sun.
        lawn.Host.Step(3);
        Assert.True(head.brightness > 1f);
        Assert.Equal(0, lawn.SunCount());
        lawn.Host.Step(30);

        Assert.Equal(suns, lawn.SunCount());
        // The new countdown is 24 give or take 2, and about 33 frames have already run off it: at
        // 60 a second the lowest draw leaves 22 - 0.55 = 21.45.
        Assert.InRange(plant.thePlantProduceCountDown, 21.4f, 26f);
    }

    [Fact]
    public void The_time_between_suns_is_the_interval_give_or_take_a_whole_number_up_to_two()
    {
        var lawn = PlantFixture.Start();
        var plant = lawn.Plant<SunFlower>(PlantType.SunFlower, 0, 0);
        var drawn = new HashSet<float>();
        for (int i = 0; i < 60; i++)
        {
            // Already overdue, so one direct call draws the next interval.
            plant.thePlantProduceCountDown = -0.5f;
            plant.ProducerUpdate();
            drawn.Add(plant.thePlantProduceCountDown);
        }

        // Whole numbers also prove that the overdue half second is not carried over, which would
        // give 21.5 to 25.5.
        Assert.Equal(new HashSet<float> { 22f, 23f, 24f, 25f, 26f }, drawn);
    }

    [Fact]
    public void The_glow_rises_to_four_by_tenths_and_falls_back_to_one_in_sixty_two_steps()
    {
        var material = new Material();
        var writes = new List<float>();
        var glow = Producer.SunBright(material);
        while (glow.MoveNext()) writes.Add(material.brightness);

        // From 1 to 4 by tenths, both ends included, is 31 values; up and down again make 62.
        Assert.Equal(62, writes.Count);
        Assert.Equal(4f, writes.Max());
        Assert.Equal(1f, writes[0]);
        Assert.Equal(1f, writes[^1], 0.001f);
    }

    [Fact]
    public void A_plant_removed_during_the_glow_drops_no_sun()
    {
        var lawn = PlantFixture.Start();
        var plant = lawn.Plant<SunFlower>(PlantType.SunFlower, 5, 1);
        plant.thePlantProduceCountDown = 0.001f;
        lawn.Host.Step(3);

        plant.Die();
        // Longer than the half-second delay, so a sun still pending would have dropped by now.
        lawn.Host.Step(40);

        Assert.Equal(0, lawn.SunCount());
    }

    /// <summary>A pea-sunflower about to shoot, a walker in its row, run until the shot has hit.</summary>
    private static (PlantFixture lawn, Zombie walker) PeaSunFlowerHitsAWalker()
    {
        var lawn = PlantFixture.Start();
        var plant = lawn.Plant<PeaSunFlower>(PlantType.PeaSunFlower, 1, 3);
        var walker = lawn.Walker(1f, 3);
        plant.thePlantAttackCountDown = 0.001f;
        // Production is held back so that the only Coin on the board is the shot, as the callers'
        // Single() requires.
        plant.thePlantProduceCountDown = 100f;
        Assert.True(lawn.Host.StepUntil(() => walker.theHealth < 270f, 120));
        return (lawn, walker);
    }

    [Fact]
    public void A_pea_sunflower_shoots_a_sun_that_hurts_the_walker_and_stays_there_as_a_sun()
    {
        var (lawn, walker) = PeaSunFlowerHitsAWalker();

        var shot = lawn.BoardObject.GetComponentsInChildren<Coin>().Single();
        Assert.Equal(200f, walker.theHealth);
        Assert.True(shot.enabled);
        Assert.Null(shot.GetComponent<SmallSun>());
        // The sun still lies by the walker; a second hit of 70 would take its health from 200 to
        // 130.
        lawn.Host.Step(10);
        Assert.False(shot.gameObject.IsDestroyed);
        Assert.Equal(200f, walker.theHealth);
    }

    [Fact]
    public void A_sun_shot_that_turned_into_a_sun_draws_over_the_card_bank_like_every_sun_and_leaves_its_ground_shadow()
    {
        var (lawn, walker) = PeaSunFlowerHitsAWalker();

        var sun = lawn.BoardObject.GetComponentsInChildren<Coin>().Single().gameObject;
        Assert.All(sun.GetComponentsInChildren<SpriteRenderer>(), r => Assert.Equal("up", r.sortingLayerName));
        Assert.False(sun.transform.Find("Shadow")!.gameObject.activeSelf);
    }
}
