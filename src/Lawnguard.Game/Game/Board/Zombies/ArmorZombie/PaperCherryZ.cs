using System.Numerics;
using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>
/// The cherry paper walker: reads behind a cherry paper (its second armour). Once the paper is lost
/// and it has roared, it spits super cherries at the plants of its row every half second.
/// </summary>
public class PaperCherryZ : ArmorZombie
{
    /// <summary>The paper has come off.</summary>
    public bool losePaper;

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
    public GameObject? AnimShoot() => PlantZombieSteps.Fire(this, ShotOffset, BulletType.SuperCherry, 0);

    public override void SecondArmorBroken() =>
        theSecondArmorBroken = WearArmor(theSecondArmor, theSecondArmorHealth, theSecondArmorMaxHealth, theSecondArmorBroken, SpriteId.CherryPaper1, SpriteId.CherryPaper2);

    /// <summary>The paper flutters down and the walker turns angry.</summary>
    public override void SecondArmorFall()
    {
        DropArmorPieces("LosePaper");
        GameAPP.PlaySound(SoundId.PaperRip, 0.5f);
        anim?.SetTrigger("losePaper");
        losePaper = true;
    }

    /// <summary>The roar after the paper is lost; called by the animation. From now on it shoots.</summary>
    public void AngrySound()
    {
        GameAPP.PlaySound(LooksRng.RangeInclusive(SoundId.Roar, SoundId.RoarLast), 0.5f);
        isAngry = true;
    }

    /// <summary>
    /// The arm stays on while the paper is held; the head comes off only below a tenth of the health,
    /// with no falling head, and losing it first makes the walker drop its paper.
    /// </summary>
    public override void BodyTakeDamage(int theDamage)
    {
        theHealth -= theDamage;
        if (losePaper && !isLoseHand && theHealth < 2 * theMaxHealth / 3) LoseArm();
        if (theHealth < theMaxHealth / 10 && theStatus != 1 && !isLoseHead)
        {
            GameAPP.PlaySound(SoundId.LimbOff, 0.5f);
            PlantZombieSteps.LosePlantHead(this);
            if (!losePaper) SecondArmorFall();
        }
    }

    // The bone of the forearm shows, drawn at the arm's own scale.
    protected override void ShowStump(GameObject upperArm)
    {
        if (upperArm.GetComponent<SpriteRenderer>() is { } r) r.sprite = GameAPP.spriteTable[SpriteId.PaperBone];
    }

    public override void PlayEatSound() => PlantZombieSteps.Bite(this);
}
