using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Bullets;

/// <summary>The pea-sunflower's sun shot: hits like a pea, then stays where it hit as a collectable sun.</summary>
public class SmallSun : Pea
{
    public override void HitZombie(GameObject zombie)
    {
        zombie.GetComponent<Zombie>()?.TakeDamage(Zombie.DirectHit, theBulletDamage);
        PlaySound(zombie);
        var coin = GetComponent<Coin>();
        if (coin is not null) coin.enabled = true;
        LookLikeASun();
        Destroy(this);
    }

    /// <summary>
    /// As a sun it draws where every sun draws, over the card bank it flies to, and its shadow on the
    /// ground line stays behind instead of following it up to the counter.
    /// </summary>
    private void LookLikeASun()
    {
        transform.Find("Shadow")?.gameObject.SetActive(false);
        foreach (var sprite in gameObject.GetComponentsInChildren<SpriteRenderer>()) sprite.sortingLayerName = "up";
    }
}
