using System.Numerics;

namespace Lawnguard.Game.Lawn.Zombies.SkilledZombie;

/// <summary>
/// The super-cherry-head walker: its shot does nothing itself but bursts on the first plant of its
/// row it reaches, hurting the plants around it.
/// </summary>
public class SuperCherryZ : PeaShooterZ
{
    public override Vector2 ShotOffset => new(-0.1f, 0f);

    protected override int ShotType => BulletType.SuperCherry;

    protected override int ShotDamage => 0;
}
