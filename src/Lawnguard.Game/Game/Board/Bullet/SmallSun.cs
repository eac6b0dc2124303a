using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>The pea-sunflower's sun shot: hits like a pea, then stays where it hit as a collectable sun.</summary>
public class SmallSun : Pea
{
    public override void HitZombie(GameObject zombie)
    {
        zombie.GetComponent<Zombie>()?.TakeDamage(Zombie.DirectHit, theBulletDamage);
        PlaySound(zombie);
        var coin = GetComponent<Coin>();
        if (coin is not null) coin.enabled = true;
        Destroy(this);
    }
}
