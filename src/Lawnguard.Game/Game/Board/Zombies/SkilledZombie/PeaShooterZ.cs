using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Zombies.SkilledZombie;

/// <summary>The pea-head walker: walks and bites, and shoots peas back at the plants of its row.</summary>
public class PeaShooterZ : Zombie
{
    /// <summary>Seconds between shots (a tenth of a second either way is added each time).</summary>
    public float thePlantAttackInterval = 1.5f;

    /// <summary>Seconds to the next shot; 0 at creation, so it shoots on its first playing frame.</summary>
    public float thePlantAttackCountDown;

    /// <summary>Where the shot starts from the head's muzzle marker.</summary>
    public virtual Vector2 ShotOffset => new(-0.4f, -0.1f);

    /// <summary>The projectile type it fires.</summary>
    protected virtual int ShotType => BulletType.Pea;

    /// <summary>The damage its projectile does to a plant.</summary>
    protected virtual int ShotDamage => 20;

    protected override void Update()
    {
        base.Update();
        ZombieShootUpdate();
    }

    /// <summary>The shooting timer: only with its head, and only while the game is being played.</summary>
    public void ZombieShootUpdate() => PlantZombieSteps.ShootTimer(this, ref thePlantAttackCountDown, thePlantAttackInterval);

    /// <summary>Fires one shot from the head's muzzle; called by the "shoot" animation. Nothing when headless.</summary>
    public virtual GameObject? AnimShoot() => PlantZombieSteps.Fire(this, ShotOffset, ShotType, ShotDamage);

    public override void BodyTakeDamage(int theDamage)
    {
        theHealth -= theDamage;
        if (!isLoseHand && theHealth < 2 * theMaxHealth / 3) LoseArm();
        if (theHealth < theMaxHealth / 3 && theStatus != 1 && !isLoseHead) PlantZombieSteps.LosePlantHead(this);
    }

    public override void PlayEatSound() => PlantZombieSteps.Bite(this);
}
