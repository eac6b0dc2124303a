using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Plants.MixPlant;

/// <summary>
/// The sun-nut: a producer as tough as a wall that pays a sun the first time it reaches each crack
/// stage and two more when it dies; it stands still while a walker of its row eats it.
/// </summary>
public class SunNut : Producer
{
    public bool produceSun1;
    public bool produceSun2;

    protected override void Update()
    {
        ProducerUpdate();
        PlantUpdate();
        MouseUpdate();
        Crack();
    }

    protected override void FixedUpdate()
    {
        MouseFixedUpdate();
        thePlantSpeed = theConstSpeed;
    }

    protected override void OnTriggerStay2D(Collider2D other)
    {
        if (WallNut.IsEatenBy(this, other)) thePlantSpeed = 0f;
    }

    // Each stage pays once; healing does not undo it.
    private void Crack()
    {
        int max = thePlantMaxHealth, h = thePlantHealth;
        if (h > max / 3 && h < 2 * max / 3)
        {
            WallNut.SetLook(this, 0, false);
            WallNut.SetLook(this, 1, true);
            if (!produceSun1) ProduceSun();
            produceSun1 = true;
        }
        else if (h < max / 3)
        {
            WallNut.SetLook(this, 1, false);
            WallNut.SetLook(this, 2, true);
            if (!produceSun2) ProduceSun();
            produceSun2 = true;
        }
    }

    /// <summary>Two suns, then the removal; the shovel sets them off too.</summary>
    public override void Die()
    {
        ProduceSunWithNoSound();
        ProduceSunWithNoSound();
        base.Die();
    }
}
