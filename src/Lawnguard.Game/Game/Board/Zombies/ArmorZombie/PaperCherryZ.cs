using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game.Lawn.Zombies.Armored;

/// <summary>
/// The cherry paper walker: reads behind a cherry paper (its second armour). Once the paper is lost
/// and it has roared, it spits super cherries at the plants of its row every half second.
/// </summary>
public class PaperCherryZ : PaperWalker
{
    /// <summary>The paper has come off.</summary>
    public bool losePaper;

    protected override bool PaperLost { get => losePaper; set => losePaper = value; }

    /// <summary>Seconds between shots (a tenth of a second either way is added each time).</summary>
    public float thePlantAttackInterval = 0.5f;

    /// <summary>Seconds to the next shot.</summary>
    public float thePlantAttackCountDown;

    /// <summary>Shooting is switched on (after the roar).</summary>
    public bool isAngry;

    /// <summary>Where the shot starts from the muzzle marker at its mouth.</summary>
    public static readonly Vector2 ShotOffset = new(0f, -0.1f);

    protected override void Update()
    {
        base.Update();
        if (isAngry) ZombieShootUpdate();
    }

    /// <summary>The shooting timer: only with its head, and only while the game is being played.</summary>
    public void ZombieShootUpdate() => PlantZombieSteps.ShootTimer(this, ref thePlantAttackCountDown, thePlantAttackInterval);

    /// <summary>Spits one super cherry; called by the "shoot" animation. Nothing when headless.</summary>
    public GameObject? AnimShoot() => PlantZombieSteps.Fire(this, ShotOffset, BulletType.SuperCherry, SuperCherryBullet.HitDamage);

    public override void SecondArmorBroken() =>
        theSecondArmorBroken = WearArmor(theSecondArmor, theSecondArmorHealth, theSecondArmorMaxHealth, theSecondArmorBroken, SpriteId.CherryPaper1, SpriteId.CherryPaper2);

    /// <summary>The roar after the paper is lost; called by the animation. From now on it shoots.</summary>
    public override void AngrySound()
    {
        base.AngrySound();
        isAngry = true;
    }

    // The plant head is only destroyed: no falling head.
    protected override void KnockHeadOff()
    {
        GameAPP.PlaySound(SoundId.LimbOff, 0.5f);
        PlantZombieSteps.LosePlantHead(this);
    }

    public override void PlayEatSound() => PlantZombieSteps.Bite(this);
}
