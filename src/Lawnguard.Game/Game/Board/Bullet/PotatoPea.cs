namespace Lawnguard.Game.Lawn.Bullets;

/// <summary>The potato the pea-mine fires: a pea's hit with a splash of mash.</summary>
public class PotatoPea : Pea
{
    protected override int SplatParticle => ParticleType.PotatoSplat;
}
