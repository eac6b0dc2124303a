using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>The pea-head walker: walks and bites, and shoots peas back at the plants of its row.</summary>
public class PeaShooterZ : Zombie
{
    /// <summary>Seconds between shots (a tenth of a second either way is added each time).</summary>
    public float thePlantAttackInterval = 1.5f;

    /// <summary>Seconds to the next shot; 0 at creation, so it shoots on its first playing frame.</summary>
    public float thePlantAttackCountDown;

    /// <summary>How far below the projectile's own position its picture is shown.</summary>
    public const float PictureDrop = 0.5f;

    /// <summary>Where the shot starts from the head's muzzle marker.</summary>
    public virtual Vector2 ShotOffset => new(-0.4f, -0.1f);

    /// <summary>The projectile type it fires.</summary>
    protected virtual int ShotType => 0;

    /// <summary>The damage its projectile does to a plant.</summary>
    protected virtual int ShotDamage => 20;

    protected override void Update()
    {
        base.Update();
        ZombieShootUpdate();
    }

    /// <summary>The shooting timer: only with its head, and only while the game is being played.</summary>
    public void ZombieShootUpdate()
    {
        if (theStatus != 0 || GameAPP.theGameStatus != GameStatus.Playing) return;
        thePlantAttackCountDown -= Time.deltaTime;
        if (thePlantAttackCountDown >= 0) return;
        thePlantAttackCountDown = thePlantAttackInterval + Rng.Range(-0.1f, 0.1f);
        anim?.Play("shoot");
    }

    /// <summary>Fires one shot from the head's muzzle; called by the "shoot" animation. Nothing when headless.</summary>
    public virtual GameObject? AnimShoot()
    {
        if (theStatus != 0) return null;
        var muzzle = transform.FindDescendant("Zombie_head");
        var factory = (board != null ? board.gameObject : GameAPP.board)?.GetComponent<CreateBullet>();
        if (muzzle is null || muzzle.childCount == 0 || factory is null) return null;
        var at = muzzle.GetChild(0).position;
        var shot = factory.SetBullet(at.X + ShotOffset.X, at.Y + ShotOffset.Y, theZombieRow, ShotType, 0);
        if (shot is null) return null;
        ShowLow(shot);
        var bullet = shot.GetComponent<Bullet>()!;
        bullet.isZombieBullet = true;
        bullet.theBulletDamage = ShotDamage;
        GameAPP.PlaySound(Rng.RangeInclusive(3, 4), 0.5f);
        return shot;
    }

    // The picture sits below the shot's own point; the trigger rides at the plants' middle so it meets
    // them, though the head that fires it stands higher than any plant, and the shadow runs on the ground.
    private void ShowLow(GameObject shot)
    {
        if (shot.transform.childCount > 0) shot.transform.GetChild(0).localPosition -= new Vector3(0f, PictureDrop, 0f);
        float ground = (transform.Find("Shadow") ?? transform).position.Y;
        if (shot.GetComponent<Collider2D>() is { } trigger) trigger.offset = new Vector2(0f, ground + 0.5f - shot.transform.position.Y);
        if (shot.transform.Find("Shadow") is { } shadow) shadow.position = shadow.position with { Y = ground };
    }

    public override void BodyTakeDamage(int theDamage)
    {
        theHealth -= theDamage;
        if (!isLoseHand && theHealth < 2 * theMaxHealth / 3) LoseArm();
        if (theHealth < theMaxHealth / 3 && theStatus != 1 && !isLoseHead) PlantZombieSteps.LosePlantHead(this);
    }

    public override void PlayEatSound() => PlantZombieSteps.Bite(this);
}
