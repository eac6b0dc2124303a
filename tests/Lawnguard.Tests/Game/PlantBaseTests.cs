/*
 * Covers what plants have in common: leaving the board's list on death, healing, the hit flash,
 * the highlight under a held seed, and removal by shovel or while on the glove. PlantFixture gives
 * a lawn, and tests set health or pointer fields directly before running frames. Flash and
 * highlight are both read as the brightness of the head sprite's material. The flash tests use
 * steps of 0.02 seconds, so that one step of the host is one step of the flash.
 */
using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

public class PlantBaseTests
{
    [Fact]
    public void A_dying_plant_leaves_the_list_packed()
    {
        var lawn = PlantFixture.Start();
        var plants = Enumerable.Range(0, 5).Select(c => lawn.Plant<Plant>(PlantType.SunFlower, c, 0)).ToList();

        // Removing the middle plant must move the later ones down a slot in their old order, with
        // the freed slot at the end set to null.
        plants[2].Die();

        var listed = lawn.Board.plantArray.Take(6).ToList();
        Assert.Equal(new GameObject?[] { plants[0].gameObject, plants[1].gameObject, plants[3].gameObject, plants[4].gameObject, null, null }, listed);
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(0, true)]
    [InlineData(-40, true)]
    public void A_plant_dies_on_the_frame_after_its_health_reaches_zero(int health, bool dies)
    {
        var lawn = PlantFixture.Start();
        var plant = lawn.Plant<Plant>(PlantType.PeaShooter, 2, 1);

        // Health is written directly, without a bite, so the plant has to notice it in its own
        // update. By the end of two frames it must be destroyed and out of the list.
        plant.thePlantHealth = health;
        lawn.Host.Step(2);

        Assert.Equal(dies, plant.gameObject.IsDestroyed);
        Assert.Equal(dies, lawn.Board.plantArray[0] is null);
    }

    /// <summary>
    /// The sunflower's maximum is 300: 290 + 50 would be 340 and is cut to 300.
    /// </summary>
    [Theory]
    [InlineData(100, 50, 150)]
    [InlineData(290, 50, 300)]
    [InlineData(300, 10, 300)]
    public void Healing_never_passes_the_maximum(int health, int amount, int expected)
    {
        var lawn = PlantFixture.Start();
        var plant = lawn.Plant<Plant>(PlantType.SunFlower, 0, 0);
        plant.thePlantHealth = health;

        plant.Recover(amount);

        Assert.Equal(expected, plant.thePlantHealth);
    }

    [Fact]
    public void The_hit_flash_climbs_to_four_and_settles_back_on_one_step_by_step()
    {
        var lawn = PlantFixture.Start();
        var plant = lawn.Plant<Plant>(PlantType.PeaShooter, 3, 2);
        var head = plant.transform.Find("head")!.gameObject.GetComponent<SpriteRenderer>()!.material;

        plant.FlashOnce();
        // The first value is taken before any frame runs, so 16 steps give 17 values.
        var seen = new List<float> { head.brightness };
        for (int i = 0; i < 16; i++)
        {
            lawn.Host.Step(1, 0.02f);
            seen.Add(head.brightness);
        }

        // Three steps up by 1 reach 4, then twelve steps down by 0.25 return to 1, where it stays.
        float[] expected = [1, 2, 3, 4, 3.75f, 3.5f, 3.25f, 3, 2.75f, 2.5f, 2.25f, 2, 1.75f, 1.5f, 1.25f, 1, 1];
        Assert.Equal(expected, seen);
    }

    /// <summary>
    /// Five steps in, the first flash is on its way down at 3.5; fifteen steps in, it has just come
    /// back to 1. Both must start over in the same way.
    /// </summary>
    [Theory]
    [InlineData(5)]
    [InlineData(15)]
    public void A_bite_during_a_flash_starts_the_flash_over(int stepsIn)
    {
        var lawn = PlantFixture.Start();
        var plant = lawn.Plant<Plant>(PlantType.PeaShooter, 3, 2);
        var head = plant.transform.Find("head")!.gameObject.GetComponent<SpriteRenderer>()!.material;
        plant.FlashOnce();
        lawn.Host.Step(stepsIn, 0.02f);

        plant.FlashOnce();
        // Read before another frame runs, so the second call itself has to put the brightness back
        // to 1.
        var seen = new List<float> { head.brightness };
        // One step more than a single flash is followed for above, to show that nothing left of
        // the first flash disturbs the second once it settles.
        for (int i = 0; i < 17; i++)
        {
            lawn.Host.Step(1, 0.02f);
            seen.Add(head.brightness);
        }

        float[] expected = [1, 2, 3, 4, 3.75f, 3.5f, 3.25f, 3, 2.75f, 2.5f, 2.25f, 2, 1.75f, 1.5f, 1.25f, 1, 1, 1];
        Assert.Equal(expected, seen);
    }

