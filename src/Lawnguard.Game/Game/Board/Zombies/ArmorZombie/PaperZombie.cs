using Lawnguard.Engine;

namespace Lawnguard.Game;

/// <summary>
/// The paper walker: reads a newspaper that shields it (the second armour). When the paper is
/// destroyed, or its head comes off first, it drops the paper and walks on angry and fast.
/// </summary>
public class PaperZombie : ArmorZombie
{
    /// <summary>The paper has come off.</summary>
    public bool losePaper;

    public override void SecondArmorBroken() =>
        theSecondArmorBroken = WearArmor(theSecondArmor, theSecondArmorHealth, theSecondArmorMaxHealth, theSecondArmorBroken, SpriteId.Paper2, SpriteId.Paper3);

    /// <summary>The paper flutters down and the walker turns angry.</summary>
    public override void SecondArmorFall()
    {
        DropArmorPieces("LosePaper");
        GameAPP.PlaySound(SoundId.PaperRip, 0.5f);
        anim?.SetTrigger("losePaper");
        losePaper = true;
    }

    /// <summary>The angry roar; called by the animation after the paper is lost.</summary>
    public void AngrySound() => GameAPP.PlaySound(LooksRng.RangeInclusive(SoundId.Roar, SoundId.RoarLast), 0.5f);

    /// <summary>
    /// The arm stays on while the paper is held; the head comes off only below a tenth of the health,
    /// and losing it first makes the walker drop its paper.
    /// </summary>
    public override void BodyTakeDamage(int theDamage)
    {
        theHealth -= theDamage;
        if (losePaper && !isLoseHand && theHealth < 2 * theMaxHealth / 3) LoseArm();
        if (theHealth < theMaxHealth / 10 && theStatus != 1 && !isLoseHead)
        {
            LoseHead();
            if (!losePaper) SecondArmorFall();
        }
    }

    // The bone of the forearm shows, drawn at the arm's own scale.
    protected override void ShowStump(GameObject upperArm)
    {
        if (upperArm.GetComponent<SpriteRenderer>() is { } r) r.sprite = GameAPP.spriteTable[SpriteId.PaperBone];
    }
}
