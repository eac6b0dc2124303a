/*
 * Checks what plant templates bring to the lawn once instantiated: behaviour class, health,
 * intervals, tag, shadow, collider, starting animation and preview. PlantFixture registers the
 * templates in GameAPP and stands the plant on a box, so the values are read from a live plant
 * after its first frame. An interval of 0 goes with a plant that lacks that ability; the
 * pea-sunflower has both.
 */
using Lawnguard.Engine;

namespace Lawnguard.Tests.Game;

public class PlantTemplateTests
{
    [Theory]
    [InlineData(PlantType.PeaShooter, typeof(PeaShooter), 300, 1.4f, 0f, true)]
    [InlineData(PlantType.DoubleShooter, typeof(PeaShooter), 300, 1.4f, 0f, true)]
    [InlineData(PlantType.GatlingPea, typeof(GatlingPea), 300, 1.4f, 0f, true)]
    [InlineData(PlantType.SunFlower, typeof(SunFlower), 300, 0f, 24f, false)]
    [InlineData(PlantType.TwinFlower, typeof(TwinFlower), 300, 0f, 24f, false)]
    [InlineData(PlantType.PeaSunFlower, typeof(PeaSunFlower), 300, 1.4f, 24f, true)]
    public void A_plant_template_carries_what_the_lawn_relies_on(int type, Type behaviour, int health, float attack, float produce, bool shoots)
    {
        var lawn = PlantFixture.Start();
        var plant = lawn.Plant<Plant>(type, 4, 2);

        // IsType wants the exact class, so a double shooter must be a plain PeaShooter and not a
        // subclass.
        Assert.IsType(behaviour, plant);
        Assert.Equal((type, health, health, attack, produce), (plant.thePlantType, plant.thePlantMaxHealth, plant.thePlantHealth, plant.thePlantAttackInterval, plant.thePlantProduceInterval));
        Assert.Equal("Plant", plant.tag);
        Assert.NotNull(plant.shadow);
        Assert.Equal(plant.transform.position, plant.shadow!.transform.position);
        Assert.False(plant.mouseCollider!.enabled);
        // The collider is switched off, yet its bounds must still cover a point 0.6 above the
        // plant's foot.
        Assert.True(plant.mouseCollider.bounds.Contains(new System.Numerics.Vector2(plant.transform.position.X, plant.transform.position.Y + 0.6f)));
        Assert.Equal("idle", plant.anim!.GetCurrentAnimatorStateInfo().name);
        Assert.Equal(shoots, plant.transform.FindDescendant("Shoot") is not null);

        var preview = EngineObject.Instantiate(GameAPP.plantPreviewTemplates[type]!);
        Assert.Equal("Preview", preview.tag);
        Assert.NotNull(preview.GetComponentInChildren<SpriteRenderer>()?.sprite);
    }

    [Fact]
    public void The_plant_speed_drives_the_animation()
    {
        var lawn = PlantFixture.Start();
        var plant = lawn.Plant<Plant>(PlantType.SunFlower, 0, 0);

        plant.thePlantSpeed = 0.9f;
        // The speed reaches the animator during a frame, not when the field is set.
        lawn.Host.Step();

        Assert.Equal(0.9f, plant.anim!.GetFloat("Speed"));
    }
}
