using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>Makes projectiles for shooting plants and walkers.</summary>
public sealed class CreateBullet : Component
{
    /// <summary>A projectile of a type at a muzzle point, hitting walkers of <paramref name="theRow"/>; null without a template.</summary>
    public GameObject? SetBullet(float theX, float theY, int theRow, int theBulletType, int theMovingWay) => null;
}
