using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Plants.MixPlant;

/// <summary>The cherry shooter: a pea shooter whose head is a cherry; it shoots cherries of its damage (60).</summary>
public class CherryPeaShooter : Shooter
{
    /// <summary>The second state machine the shot plays on (an overlay part), if the plant has one.</summary>
    public Animator? newAnim;

    protected override void Start()
    {
        base.Start();
        newAnim = GetComponentInChildren<CloseMesh>()?.GetComponent<Animator>();
    }

    /// <summary>The shooters' countdown; a shot with a target plays "shoot" here and on the overlay.</summary>
    public override void PlantShootUpdate()
    {
        if (!ShotDue(this) || SearchZombie() is null) return;
        Log.Debug("攻击预备");
        anim?.Play("shoot");
        newAnim?.Play("shoot");
    }

    /// <summary>A cherry of the plant's damage (60) from the child "Shoot"; called by the "shoot" animation.</summary>
    public virtual GameObject? AnimShoot()
    {
        GameAPP.PlaySound(LooksRng.RangeInclusive(SoundId.Shot, SoundId.ShotLast), 0.5f);
        return Fire(this, transform.FindDescendant("Shoot"), 0.1f, BulletType.Cherry, Values.damage);
    }
}
