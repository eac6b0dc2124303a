using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Plants.MixPlant;

/// <summary>The pea-sunflower: makes sun like a sunflower and shoots sun shots that turn into suns where they hit.</summary>
public class PeaSunFlower : Producer
{
    /// <summary>The second state machine the shot plays on (an overlay part), if the plant has one.</summary>
    public Animator? newAnim;

    protected override void Start()
    {
        base.Start();
        newAnim = GetComponentInChildren<CloseMesh>()?.GetComponent<Animator>();
    }

    protected override void Update()
    {
        PlantShootUpdate();
        ProducerUpdate();
        PlantUpdate();
        MouseUpdate();
    }

    public override GameObject? SearchZombie() => Shooter.FindTarget(this);

    /// <summary>The shooters' countdown; a shot with a target plays "shoot" here and on the overlay.</summary>
    public override void PlantShootUpdate()
    {
        if (!Shooter.ShotDue(this) || SearchZombie() is null) return;
        anim?.Play("shoot");
        newAnim?.Play("shoot");
    }

    /// <summary>A sun shot of the plant's damage (70) from the child "Shoot"; called by the "shoot" animation.</summary>
    public GameObject? AnimShoot()
    {
        GameAPP.PlaySound(LooksRng.RangeInclusive(SoundId.Shot, SoundId.ShotLast), 0.5f);
        return Shooter.Fire(this, transform.FindDescendant("Shoot"), 0.1f, BulletType.Sun, Values.damage);
    }
}