    [Fact]
    public void A_highlighted_plant_does_not_flash()
    {
        var lawn = PlantFixture.Start();
        var plant = lawn.Plant<Plant>(PlantType.PeaShooter, 3, 2);
        var head = plant.transform.Find("head")!.gameObject.GetComponent<SpriteRenderer>()!.material;
        plant.alwaysLightUp = true;

        plant.FlashOnce();
        Assert.NotEqual(3f, head.brightness);
        lawn.Host.Step(1, 0.02f);

        // The highlight holds a steady 2.5, whereas the first step of a flash would give 2.
        Assert.Equal(2.5f, head.brightness);
    }

    [Fact]
    public void A_seed_in_hand_lights_every_plant_it_fuses_with_wherever_the_pointer_is()
    {
        var lawn = PlantFixture.Start();
        // Two matching plants stand far apart, with one that does not fuse with the seed between
        // them, and the pointer is never moved. The light therefore cannot come from hovering.
        var peas = new[] { lawn.Plant<Plant>(PlantType.PeaShooter, 1, 0), lawn.Plant<Plant>(PlantType.PeaShooter, 6, 4) };
        var gatling = lawn.Plant<Plant>(PlantType.GatlingPea, 3, 2);
        var preview = EngineObject.Instantiate(GameAPP.plantPreviewTemplates[PlantType.PeaShooter]!, lawn.BoardObject.transform);
        // Held item and card type are set together, as both describe the seed in hand.
        lawn.Mouse.theItemOnMouse = preview;
        lawn.Mouse.theCardTypeOnMouse = PlantType.PeaShooter;

        lawn.Host.Step(3, 0.02f);

        Assert.All(peas, p => Assert.True(p.alwaysLightUp));
        Assert.False(gatling.alwaysLightUp);
        Assert.Equal(2.5f, peas[1].transform.Find("head")!.gameObject.GetComponent<SpriteRenderer>()!.material.brightness);
        Assert.Equal(1f, gatling.transform.Find("GatlingPea_head")!.gameObject.GetComponent<SpriteRenderer>()!.material.brightness);
    }

    [Fact]
    public void Clicking_a_plant_with_the_shovel_over_it_removes_it()
    {
        var lawn = PlantFixture.Start();
        var plant = lawn.Plant<Plant>(PlantType.SunFlower, 4, 2);
        lawn.Mouse.theItemOnMouse = new GameObject("Shovel");
        // Aims 0.6 units above the plant's own position.
        var over = Camera.Main!.WorldToScreenPoint(plant.transform.position + new Vector3(0f, 0.6f, 0f));
        // The camera counts y from the bottom and the host's pointer from the top, so it is turned
        // over: 300 on a screen 1080 high becomes 780.
        lawn.Host.Move(over.X, Camera.ScreenHeight - over.Y);
        // The plant has to know that the shovel is over it before the press, so frames are run and
        // the flag is checked first.
        lawn.Host.Step(2, 0.02f);
        Assert.True(plant.isShovelOver);

        lawn.Host.Press();

        Assert.True(plant.gameObject.IsDestroyed);
        Assert.Null(lawn.Board.plantArray[0]);
    }

    [Fact]
    public void A_plant_lifted_by_the_glove_that_dies_empties_the_pointer()
    {
        var lawn = PlantFixture.Start();
        var plant = lawn.Plant<Plant>(PlantType.PeaShooter, 4, 2);
        var held = new GameObject("Preview held");
        // The three pointer fields are filled by hand to stand for a finished glove lift: the
        // preview, the lifted plant and its type.
        lawn.Mouse.theItemOnMouse = held;
        lawn.Mouse.thePlantOnGlove = plant.gameObject;
        lawn.Mouse.theCardTypeOnMouse = plant.thePlantType;

        plant.thePlantHealth = 0;
        lawn.Host.Step();

        // The plant's death has to clean up all of it: destroy the preview, clear both references
        // and set the type to -1, which means no card. Otherwise the pointer would go on holding a
        // plant that no longer exists.
        Assert.True(held.IsDestroyed);
        Assert.Null(lawn.Mouse.theItemOnMouse);
        Assert.Null(lawn.Mouse.thePlantOnGlove);
        Assert.Equal(-1, lawn.Mouse.theCardTypeOnMouse);
    }

    [Fact]
    public void A_glove_lift_that_finds_the_pointer_already_holding_something_leaves_it_alone()
    {
        var lawn = PlantFixture.Start();
        var plant = lawn.Plant<Plant>(PlantType.PeaShooter, 4, 2);
        var shovel = new GameObject("Shovel");
        lawn.Mouse.theItemOnMouse = shovel;

        // The lift is called directly with the shovel already held. It has to leave the held item
        // in place and not record the plant or its type either.
        plant.DelayGlove();

        Assert.Same(shovel, lawn.Mouse.theItemOnMouse);
        Assert.Null(lawn.Mouse.thePlantOnGlove);
        Assert.Equal(-1, lawn.Mouse.theCardTypeOnMouse);
    }
}
