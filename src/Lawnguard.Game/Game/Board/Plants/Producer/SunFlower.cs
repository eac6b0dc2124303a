namespace Lawnguard.Game.Lawn.Plants.Producers;

/// <summary>The sunflower: a sun every production interval.</summary>
public class SunFlower : Producer
{
    protected override void Update()
    {
        ProducerUpdate();
        PlantUpdate();
        MouseUpdate();
    }
}
