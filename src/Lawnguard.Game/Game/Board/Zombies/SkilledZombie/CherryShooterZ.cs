using System.Numerics;

namespace Lawnguard.Game.Lawn.Zombies.SkilledZombie;

/// <summary>The cherry-head walker: shoots cherries that take 100 from the first plant of its row.</summary>
public class CherryShooterZ : PeaShooterZ
{
    public override Vector2 ShotOffset => new(-0.1f, 0f);

    protected override int ShotType => BulletType.Cherry;

    protected override int ShotDamage => 100;
}
