namespace Lawnguard.Game.Lawn.Bullets;

/// <summary>The cherry shot: a pea's hit, harder, with a splash of cherry pulp.</summary>
public class CherryBullet : Pea
{
    protected override int SplatParticle => ParticleType.GreenCherrySplat;
}
